using System.Drawing;
using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;

namespace Vorlane.Engine.UI;

/// <summary>Resolves UI placement and inherited state down the hierarchy; shared by drawing, hit tests and queries.</summary>
internal static class UiLayout
{
    /// <summary>The node of a canvas root: the whole screen, no groups or clips yet.</summary>
    public static UiNode Root(Screen screen)
    {
        var node = new UiNode
        {
            LocalToScreen = Canvas.CanvasToScreenMatrix(screen),
            RectMin = Vector2.Zero,
            RectSize = Canvas.SizeFor(screen),
            Alpha = 1f,
            BlocksRaycasts = true,
            Interactable = true,
        };
        return node;
    }

    /// <summary>Places an object inside its parent's node. A canvas root uses <see cref="Root"/> as its parent and keeps the full screen.</summary>
    public static UiNode Child(in UiNode parent, SceneObject obj, bool isCanvasRoot)
    {
        var node = parent;
        node.HasClip = parent.ChildHasClip;
        node.Clip = parent.ChildClip;
        var rect = obj.GetComponent<UiRect>();
        if (rect is not null && !isCanvasRoot)
        {
            rect.Place(parent.RectMin, parent.RectSize, out var localToParent, out node.RectMin, out node.RectSize);
            node.LocalToScreen = localToParent * parent.LocalToScreen;
        }

        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup group && group.Enabled && !group.IsDestroyed)
            {
                if (group.IgnoreParentGroups)
                {
                    node.Alpha = 1f;
                    node.BlocksRaycasts = true;
                    node.Interactable = true;
                }

                node.Alpha *= group.Alpha;
                node.BlocksRaycasts &= group.BlocksRaycasts;
                node.Interactable &= group.Interactable;
            }
        }

        node.ChildHasClip = node.HasClip;
        node.ChildClip = node.Clip;
        var mask = obj.GetComponent<RectMask>();
        if (mask is not null && mask.Enabled)
        {
            var own = mask.ClipRectFor(node);
            node.ChildClip = node.ChildHasClip ? Intersect(node.ChildClip, own) : own;
            node.ChildHasClip = true;
        }

        return node;
    }

    /// <summary>Walks up to the object's canvas and back down; an object outside any canvas is placed on a screen-sized one.</summary>
    public static UiNode Resolve(SceneObject obj)
    {
        var canvas = obj.GetComponent<Canvas>();
        if (canvas is not null)
        {
            return Child(Root(Screen.Of(obj.World)), obj, isCanvasRoot: true);
        }

        var parent = obj.Transform.Parent;
        var parentNode = parent is null ? Root(Screen.Of(obj.World)) : Resolve(parent.SceneObject);
        return Child(parentNode, obj, isCanvasRoot: false);
    }

    public static RectangleF Intersect(RectangleF a, RectangleF b)
    {
        var result = RectangleF.Intersect(a, b);
        return result.Width < 0f || result.Height < 0f ? RectangleF.Empty : result;
    }
}
