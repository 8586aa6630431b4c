using Vorlane.Engine.Core;

namespace Vorlane.Engine.UI;

/// <summary>Fades and gates a UI subtree: alpha multiplies down the tree, and raycast blocking can be switched off.</summary>
public sealed class CanvasGroup : Behaviour
{
    [Authored]
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Read by controls (buttons and the like); pointer events still reach a non-interactable group.</summary>
    [field: Authored]
    public bool Interactable { get; set; } = true;

    /// <summary>When off, the group's elements are transparent to the pointer: presses go through to what lies beneath.</summary>
    [field: Authored]
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When on, groups above this one have no effect on it or its subtree.</summary>
    [field: Authored]
    public bool IgnoreParentGroups { get; set; }

    /// <summary>This group's alpha times that of every group above it (up to one that ignores its parents).</summary>
    public float EffectiveAlpha => AlphaAt(SceneObject);

    /// <summary>The combined alpha of the enabled groups on an object and above it.</summary>
    public static float AlphaAt(SceneObject obj)
    {
        var result = 1f;
        for (var walk = obj.Transform; walk is not null; walk = walk.Parent)
        {
            if (Apply(walk.SceneObject, ref result, static (acc, g) => acc * g.alpha))
            {
                break;
            }
        }

        return result;
    }

    public static bool BlocksRaycastsAt(SceneObject obj)
    {
        var result = true;
        for (var walk = obj.Transform; walk is not null; walk = walk.Parent)
        {
            if (Apply(walk.SceneObject, ref result, static (acc, g) => acc && g.BlocksRaycasts))
            {
                break;
            }
        }

        return result;
    }

    public static bool InteractableAt(SceneObject obj)
    {
        var result = true;
        for (var walk = obj.Transform; walk is not null; walk = walk.Parent)
        {
            if (Apply(walk.SceneObject, ref result, static (acc, g) => acc && g.Interactable))
            {
                break;
            }
        }

        return result;
    }

    /// <summary>Folds the object's enabled groups into the value; true when one of them cuts off the groups above.</summary>
    private static bool Apply<T>(SceneObject obj, ref T value, Func<T, CanvasGroup, T> fold)
    {
        var stop = false;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup group && group.Enabled && !group.IsDestroyed)
            {
                value = fold(value, group);
                stop |= group.IgnoreParentGroups;
            }
        }

        return stop;
    }
}
