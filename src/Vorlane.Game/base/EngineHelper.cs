using Vorlane.Engine.Core;

namespace Vorlane.Game.Base;

/// <summary>Child searches by name; object names are data in this game.</summary>
public static class EngineHelper
{
    /// <summary>The first direct child with the name, or null; inactive children count.</summary>
    public static Transform? FindObjectByName(Transform? parent, string name)
    {
        if (parent is null)
        {
            return null;
        }

        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.SceneObject.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    public static SceneObject? FindObjectByName(SceneObject? parent, string name) =>
        FindObjectByName(parent?.Transform, name)?.SceneObject;

    /// <summary>
    /// Searches the direct children first, then each child's subtree in child order, so a direct
    /// child wins over a deeper namesake. The parent itself is never a candidate.
    /// </summary>
    public static Transform? FindObjectByNameInAllChildren(Transform? parent, string name)
    {
        var direct = FindObjectByName(parent, name);
        if (direct is not null || parent is null)
        {
            return direct;
        }

        for (var i = 0; i < parent.ChildCount; i++)
        {
            var found = FindObjectByNameInAllChildren(parent.GetChild(i), name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public static SceneObject? FindObjectByNameInAllChildren(SceneObject? parent, string name) =>
        FindObjectByNameInAllChildren(parent?.Transform, name)?.SceneObject;

    public static T? FindComponent<T>(SceneObject? obj, string name) where T : class =>
        FindObjectByNameInAllChildren(obj, name)?.GetComponent<T>();

    public static T? FindComponent<T>(Transform? obj, string name) where T : class =>
        FindObjectByNameInAllChildren(obj, name)?.SceneObject.GetComponent<T>();
}
