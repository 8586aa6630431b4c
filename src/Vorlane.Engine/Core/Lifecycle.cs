/*
 * Drives the callbacks of a world's behaviours from waking to destruction. Activate wakes a
 * behaviour, gives it a slot in the update list and queues its Start; RunStarts works through that
 * queue, and the update passes then call the behaviours that have started and are active. Destroy
 * requests are queued until FlushDestroys runs the closing callbacks and compacts the list. Flags
 * on each behaviour record how far it has come, and are set before the matching callback so that a
 * callback can safely lead back into this class.
 */
namespace Vorlane.Engine.Core;

/// <summary>Calls the life-cycle callbacks of behaviours in the engine's order.</summary>
public sealed class Lifecycle
{
    private readonly World world;
    /// <summary>
    /// Held in the order of waking. A behaviour's UpdateIndex is its slot here; removal writes null
    /// instead of shifting the list, so other indexes and running passes stay valid.
    /// </summary>
    private readonly List<Behaviour?> updating = new();
    private readonly List<Behaviour> pendingStart = new();
    private readonly List<SceneObject> pendingObjectDestroys = new();
    private readonly List<Component> pendingComponentDestroys = new();
    /// <summary>
    /// Callbacks can re-enter and need a second list while the first is still being walked, hence a
    /// stack of lists rather than one shared buffer.
    /// </summary>
    private readonly Stack<List<Behaviour>> listPool = new();
    private bool updatingHasHoles;

    internal Lifecycle(World world) => this.world = world;

    /// <summary>
    /// Counts disabled behaviours as well, and emptied slots until FlushDestroys compacts them.
    /// </summary>
    internal int BehaviourCount => updating.Count;

    /// <summary>
    /// On an inactive object nothing happens yet, not even Awake; the behaviour is picked up when
    /// the object becomes active.
    /// </summary>
    internal void OnBehaviourAdded(Behaviour behaviour)
    {
        if (behaviour.SceneObject.ActiveInHierarchy)
        {
            Activate(behaviour);
        }
    }

    internal void OnBehaviourEnabledChanged(Behaviour behaviour)
    {
        // Under an inactive object the changed flag is enough, because Activate reads Enabled when
        // the object comes back.
        if (!behaviour.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (behaviour.Enabled)
        {
            Activate(behaviour);
        }
        else if (behaviour.EnabledCallbackDone)
        {
            behaviour.EnabledCallbackDone = false;
            Invoke(behaviour, static b => b.OnDisable(), "OnDisable");
        }
    }

    /// <summary>
    /// The caller passes the state from before its change. Switching on a child under an inactive
    /// parent gives false both times, so no callbacks run.
    /// </summary>
    internal void OnActiveInHierarchyMaybeChanged(SceneObject obj, bool wasActive)
    {
        var now = obj.ActiveInHierarchy;
        if (now == wasActive)
        {
            return;
        }

        // The subtree is copied first because callbacks may add components or move children during
        // the loop.
        var behaviours = RentList();
        CollectBehaviours(obj, behaviours);
        if (now)
        {
            foreach (var behaviour in behaviours)
            {
                // An earlier callback in this loop may have destroyed this behaviour or switched
                // its object off again.
                if (!behaviour.IsDestroyed && behaviour.SceneObject.ActiveInHierarchy)
                {
                    Activate(behaviour);
                }
            }
        }
        else
        {
            world.Routines.StopAllUnder(obj);
            foreach (var behaviour in behaviours)
            {
                if (behaviour.EnabledCallbackDone)
                {
                    behaviour.EnabledCallbackDone = false;
                    Invoke(behaviour, static b => b.OnDisable(), "OnDisable");
                }
            }
        }

        ReturnList(behaviours);
    }

    /// <summary>
    /// The flag keeps a repeated request from queueing the object twice.
    /// </summary>
    internal void RequestDestroy(SceneObject obj)
    {
        if (!obj.DestroyRequested)
        {
            obj.DestroyRequested = true;
            pendingObjectDestroys.Add(obj);
        }
    }

    internal void RequestDestroy(Component component)
    {
        if (!component.DestroyRequested)
        {
            component.DestroyRequested = true;
            pendingComponentDestroys.Add(component);
        }
    }

    internal void RunStarts()
    {
        // Starts may create objects whose own starts belong to this same phase.
        for (var i = 0; i < pendingStart.Count; i++)
        {
            var behaviour = pendingStart[i];
            if (behaviour.HasStarted || behaviour.IsDestroyed)
            {
                continue;
            }

            // HasStarted stays false, so the behaviour can be queued again by Activate when it is
            // next enabled.
            if (!behaviour.IsActiveAndEnabled)
            {
                continue;
            }

            behaviour.HasStarted = true;
            Invoke(behaviour, static b => b.Start(), "Start");
        }

        // Entries are removed after the loop, since removing them inside it would shift the
        // indexes still to be visited.
        pendingStart.RemoveAll(static b => b.HasStarted || b.IsDestroyed || !b.IsActiveAndEnabled);
    }

    internal void RunUpdates()
    {
        // The count is fixed up front, so behaviours woken during the pass wait for a later one.
        // Destroying leaves null slots, which the loop skips.
        var count = updating.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = updating[i];
            if (behaviour is not null && behaviour.HasStarted && behaviour.IsActiveAndEnabled)
            {
                Invoke(behaviour, static b => b.Update(), "Update");
            }
        }
    }

    internal void RunLateUpdates()
    {
        var count = updating.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = updating[i];
            // HasStarted keeps out behaviours that were woken during Update and have not been
            // through RunStarts.
            if (behaviour is not null && behaviour.HasStarted && behaviour.IsActiveAndEnabled)
            {
                Invoke(behaviour, static b => b.LateUpdate(), "LateUpdate");
            }
        }
    }

    internal void RunFixedUpdates()
    {
        var count = updating.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = updating[i];
            if (behaviour is not null && behaviour.HasStarted && behaviour.IsActiveAndEnabled)
            {
                Invoke(behaviour, static b => b.FixedUpdate(), "FixedUpdate");
            }
        }
    }

    internal void FlushDestroys()
    {
        // Destroy callbacks may ask for more destroys; those belong to this frame too.
        while (pendingObjectDestroys.Count > 0 || pendingComponentDestroys.Count > 0)
        {
            // Count is read on each turn, so component requests made by these callbacks are
            // handled in the same loop, before Clear.
            for (var i = 0; i < pendingComponentDestroys.Count; i++)
            {
                DestroyComponentNow(pendingComponentDestroys[i]);
            }

            pendingComponentDestroys.Clear();
            for (var i = 0; i < pendingObjectDestroys.Count; i++)
            {
                DestroyNow(pendingObjectDestroys[i]);
            }

            pendingObjectDestroys.Clear();
        }

        if (updatingHasHoles)
        {
            // Closing the gaps moves later entries, so the indexes are renumbered: with slots A,
            // null, C, the UpdateIndex of C goes from 2 to 1.
            updating.RemoveAll(static b => b is null);
            for (var i = 0; i < updating.Count; i++)
            {
                updating[i]!.UpdateIndex = i;
            }

            updatingHasHoles = false;
        }
    }

    /// <summary>
    /// Callbacks run for the whole subtree, first each OnDisable that is due and then each
    /// OnDestroy, while the objects are still linked and not yet marked destroyed. Unlinking and
    /// marking follow.
    /// </summary>
    internal void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        var wasActive = obj.ActiveInHierarchy;
        var behaviours = RentList();
        CollectBehaviours(obj, behaviours);
        world.Routines.StopAllUnder(obj);
        if (wasActive)
        {
            foreach (var behaviour in behaviours)
            {
                if (behaviour.EnabledCallbackDone)
                {
                    behaviour.EnabledCallbackDone = false;
                    Invoke(behaviour, static b => b.OnDisable(), "OnDisable");
                }
            }
        }

        foreach (var behaviour in behaviours)
        {
            // A behaviour that was never woken gets no OnDestroy.
            if (behaviour.Awoken)
            {
                Invoke(behaviour, static b => b.OnDestroy(), "OnDestroy");
            }
        }

        // The top object alone is unlinked here; MarkDestroyed reaches its descendants through
        // Children.
        if (obj.Transform.Parent is null)
        {
            world.Objects.RemoveRoot(obj);
        }
        else
        {
            obj.Transform.DetachFromParentForDestroy();
        }

        MarkDestroyed(obj);
        ReturnList(behaviours);
    }

    private List<Behaviour> RentList() => listPool.Count > 0 ? listPool.Pop() : new List<Behaviour>();

    private void ReturnList(List<Behaviour> list)
    {
        list.Clear();
        listPool.Push(list);
    }

    private void DestroyComponentNow(Component component)
    {
        // Covers a component queued by itself whose object was destroyed in the meantime.
        if (component.IsDestroyed || !component.IsAttached)
        {
            return;
        }

        if (component is Behaviour behaviour)
        {
            world.Routines.StopAllOwnedBy(behaviour);
            if (behaviour.EnabledCallbackDone)
            {
                behaviour.EnabledCallbackDone = false;
                Invoke(behaviour, static b => b.OnDisable(), "OnDisable");
            }

            if (behaviour.Awoken)
            {
                Invoke(behaviour, static b => b.OnDestroy(), "OnDestroy");
            }

            RemoveFromUpdates(behaviour);
        }

        // Marked after the callbacks, so that they still see a live, attached component.
        component.IsDestroyed = true;
        component.SceneObject.RemoveComponent(component);
    }

    private void MarkDestroyed(SceneObject obj)
    {
        obj.IsDestroyed = true;
        foreach (var component in obj.Components)
        {
            component.IsDestroyed = true;
            if (component is Behaviour behaviour)
            {
                RemoveFromUpdates(behaviour);
            }
        }

        foreach (var child in obj.Transform.Children)
        {
            MarkDestroyed(child.SceneObject);
        }
    }

    private void RemoveFromUpdates(Behaviour behaviour)
    {
        // The slot is cleared if it still holds this behaviour. An index of -1, for one never
        // woken or already removed, fails the first test.
        if (behaviour.UpdateIndex >= 0 && behaviour.UpdateIndex < updating.Count && updating[behaviour.UpdateIndex] == behaviour)
        {
            updating[behaviour.UpdateIndex] = null;
            updatingHasHoles = true;
        }

        behaviour.UpdateIndex = -1;
    }

    /// <summary>
    /// Safe to repeat: Awake runs once, even for a disabled behaviour, and OnEnable runs if the
    /// last one has been matched by a disable.
    /// </summary>
    private void Activate(Behaviour behaviour)
    {
        if (!behaviour.Awoken)
        {
            behaviour.Awoken = true;
            behaviour.UpdateIndex = updating.Count;
            updating.Add(behaviour);
            Invoke(behaviour, static b => b.Awake(), "Awake");
            // Awake may have switched its own object off; OnEnable then waits for the next
            // activation.
            if (behaviour.IsDestroyed || !behaviour.SceneObject.ActiveInHierarchy)
            {
                return;
            }
        }

        if (behaviour.Enabled && !behaviour.EnabledCallbackDone)
        {
            behaviour.EnabledCallbackDone = true;
            Invoke(behaviour, static b => b.OnEnable(), "OnEnable");
            // A behaviour that was disabled and enabled again after its Start is not queued a
            // second time.
            if (!behaviour.HasStarted)
            {
                pendingStart.Add(behaviour);
            }
        }
    }

    /// <summary>
    /// Depth first, with an object's own behaviours before those of its children, which sets the
    /// callback order within a subtree. Inactive children are included, so callers check the flags.
    /// </summary>
    private static void CollectBehaviours(SceneObject obj, List<Behaviour> into)
    {
        foreach (var component in obj.Components)
        {
            if (component is Behaviour behaviour && !behaviour.IsDestroyed)
            {
                into.Add(behaviour);
            }
        }

        foreach (var child in obj.Transform.Children)
        {
            CollectBehaviours(child.SceneObject, into);
        }
    }

    /// <summary>
    /// An exception is reported and swallowed here, so one failing behaviour does not stop the rest
    /// of a pass. The flags set beforehand stay set: a Start that throws is not tried again.
    /// </summary>
    private void Invoke(Behaviour behaviour, Action<Behaviour> callback, string what)
    {
        try
        {
            callback(behaviour);
        }
        catch (Exception error)
        {
            world.ReportException(error, $"{what} of {behaviour}");
        }
    }
}
