/*
 * Checks how a UGUIEvent control passes on input events. An event first fires the triggers
 * configured for its kind, then the handlers subscribed at run time, and the end of a drag finally
 * calls GoBack; a set interrupt flag stops all of this. Subscribe and Send map each event kind to
 * the matching handler list and interface method, so two theories can cover the whole enum.
 * Results are collected in a shared list of calls, where order matters.
 */
using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Tests.Harness;
using Kind = Vorlane.Engine.Input.EventTrigger.EventKind;

namespace Vorlane.Game.Tests.Base;

public sealed class UGUIEventTests : IDisposable
{
    private readonly GameHarness game = new();
    /// <summary>
    /// xUnit builds a new test class instance for each case, so the log and the control start fresh
    /// every time.
    /// </summary>
    private readonly List<string> calls = new();
    private readonly UGUIEvent control;

    /// <summary>
    /// Field initialisers run before this body, so the harness's world already exists here.
    /// </summary>
    public UGUIEventTests() => control = new SceneObject(game.World, "Button").AddComponent<UGUIEvent>();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Taken from the enum itself, so a new kind joins both theories and fails there until
    /// Subscribe and Send have a case for it.
    /// </summary>
    public static TheoryData<Kind> AllKinds => new(Enum.GetValues<Kind>());

    [Theory]
    [MemberData(nameof(AllKinds))]
    public void Each_event_fires_its_configured_trigger_then_its_own_list_with_the_control(Kind kind)
    {
        control.AddTrigger(kind, data => calls.Add("trigger"));
        // Handlers are attached for all kinds, not just the one sent, so an event that reaches the
        // wrong list adds a wrong entry.
        foreach (var other in Enum.GetValues<Kind>())
        {
            Subscribe(control, other, (data, owner) => calls.Add($"{other}:{owner.Name}"));
        }

        Send(control, kind);

        // For Drag this means "trigger" and then "Drag:Button". The name proves that the handler
        // got the control's own object.
        Assert.Equal(["trigger", $"{kind}:Button"], calls);
    }

    [Theory]
    [MemberData(nameof(AllKinds))]
    public void An_interrupted_control_ignores_the_event(Kind kind)
    {
        control.AddTrigger(kind, _ => calls.Add("trigger"));
        Subscribe(control, kind, (_, _) => calls.Add("handler"));
        // Matters for the EndDrag row, where GoBack would normally be called. It must be blocked
        // together with the handlers.
        control.GoBack = () => calls.Add("goBack");
        control.SetInterrupt(true);

        Send(control, kind);

        Assert.Empty(calls);
    }

    [Fact]
    public void Click_handlers_run_in_subscription_order_and_an_unsubscribed_one_is_gone()
    {
        var seen = new List<(string Who, SceneObject Owner, PointerEventData Data)>();
        // The handlers are kept in variables because removing one needs the same delegate again; a
        // second lambda with the same text would not match.
        UGUIEvent.EventParam<PointerEventData> first = (data, owner) => seen.Add(("first", owner, data));
        UGUIEvent.EventParam<PointerEventData> second = (data, owner) => seen.Add(("second", owner, data));
        UGUIEvent.EventParam<PointerEventData> dropped = (data, owner) => seen.Add(("dropped", owner, data));
        control.onPointerClick += first;
        control.onPointerClick += dropped;
        control.onPointerClick += second;
        control.onPointerClick -= dropped;
        var click = new PointerEventData();

        control.OnPointerClick(click);

        Assert.Equal(["first", "second"], seen.Select(s => s.Who));
        Assert.All(seen, s => Assert.Same(control.SceneObject, s.Owner));
        // Handlers receive the very object that was sent, not a copy.
        Assert.All(seen, s => Assert.Same(click, s.Data));
    }

    [Fact]
    public void The_end_of_a_drag_calls_GoBack_after_the_handlers()
    {
        control.onEndDrag += (_, _) => calls.Add("endDrag");
        control.GoBack = () => calls.Add("goBack");

        control.OnEndDrag(new PointerEventData());
        // A plain drag has no handler here and must not call GoBack, so the log stays at two
        // entries.
        control.OnDrag(new PointerEventData());

        Assert.Equal(["endDrag", "goBack"], calls);
    }

    [Fact]
    public void InterruptDrag_blocks_the_control_and_calls_GoBack_once()
    {
        control.onDrag += (_, _) => calls.Add("drag");
        control.GoBack = () => calls.Add("goBack");

        // Sets the flag and calls GoBack itself. The EndDrag that arrives later is then ignored,
        // which keeps GoBack from running twice.
        control.InterruptDrag();
        control.OnDrag(new PointerEventData());
        control.OnEndDrag(new PointerEventData());

        Assert.True(control.Interrupt);
        Assert.Equal(["goBack"], calls);

        // Lifting the block is enough: the handlers stayed subscribed while it was on.
        control.SetInterrupt(false);
        control.OnDrag(new PointerEventData());
        Assert.Equal(["goBack", "drag"], calls);
    }

    [Fact]
    public void InterruptDrag_without_GoBack_only_blocks()
    {
        // GoBack is null here, and the call has to cope with that.
        control.InterruptDrag();

        Assert.True(control.Interrupt);
    }

    [Fact]
    public void A_copy_keeps_the_block_and_triggers_but_not_the_run_time_handlers()
    {
        // Set before copying, so the copy can be seen to take over the flag.
        control.SetInterrupt(true);
        control.AddTrigger(Kind.PointerClick, _ => calls.Add("trigger"));
        control.onPointerClick += (_, _) => calls.Add("original handler");
        control.GoBack = () => calls.Add("original goBack");

        var copy = SceneObject.Instantiate(control);
        Assert.True(copy.Interrupt);
        // The block has to be lifted first. Otherwise the copy would ignore both events and the
        // test would say nothing about its handlers.
        copy.SetInterrupt(false);
        copy.OnPointerClick(new PointerEventData());
        copy.OnEndDrag(new PointerEventData());

        Assert.Null(copy.GoBack);
        // The single entry comes from the copied click trigger. The original's click handler and
        // GoBack were not carried over, so they add nothing.
        Assert.Equal(["trigger"], calls);
    }

    /// <summary>
    /// Attaches one general handler to the list of the given kind. The lists use delegates with
    /// different data types, so each case wraps the handler in a lambda, relying on the specific
    /// types converting to BaseEventData. The wrapper is not returned, so it cannot be
    /// unsubscribed.
    /// </summary>
    private static void Subscribe(UGUIEvent target, Kind kind, Action<BaseEventData, SceneObject> handler)
    {
        switch (kind)
        {
            case Kind.PointerEnter: target.onPointerEnter += (d, o) => handler(d, o); break;
            case Kind.PointerExit: target.onPointerExit += (d, o) => handler(d, o); break;
            case Kind.PointerDown: target.onPointerDown += (d, o) => handler(d, o); break;
            case Kind.PointerUp: target.onPointerUp += (d, o) => handler(d, o); break;
            case Kind.PointerClick: target.onPointerClick += (d, o) => handler(d, o); break;
            case Kind.Drag: target.onDrag += (d, o) => handler(d, o); break;
            case Kind.Drop: target.onDrop += (d, o) => handler(d, o); break;
            case Kind.Scroll: target.onScroll += (d, o) => handler(d, o); break;
            case Kind.UpdateSelected: target.onUpdateSelected += (d, o) => handler(d, o); break;
            case Kind.Select: target.onSelect += (d, o) => handler(d, o); break;
            case Kind.Deselect: target.onDeselect += (d, o) => handler(d, o); break;
            case Kind.Move: target.onMove += (d, o) => handler(d, o); break;
            case Kind.InitializePotentialDrag: target.onInitializePotentialDrag += (d, o) => handler(d, o); break;
            case Kind.BeginDrag: target.onBeginDrag += (d, o) => handler(d, o); break;
            case Kind.EndDrag: target.onEndDrag += (d, o) => handler(d, o); break;
            case Kind.Submit: target.onSubmit += (d, o) => handler(d, o); break;
            case Kind.Cancel: target.onCancel += (d, o) => handler(d, o); break;
            // An unmapped kind fails loudly here instead of passing without a handler.
            default: throw new ArgumentOutOfRangeException(nameof(kind));
        }
    }

    // Calls the handler interfaces the way the event system does.
    private static void Send(UGUIEvent target, Kind kind)
    {
        // One object of each common data type serves the cases below. Move alone needs axis data
        // and makes its own.
        var pointer = new PointerEventData();
        var plain = new BaseEventData();
        // Going through the interface also proves that the control implements it, which a direct
        // call to the method would not.
        switch (kind)
        {
            case Kind.PointerEnter: ((IPointerEnterHandler)target).OnPointerEnter(pointer); break;
            case Kind.PointerExit: ((IPointerExitHandler)target).OnPointerExit(pointer); break;
            case Kind.PointerDown: ((IPointerDownHandler)target).OnPointerDown(pointer); break;
            case Kind.PointerUp: ((IPointerUpHandler)target).OnPointerUp(pointer); break;
            case Kind.PointerClick: ((IPointerClickHandler)target).OnPointerClick(pointer); break;
            case Kind.Drag: ((IDragHandler)target).OnDrag(pointer); break;
            case Kind.Drop: ((IDropHandler)target).OnDrop(pointer); break;
            case Kind.Scroll: ((IScrollHandler)target).OnScroll(pointer); break;
            case Kind.UpdateSelected: ((IUpdateSelectedHandler)target).OnUpdateSelected(plain); break;
            case Kind.Select: ((ISelectHandler)target).OnSelect(plain); break;
            case Kind.Deselect: ((IDeselectHandler)target).OnDeselect(plain); break;
            case Kind.Move: ((IMoveHandler)target).OnMove(new AxisEventData()); break;
            case Kind.InitializePotentialDrag: ((IInitializePotentialDragHandler)target).OnInitializePotentialDrag(pointer); break;
            case Kind.BeginDrag: ((IBeginDragHandler)target).OnBeginDrag(pointer); break;
            case Kind.EndDrag: ((IEndDragHandler)target).OnEndDrag(pointer); break;
            case Kind.Submit: ((ISubmitHandler)target).OnSubmit(plain); break;
            case Kind.Cancel: ((ICancelHandler)target).OnCancel(plain); break;
            default: throw new ArgumentOutOfRangeException(nameof(kind));
        }
    }
}
