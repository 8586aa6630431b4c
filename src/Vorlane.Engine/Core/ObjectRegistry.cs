/*
 * Keeps the ordered list of objects without a parent and answers searches that start from it.
 * SceneObject's constructor and Transform.SetParent add and remove entries as objects are made or
 * change parents, and the searches walk down from each root through its children.
 */
namespace Vorlane.Engine.Core;

/// <summary>The root objects of a world, in order.</summary>
public sealed class ObjectRegistry
{
    private readonly List<SceneObject> roots = new();

    public IReadOnlyList<SceneObject> Roots => roots;

    internal void AddRoot(SceneObject obj) => roots.Add(obj);

    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);

    internal int RootIndex(SceneObject obj) => roots.IndexOf(obj);

    internal void MoveRoot(SceneObject obj, int index)
    {
        roots.Remove(obj);
        // The index is clamped after the removal: with 3 roots, an index of 5 becomes 2, the last
        // place.
        roots.Insert(Math.Clamp(index, 0, roots.Count), obj);
    }

    /// <summary>Finds an active object by name anywhere in the world, roots first, then depth first.</summary>
    public SceneObject? Find(string name)
    {
        // A root's whole subtree comes before the next root, so a nested match under the first
        // root beats a second root of that name.
        foreach (var root in roots)
        {
            var found = FindIn(root, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Matches are appended; results is not cleared first.
    /// </summary>
    public void CollectAll<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var root in roots)
        {
            root.CollectInChildren(results, includeInactive);
        }
    }

    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in roots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static SceneObject? FindIn(SceneObject node, string name)
    {
        // An inactive node has no active descendants, so the whole branch is skipped.
        if (!node.ActiveInHierarchy)
        {
            return null;
        }

        if (node.Name == name)
        {
            return node;
        }

        foreach (var child in node.Transform.Children)
        {
            var found = FindIn(child.SceneObject, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}
