using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Input;
using Vorlane.Engine.Physics;
using Vorlane.Engine.UI;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Items;
using Vorlane.Game.Level;

namespace Vorlane.Game.Flow.Demo;

/// <summary>Where the demo's finger must go: screen points of buttons, wardrobes and baskets, checked against what a touch there would reach.</summary>
internal sealed class DemoSight
{
    private readonly World world;

    public DemoSight(World world) => this.world = world;

    private Screen Screen => Screen.Of(world);

    /// <summary>The button can be tapped: awake, unblocked and on screen.</summary>
    public bool IsUsable(UGUIEvent? button)
    {
        if (button is null || button.IsDestroyed || button.Interrupt || !button.SceneObject.ActiveInHierarchy || button.Transform.LossyScale.X < 0.95f)
        {
            return false;
        }

        var center = Center(button);
        return OnScreen(center) && Reaches(center, button.SceneObject);
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "The script asks its sight every question about the screen, this one included.")]
    public Vector2 Center(UGUIEvent button) => HeadlessFinger.ScreenPointOf(button.GetComponent<UiRect>()!);

    /// <summary>A point on the wardrobe's closed front that a tap reaches, or null.</summary>
    public Vector2? WardrobeTapPoint(WardrobeBase wardrobe, Camera camera)
    {
        var target = wardrobe.uguiEvent?.SceneObject ?? wardrobe.SceneObject;
        var boxes = Colliders(wardrobe.eventCollider).Concat(Colliders(wardrobe.colliderObj)).Concat(Colliders(wardrobe.SceneObject));
        foreach (var box in boxes)
        {
            foreach (var point in Samples(Bounds(box, camera), 5))
            {
                if (Reaches(point, target))
                {
                    return point;
                }
            }
        }

        return null;
    }

    /// <summary>A point on the display room's showcase that a tap reaches, or null.</summary>
    public Vector2? ShowcaseTapPoint(Display display, Camera camera)
    {
        foreach (var box in Colliders(display.SceneObject))
        {
            foreach (var point in Samples(Bounds(box, camera), 5))
            {
                if (Reaches(point, display.SceneObject))
                {
                    return point;
                }
            }
        }

        return null;
    }

    /// <summary>A serpentine path over the open group's touch surfaces, spaced half a cell apart, from a point a press there reaches.</summary>
    public List<Vector2> SweepPath(WardrobeBase open, Camera camera)
    {
        var path = new List<Vector2>();
        foreach (var wardrobe in Group(open))
        {
            var target = wardrobe.uguiEvent?.SceneObject ?? wardrobe.SceneObject;
            var step = Math.Clamp(CellPixels(wardrobe, camera) * 0.5f, 10f, 48f);
            foreach (var box in Colliders(wardrobe.colliderObj))
            {
                // A wardrobe placed absurdly far away (or at a position that is not a number) gives a bounded sweep or
                // none, never one that runs on for ever.
                if (OnScreenPart(Bounds(box, camera)) is not { } visible)
                {
                    continue;
                }

                var bounds = Inset(visible, step * 0.4f);
                var rows = new List<Vector2>();
                var row = 0;
                for (var y = bounds.Min.Y; y <= bounds.Max.Y; y += step, row++)
                {
                    var across = new List<Vector2>();
                    for (var x = bounds.Min.X; x <= bounds.Max.X; x += step)
                    {
                        across.Add(new Vector2(x, y));
                    }

                    across.Add(new Vector2(bounds.Max.X, y));
                    if (row % 2 == 1)
                    {
                        across.Reverse();
                    }

                    rows.AddRange(across);
                }

                var start = rows.FindIndex(point => Reaches(point, target));
                if (start < 0)
                {
                    continue;
                }

                if (path.Count == 0)
                {
                    path.AddRange(rows.Skip(start));
                }
                else
                {
                    path.AddRange(rows);
                }
            }
        }

        return path;
    }

    /// <summary>Where the basket shows through the basket picture, or null when it is off screen.</summary>
    public Vector2? BasketPoint(ItemBasket basket, BasketViewInput view)
    {
        if (view.Viewer is not { } camera || basket.uguiEvent is not { } card)
        {
            return null;
        }

        var pixel = camera.WorldToScreenPoint(card.Transform.Position);
        if (pixel.Z <= 0f || !view.TryViewerToScreen(new Vector2(pixel.X, pixel.Y), out var screen) || !OnScreen(screen, margin: 0.06f))
        {
            return null;
        }

        var hit = view.RaycastViewer(screen).SceneObject;
        return hit is not null && (hit == card.SceneObject || hit.Transform.IsChildOf(basket.Transform)) ? screen : null;
    }

    /// <summary>A press at the point would be taken by the wardrobe (or something inside it).</summary>
    public bool Reaches(Vector2 point, WardrobeBase wardrobe) => Reaches(point, wardrobe.uguiEvent?.SceneObject ?? wardrobe.SceneObject);

    public static IEnumerable<WardrobeBase> Group(WardrobeBase open) => new[] { open }.Concat(open.relatedWardrobe);

    public bool OnScreen(Vector2 point, float margin = 0.02f) =>
        point.X >= Screen.Width * margin && point.X <= Screen.Width * (1f - margin)
        && point.Y >= Screen.Height * margin && point.Y <= Screen.Height * (1f - margin);

    // A tap here would be handled by the target or something inside it.
    private bool Reaches(Vector2 point, SceneObject target)
    {
        if (!OnScreen(point))
        {
            return false;
        }

        var hit = EventSystem.Install(world).Raycast(point).SceneObject;
        var handler = EventSystem.FindHandler<IPointerClickHandler>(hit) ?? EventSystem.FindHandler<IDragHandler>(hit);
        return handler is not null && (handler == target || handler.Transform.IsChildOf(target.Transform));
    }

    private static float CellPixels(WardrobeBase wardrobe, Camera camera)
    {
        var center = wardrobe.Transform.Position;
        var a = camera.WorldToScreenPoint(center);
        var b = camera.WorldToScreenPoint(center + wardrobe.Transform.Right * WardrobeBase.Measurement);
        return Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
    }

    public static IEnumerable<BoxCollider> Colliders(SceneObject? holder) =>
        holder is null ? [] : holder.GetComponentsInChildren<BoxCollider>(true).Where(box => box.SceneObject.ActiveInHierarchy);

    public static (Vector2 Min, Vector2 Max) Bounds(BoxCollider box, Camera camera)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var half = box.Size / 2f;
        for (var i = 0; i < 8; i++)
        {
            var corner = box.Center + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            var screen = camera.WorldToScreenPoint(box.Transform.TransformPoint(corner));
            min = Vector2.Min(min, new Vector2(screen.X, screen.Y));
            max = Vector2.Max(max, new Vector2(screen.X, screen.Y));
        }

        return (min, max);
    }

    // The box's screen bounds cut to one screen's width and height around the screen: nothing a sweep could use
    // lies further out, and a sane wardrobe never reaches that far, so its sweep stays as it was.
    private (Vector2 Min, Vector2 Max)? OnScreenPart((Vector2 Min, Vector2 Max) bounds)
    {
        var size = new Vector2(Screen.Width, Screen.Height);
        var min = Vector2.Max(bounds.Min, -size);
        var max = Vector2.Min(bounds.Max, size * 2f);
        var finite = float.IsFinite(min.X) && float.IsFinite(min.Y) && float.IsFinite(max.X) && float.IsFinite(max.Y);
        return finite && min.X <= max.X && min.Y <= max.Y ? (min, max) : null;
    }

    private static (Vector2 Min, Vector2 Max) Inset((Vector2 Min, Vector2 Max) bounds, float by)
    {
        var size = bounds.Max - bounds.Min;
        var inset = Vector2.Min(new Vector2(by), size * 0.45f);
        return (bounds.Min + inset, bounds.Max - inset);
    }

    private static IEnumerable<Vector2> Samples((Vector2 Min, Vector2 Max) bounds, int per)
    {
        var center = (bounds.Min + bounds.Max) / 2f;
        yield return center;
        for (var i = 0; i < per; i++)
        {
            for (var j = 0; j < per; j++)
            {
                yield return bounds.Min + ((bounds.Max - bounds.Min) * new Vector2((i + 0.5f) / per, (j + 0.5f) / per));
            }
        }
    }
}
