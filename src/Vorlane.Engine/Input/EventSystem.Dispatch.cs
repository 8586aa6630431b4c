/*
 * Finds which object takes a pointer event and delivers the event to its components. FindHandler
 * climbs from a hit object to the first one with a live receiver; Send then calls the matching
 * components on one given object and climbs no further. RunFrame calls UpdateHover before it
 * handles drags, presses and releases, and UpdateHover compares the old and new parent chains to
 * choose exits and enters. Every handler gets the same shared event data.
 */
using Vorlane.Engine.Core;

namespace Vorlane.Engine.Input;

public sealed partial class EventSystem
{
    /// <summary>
    /// Spare lists for Send. A list in use is off the stack, so a Send nested inside a handler gets
    /// a different one.
    /// </summary>
    private readonly Stack<List<Component>> receiverLists = new();
    /// <summary>
    /// The last hover chain, deepest object first and its root last; empty when the pointer was
    /// over nothing.
    /// </summary>
    private readonly List<SceneObject> hovered = new();
    private readonly List<SceneObject> hoverScratch = new();

    /// <summary>The nearest object from <paramref name="from"/> up its parents with a live component that takes <typeparamref name="T"/>.</summary>
    public static SceneObject? FindHandler<T>(SceneObject? from) where T : class, IEventSystemHandler
    {
        if (SceneObject.IsNullOrDestroyed(from))
        {
            return null;
        }

        for (var walk = from!.Transform; walk is not null; walk = walk.Parent)
        {
            if (HasReceiver<T>(walk.SceneObject))
            {
                return walk.SceneObject;
            }
        }

        return null;
    }

    private static bool HasReceiver<T>(SceneObject obj) where T : class
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && Takes(components[i]))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Takes(Component component) =>
        !component.IsDestroyed && (component is not Behaviour behaviour || behaviour.IsActiveAndEnabled);

    /// <summary>Sends an event to every live component on the object that takes it; errors are reported and the rest still run.</summary>
    private void Send<T>(SceneObject? target, Action<T, PointerEventData> invoke) where T : class
    {
        // An object destroyed or deactivated while hovered gets no exit event, because its exit
        // stops here.
        if (SceneObject.IsNullOrDestroyed(target) || !target!.ActiveInHierarchy)
        {
            return;
        }

        // Handlers may add or remove components, so the receivers are gathered first.
        var receivers = receiverLists.Count > 0 ? receiverLists.Pop() : new List<Component>();
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T)
            {
                receivers.Add(components[i]);
            }
        }

        for (var i = 0; i < receivers.Count; i++)
        {
            var receiver = receivers[i];
            // Gathering filters by type only; checking here also skips a receiver that an earlier
            // handler destroyed or disabled.
            if (!Takes(receiver))
            {
                continue;
            }

            // Clears Used before each receiver, so one component consuming the event does not keep
            // it from the next.
            data.Reset();
            try
            {
                invoke((T)(object)receiver, data);
            }
            catch (Exception error)
            {
                // With RethrowExceptions set this throws, and the remaining receivers are not
                // called.
                world.ReportException(error, $"{typeof(T).Name} of {receiver}");
            }
        }

        receivers.Clear();
        receiverLists.Push(receivers);
    }

    /// <summary>Exit to the objects the pointer left (deepest first), enter to those it came over (outermost first).</summary>
    private void UpdateHover(SceneObject? under)
    {
        if (hovered.Count > 0 ? hovered[0] == under : under is null)
        {
            return;
        }

        hoverScratch.Clear();
        if (!SceneObject.IsNullOrDestroyed(under))
        {
            for (var walk = under!.Transform; walk is not null; walk = walk.Parent)
            {
                hoverScratch.Add(walk.SceneObject);
            }
        }

        for (var i = 0; i < hovered.Count; i++)
        {
            // Moving from A to its sibling B under P compares [A, P] with [B, P]: A exits, B
            // enters, P gets neither.
            if (!hoverScratch.Contains(hovered[i]))
            {
                Send<IPointerExitHandler>(hovered[i], static (h, e) => h.OnPointerExit(e));
            }
        }

        for (var i = hoverScratch.Count - 1; i >= 0; i--)
        {
            if (!hovered.Contains(hoverScratch[i]))
            {
                Send<IPointerEnterHandler>(hoverScratch[i], static (h, e) => h.OnPointerEnter(e));
            }
        }

        hovered.Clear();
        hovered.AddRange(hoverScratch);
    }
}
