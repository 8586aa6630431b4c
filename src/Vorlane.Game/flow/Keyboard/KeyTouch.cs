using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Input;

namespace Vorlane.Game.Flow.Keyboard;

/// <summary>
/// A touch made by a key: the same events a finger's tap or drag sends, in the same order, to what a finger at that
/// point would reach, with event data of its own, so the pointer itself never moves.
/// </summary>
public sealed class KeyTouch
{
    private readonly PointerEventData data = new();
    private readonly List<Component> receivers = new();
    private SceneObject? held;

    /// <summary>The object a key press holds down, like a finger resting on it; null when nothing is held.</summary>
    public SceneObject? Held => SceneObject.IsNullOrDestroyed(held) ? null : held;

    /// <summary>Down, up and click on <paramref name="target"/>, as a tap at <paramref name="at"/> over <paramref name="hit"/>.</summary>
    public void Tap(SceneObject target, Vector2 at, RaycastResult hit)
    {
        Release();
        Start(target, at, hit);
        Send<IPointerDownHandler>(target, static (h, e) => h.OnPointerDown(e));
        data.IsPressed = false;
        Send<IPointerUpHandler>(target, static (h, e) => h.OnPointerUp(e));
        data.ClickCount = 1;
        Send<IPointerClickHandler>(target, static (h, e) => h.OnPointerClick(e));
        Forget();
    }

    /// <summary>
    /// Presses <paramref name="target"/> and drags straight onto <paramref name="hit"/>, holding it there until
    /// <see cref="Release"/>. <paramref name="thenDrag"/> false sends the drag's beginning only (in undo mode the
    /// beginning already takes the item back).
    /// </summary>
    public void Press(SceneObject target, Vector2 at, RaycastResult hit, bool thenDrag = true)
    {
        Release();
        Start(target, at, hit);
        Send<IPointerDownHandler>(target, static (h, e) => h.OnPointerDown(e));
        Send<IInitializePotentialDragHandler>(target, static (h, e) => h.OnInitializePotentialDrag(e));
        data.Dragging = true;
        data.PointerDrag = target;
        Send<IBeginDragHandler>(target, static (h, e) => h.OnBeginDrag(e));
        if (thenDrag)
        {
            Send<IDragHandler>(target, static (h, e) => h.OnDrag(e));
        }

        held = target;
    }

    /// <summary>The held touch slides on to <paramref name="hit"/>: one drag event there.</summary>
    public void MoveTo(Vector2 at, RaycastResult hit)
    {
        if (Held is not { } target)
        {
            return;
        }

        data.Delta = at - data.Position;
        data.Position = at;
        data.PointerCurrentRaycast = hit;
        Send<IDragHandler>(target, static (h, e) => h.OnDrag(e));
    }

    /// <summary>Lifts the held touch: up and end of drag, no click, as a finger lifted beside what it dragged over.</summary>
    public void Release()
    {
        if (Held is not { } target)
        {
            held = null;
            return;
        }

        data.IsPressed = false;
        Send<IPointerUpHandler>(target, static (h, e) => h.OnPointerUp(e));
        Send<IEndDragHandler>(target, static (h, e) => h.OnEndDrag(e));
        Forget();
    }

    private void Start(SceneObject target, Vector2 at, RaycastResult hit)
    {
        data.Position = at;
        data.PressPosition = at;
        data.Delta = Vector2.Zero;
        data.IsPressed = true;
        data.Dragging = false;
        data.PointerPress = target;
        data.PointerDrag = null;
        data.PointerCurrentRaycast = hit;
        data.PointerPressRaycast = hit;
        data.PressEventCamera = hit.Camera;
        data.ClickCount = 0;
    }

    private void Forget()
    {
        held = null;
        data.Dragging = false;
        data.PointerPress = null;
        data.PointerDrag = null;
    }

    // Every live component of the object that takes the event gets it, as the event system sends it; an error in one
    // ends the key's frame, and the world's update reports it.
    private void Send<T>(SceneObject target, Action<T, PointerEventData> invoke) where T : class
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy)
        {
            return;
        }

        receivers.Clear();
        foreach (var component in target.Components)
        {
            if (component is T)
            {
                receivers.Add(component);
            }
        }

        foreach (var receiver in receivers)
        {
            if (receiver.IsDestroyed || (receiver is Behaviour behaviour && !behaviour.IsActiveAndEnabled))
            {
                continue;
            }

            data.Reset();
            invoke((T)(object)receiver, data);
        }

        receivers.Clear();
    }
}
