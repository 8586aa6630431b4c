using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;

namespace Vorlane.Engine.UI;

/// <summary>
/// Finds the UI element under a screen point: canvases from the highest sorting order down, and in each the topmost
/// element first (later siblings and children before what they cover). Only enabled graphics with
/// <see cref="Graphic.RaycastTarget"/> count, inside every mask above them, in groups that block raycasts.
/// </summary>
public static class UiRaycaster
{
    public static Graphic? Raycast(World world, Vector2 screen)
    {
        var root = UiLayout.Root(Screen.Of(world));
        var canvases = UiContext.Of(world).Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (canvas.IsActiveAndEnabled)
            {
                var hit = Visit(canvas.SceneObject, root, screen, isCanvasRoot: true);
                if (hit is not null)
                {
                    return hit;
                }
            }
        }

        return null;
    }

    private static Graphic? Visit(SceneObject obj, in UiNode parent, Vector2 screen, bool isCanvasRoot)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed || (!isCanvasRoot && obj.GetComponent<Canvas>() is not null))
        {
            return null;
        }

        var node = UiLayout.Child(parent, obj, isCanvasRoot);
        var transform = obj.Transform;
        if (!node.ChildHasClip || UiNode.ClipContains(node.ChildClip, screen))
        {
            for (var i = transform.ChildCount - 1; i >= 0; i--)
            {
                var hit = Visit(transform.GetChild(i).SceneObject, node, screen, isCanvasRoot: false);
                if (hit is not null)
                {
                    return hit;
                }
            }
        }

        if (!node.BlocksRaycasts)
        {
            return null;
        }

        var components = obj.Components;
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic { Enabled: true, RaycastTarget: true } graphic && !graphic.IsDestroyed && node.ContainsScreenPoint(screen))
            {
                return graphic;
            }
        }

        return null;
    }
}
