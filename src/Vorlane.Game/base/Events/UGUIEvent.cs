/*
 * Turns the event trigger's overridable callbacks into C# events that other code can subscribe to.
 * Each override takes the same path: it returns at once while Interrupt is true, otherwise it runs
 * the base method and then raises the event of the matching name. Interrupt is the one piece of
 * state they all share. GoBack is reached by two routes, from OnEndDrag when a drag ends normally
 * and from InterruptDrag when it is broken off. Nothing in the class clears Interrupt by itself,
 * so whoever blocks the control must set it back to false before events flow again.
 */
using Vorlane.Engine.Core;
using Vorlane.Engine.Input;

namespace Vorlane.Game.Base.Events;

/// <summary>
/// The event adapter on every button and draggable control: handlers get the event and the
/// control's scene object, and the whole control can be blocked while something else runs.
/// </summary>
public class UGUIEvent : EventTrigger
{
    [Authored]
    private bool interrupt;

    /// <summary>A handler of one kind of event: the event data and the control's scene object.</summary>
    public delegate void EventParam<in TData>(TData eventData, SceneObject sceneObject)
        where TData : BaseEventData;

    /// <summary>While true the control ignores every event.</summary>
    public bool Interrupt
    {
        get => interrupt;
        // A plain store that does not call GoBack, so setting it in the middle of a drag only
        // silences the control; InterruptDrag is the call that also triggers the return.
        set => interrupt = value;
    }

    /// <summary>Called after a drag ends and when a drag is interrupted; run-time only, so copies start without it.</summary>
    public Action? GoBack { get; set; }

    /// <summary>
    /// Null while nobody has subscribed, hence the null-conditional call where it is raised.
    /// Handlers run in the order they were added, and one that throws keeps the later ones from
    /// running.
    /// </summary>
    public event EventParam<PointerEventData>? onBeginDrag;

    public event EventParam<BaseEventData>? onCancel;

    public event EventParam<BaseEventData>? onDeselect;

    public event EventParam<PointerEventData>? onDrag;

    public event EventParam<PointerEventData>? onDrop;

    public event EventParam<PointerEventData>? onEndDrag;

    public event EventParam<PointerEventData>? onInitializePotentialDrag;

    public event EventParam<AxisEventData>? onMove;

    public event EventParam<PointerEventData>? onPointerClick;

    public event EventParam<PointerEventData>? onPointerDown;

    public event EventParam<PointerEventData>? onPointerEnter;

    public event EventParam<PointerEventData>? onPointerExit;

    public event EventParam<PointerEventData>? onPointerUp;

    public event EventParam<PointerEventData>? onScroll;

    public event EventParam<BaseEventData>? onSelect;

    public event EventParam<BaseEventData>? onSubmit;

    public event EventParam<BaseEventData>? onUpdateSelected;

    public void SetInterrupt(bool value) => Interrupt = value;

    /// <summary>Blocks the control and lets its owner put the dragged thing back.</summary>
    public void InterruptDrag()
    {
        // Set before GoBack runs, so an end-drag event that still arrives for this drag is dropped
        // and OnEndDrag does not call GoBack a second time.
        Interrupt = true;
        GoBack?.Invoke();
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        // Tested once on entry: a handler that sets Interrupt blocks later events, while the rest
        // of the current call still runs.
        if (Interrupt)
        {
            return;
        }

        base.OnBeginDrag(eventData);
        onBeginDrag?.Invoke(eventData, SceneObject);
    }

    public override void OnCancel(BaseEventData eventData)
    {
        if (Interrupt)
        {
            return;
        }

        base.OnCancel(eventData);
        onCancel?.Invoke(eventData, SceneObject);
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        if (Interrupt)
        {
            return;
        }

        base.OnDeselect(eventData);
        onDeselect?.Invoke(eventData, SceneObject);
    }

    public override void OnDrag(PointerEventData eventData)
    {
        if (Interrupt)
        {
            return;
        }

        base.OnDrag(eventData);
        onDrag?.Invoke(eventData, SceneObject);
    }

    public override void OnDrop(PointerEventData eventData)
    {
        // This is the receiving control's own flag; Interrupt on another control has no bearing on
        // whether this one raises onDrop.
        if (Interrupt)
        {
            return;
        }

        base.OnDrop(eventData);
        onDrop?.Invoke(eventData, SceneObject);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        if (Interrupt)
        {
            return;
        }

        base.OnEndDrag(eventData);
        onEndDrag?.Invoke(eventData, SceneObject);
        // Comes after the onEndDrag handlers, so an exception from one of them skips it. No drop
        // result is consulted: GoBack is called whether or not something took the dragged thing.
        GoBack?.Invoke();
    }

    public override void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (Interrupt)
        {
            return;
        }

        base.OnInitializePotentialDrag(eventData);
        onInitializePotentialDrag?.Invoke(eventData, SceneObject);
    }

    public override void OnMove(AxisEventData eventData)
    {
        if (Interrupt)
        {
            return;
        }

        base.OnMove(eventData);
        onMove?.Invoke(eventData, SceneObject);
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
        if (Interrupt)
        {
            return;
        }

        base.OnPointerClick(eventData);
        onPointerClick?.Invoke(eventData, SceneObject);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (Interrupt)
        {
            return;
        }

        base.OnPointerDown(eventData);
        onPointerDown?.Invoke(eventData, SceneObject);
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        if (Interrupt)
        {
            return;
        }

        base.OnPointerEnter(eventData);
        onPointerEnter?.Invoke(eventData, SceneObject);
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        // A blocked event is dropped, not held back: if Interrupt turns true between enter and
        // exit, onPointerEnter handlers get no matching onPointerExit, even after unblocking.
        if (Interrupt)
        {
            return;
        }

        base.OnPointerExit(eventData);
        onPointerExit?.Invoke(eventData, SceneObject);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        if (Interrupt)
        {
            return;
        }

        base.OnPointerUp(eventData);
        onPointerUp?.Invoke(eventData, SceneObject);
    }

    public override void OnScroll(PointerEventData eventData)
    {
        if (Interrupt)
        {
            return;
        }

        base.OnScroll(eventData);
        onScroll?.Invoke(eventData, SceneObject);
    }

    public override void OnSelect(BaseEventData eventData)
    {
        if (Interrupt)
        {
            return;
        }

        base.OnSelect(eventData);
        onSelect?.Invoke(eventData, SceneObject);
    }

    public override void OnSubmit(BaseEventData eventData)
    {
        if (Interrupt)
        {
            return;
        }

        base.OnSubmit(eventData);
        // This override raises only onSubmit, so a handler meant for pointer clicks as well must
        // also be added to onPointerClick.
        onSubmit?.Invoke(eventData, SceneObject);
    }

    public override void OnUpdateSelected(BaseEventData eventData)
    {
        if (Interrupt)
        {
            return;
        }

        base.OnUpdateSelected(eventData);
        // Raised on each unblocked call with no check that anything changed, so handlers must
        // tolerate repeats.
        onUpdateSelected?.Invoke(eventData, SceneObject);
    }
}
