namespace Vorlane.Engine.Core;

/// <summary>A named node of the scene hierarchy that carries a transform and components.</summary>
public sealed class SceneObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    /// <summary>Creates an object at the root of the current world's scene.</summary>
    public SceneObject(string name = "SceneObject")
        : this(World.Current, name)
    {
    }

    public SceneObject(World world, string name = "SceneObject")
    {
        World = world;
        Name = name;
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        if (world.Resources.TemplateShelfWhileBuilding is { } shelf)
        {
            // Objects made by a template builder start on the inactive shelf, so nothing in them wakes.
            Transform.AttachInitialParent(shelf);
        }
        else
        {
            world.Objects.AddRoot(this);
        }
    }

    public World World { get; }

    public string Name { get; set; }

    /// <summary>The drawing and raycast layer, 0 to 31.</summary>
    public int Layer { get; set; }

    public string Tag { get; set; } = "Untagged";

    public Transform Transform { get; }

    /// <summary>True once destroyed at the end of a frame.</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool DestroyRequested { get; set; }

    /// <summary>Objects marked so are kept when another scene loads (only meaningful on root objects).</summary>
    public bool SurvivesSceneLoad { get; set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);

    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool active)
    {
        if (activeSelf == active || IsDestroyed)
        {
            return;
        }

        var was = ActiveInHierarchy;
        activeSelf = active;
        World.Lifecycle.OnActiveInHierarchyMaybeChanged(this, was);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (component.IsAttached)
        {
            throw new InvalidOperationException($"{component.GetType().Name} is already attached");
        }

        component.Attach(this);
        components.Add(component);
        if (component is Behaviour behaviour)
        {
            World.Lifecycle.OnBehaviourAdded(behaviour);
        }

        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>Depth-first search of this object and its descendants, skipping inactive ones unless asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    public void CollectInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(results);
        foreach (var child in Transform.Children)
        {
            child.SceneObject.CollectInChildren(results, includeInactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var walk = Transform; walk is not null; walk = walk.Parent)
        {
            var found = walk.SceneObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    // The cloner assembles copies inactive so that no callback sees a half-built object.
    internal void SetActiveSilently(bool active) => activeSelf = active;

    internal void AttachSilently(Component component) => components.Add(component);

    /// <summary>Destroys an object at the end of the frame.</summary>
    public static void Destroy(SceneObject? target)
    {
        if (target is not null && !target.IsDestroyed)
        {
            target.World.Lifecycle.RequestDestroy(target);
        }
    }

    /// <summary>Destroys a component at the end of the frame.</summary>
    public static void Destroy(Component? target)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        if (target is Transform transform)
        {
            Destroy(transform.SceneObject);
            return;
        }

        target.SceneObject.World.Lifecycle.RequestDestroy(target);
    }

    /// <summary>Destroys an object now, with its callbacks; for shutdown and scene loads.</summary>
    public static void DestroyImmediate(SceneObject? target)
    {
        if (target is not null && !target.IsDestroyed)
        {
            target.World.Lifecycle.DestroyNow(target);
        }
    }

    /// <summary>Copies an object and its descendants under <paramref name="parent"/>; references inside the copy point into the copy.</summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null, bool keepLocalPose = true) =>
        ObjectCloner.Clone(original, parent, keepLocalPose);

    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var copy = ObjectCloner.Clone(original.SceneObject, parent, true);
        var index = original.SceneObject.components.IndexOf(original);
        return (T)copy.components[index];
    }

    public static bool IsNullOrDestroyed(SceneObject? target) => target is null || target.IsDestroyed;

    public override string ToString() => Name;
}
