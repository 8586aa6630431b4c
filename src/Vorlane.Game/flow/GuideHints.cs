using System.Collections;
using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Flow.Demo;
using Vorlane.Game.Items;
using Vorlane.Game.Level;

namespace Vorlane.Game.Flow;

/// <summary>
/// The guide hand's gestures, aimed at what the screen shows: a wardrobe's front where a tap opens it, a basket card
/// where the row shows it, a row across the open wardrobe's opening where a drag lays items, a placed item to take
/// back, a HUD button, the basket row. The points are the ones a touch there is checked to reach (the same sight the
/// self-playing demo aims with). When nothing can be seen (no camera, no HUD) the hand falls back to the design-screen
/// point the step names, adapted to the screen's shape.
/// </summary>
public static class GuideHints
{
    public const float TapSeconds = 0.5f;
    public const float SlideSeconds = 2f;

    /// <summary>Game seconds the hand waits for a basket the row is still bringing into view.</summary>
    private const float BasketWait = 1.5f;

    /// <summary>A slide keeps this share of its row's width clear at each end; the first item goes in at the row's start.</summary>
    private const float SlideInset = 0.04f;

    public static void TapWardrobe(World world, WardrobeBase wardrobe, Vector3 fallback)
    {
        if (Hand(world) is not { } finger)
        {
            return;
        }

        var camera = Camera(wardrobe);
        if (camera is not null && new DemoSight(world).WardrobeTapPoint(wardrobe, camera) is { } point)
        {
            finger.Click(false, finger.ParentPointOf(point), TapSeconds, true, false);
            return;
        }

        finger.Click(false, fallback, TapSeconds, true, true);
    }

    /// <summary>A tap on the basket where the row shows it; while the row still slides it into view, the hand waits for it.</summary>
    public static void TapBasket(World world, ItemBasket basket, Vector3 fallback)
    {
        if (Hand(world) is not { } finger)
        {
            return;
        }

        var expected = GameManager.step;
        basket.StartRoutine(TapWhenSeen(world, finger, basket, expected, fallback));
    }

    private static IEnumerator TapWhenSeen(World world, Finger finger, ItemBasket basket, GameManager.GuideStep expected, Vector3 fallback)
    {
        var sight = new DemoSight(world);
        for (var wait = 0f; wait < BasketWait; wait += world.Clock.DeltaTime)
        {
            if (!GameManager.needGuide || GameManager.step != expected || finger.IsDestroyed)
            {
                yield break;
            }

            if (View(world) is { } view && (sight.BasketPoint(basket, view) ?? ShownPart(world, basket, view)) is { } point)
            {
                finger.Click(true, finger.ParentPointOf(point), TapSeconds, true, false);
                yield break;
            }

            yield return null;
        }

        finger.Click(true, fallback, TapSeconds, true, true);
    }

    // On a narrow window a card may stand half off the edge: the point of its shown part nearest its middle that a
    // tap reaches. The card is walked in the basket camera's pixels, from its middle towards the screen's.
    private static Vector2? ShownPart(World world, ItemBasket basket, BasketViewInput view)
    {
        if (view.Viewer is not { } viewer || basket.uguiEvent?.GetComponent<Engine.Physics.BoxCollider>() is not { } card)
        {
            return null;
        }

        var (min, max) = DemoSight.Bounds(card, viewer);
        var middle = (min + max) / 2f;
        var inward = view.TryViewerToScreen(middle, out var shown) ? (shown.X < Screen.Of(world).Width / 2f ? 1f : -1f) : (middle.X < 0f ? 1f : -1f);
        var sight = new DemoSight(world);
        for (var i = 0; i <= 20; i++)
        {
            var pixel = middle with { X = middle.X + (inward * i * (max.X - min.X) / 40f) };
            if (view.TryViewerToScreen(pixel, out var point) && sight.OnScreen(point, margin: 0.04f)
                && view.RaycastViewer(point).SceneObject is { } hit && (hit == card.SceneObject || hit.Transform.IsChildOf(basket.Transform)))
            {
                return point;
            }
        }

        return null;
    }

    /// <summary>A mirrored tap on a HUD button, once it has slid in.</summary>
    public static void TapButton(World world, UGUIEvent? button, Vector3 fallback)
    {
        if (Hand(world) is not { } finger)
        {
            return;
        }

        if (button?.GetComponent<Engine.UI.UiRect>() is { } rect)
        {
            finger.Click(false, finger.ParentPointOf(rect.ScreenCenter), TapSeconds, true, false);
            return;
        }

        finger.Click(false, fallback, TapSeconds, true, false);
    }

    /// <summary>A slide along a row of the open wardrobe's opening that a drag lays items on, middle row first.</summary>
    public static void SlideAcross(World world, WardrobeBase open, Vector3 from, Vector3 to)
    {
        if (Hand(world) is not { } finger)
        {
            return;
        }

        if (Camera(open) is { } camera && Across(world, open, camera, null) is { } row)
        {
            Slide(finger, finger.ParentPointOf(row.From), finger.ParentPointOf(row.To));
            return;
        }

        Slide(finger, from, to, adapt: true);
    }

    /// <summary>A slide through the last item laid in the open group (its top is free), across the opening.</summary>
    public static void SlideOverItems(World world, WardrobeBase open, Vector3 from, Vector3 to)
    {
        if (Hand(world) is not { } finger)
        {
            return;
        }

        var camera = Camera(open);
        var last = DemoSight.Group(open).SelectMany(w => w.items).LastOrDefault(item => item is { IsDestroyed: false, collider: not null });
        if (camera is not null && last is not null)
        {
            var (min, max) = DemoSight.Bounds(last.collider!, camera);
            var through = (min + max) / 2f;
            if (Across(world, open, camera, through.Y) is { } row)
            {
                Slide(finger, finger.ParentPointOf(row.From), finger.ParentPointOf(row.To));
                return;
            }
        }

        Slide(finger, from, to, adapt: true);
    }

    /// <summary>A slide along the basket row from a card it shows, towards the cards beyond the edge (rightwards, as the row is read, unless cards hide only on the right).</summary>
    public static void SlideRow(World world, BasketController row, Vector3 from, Vector3 to)
    {
        if (Hand(world) is not { } finger)
        {
            return;
        }

        if (View(world) is { Viewer: { } viewer } view)
        {
            var sight = new DemoSight(world);
            var shown = row.baskets.Select(b => sight.BasketPoint(b, view)).OfType<Vector2>().OrderBy(p => p.X).ToList();
            if (shown.Count > 0)
            {
                var width = Screen.Of(world).Width;
                var hidden = row.baskets.Where(b => sight.BasketPoint(b, view) is null).Select(b => b.Transform.Position.X - viewer.Transform.Position.X).ToList();
                var leftwards = hidden.Any(x => x > 0f) && !hidden.Any(x => x < 0f);
                var start = leftwards ? shown[^1] : shown[0];
                var end = start + new Vector2((leftwards ? -0.45f : 0.45f) * width, 0f);
                Slide(finger, finger.ParentPointOf(start), finger.ParentPointOf(end));
                return;
            }
        }

        Slide(finger, from, to, adapt: true);
    }

    private static void Slide(Finger finger, Vector3 from, Vector3 to, bool adapt = false) =>
        finger.ClickAndMove(true, from, to, TapSeconds, SlideSeconds, true, adapt);

    // The reaching stretch of one row over the opening, the row nearest y (the middle row when none is given). Rows
    // are the ones the demo's sweep lays, half a cell apart.
    private static (Vector2 From, Vector2 To)? Across(World world, WardrobeBase open, Camera camera, float? y)
    {
        var sight = new DemoSight(world);
        var rows = sight.SweepPath(open, camera).Where(p => sight.Reaches(p, open)).GroupBy(p => MathF.Round(p.Y)).ToList();
        if (rows.Count == 0)
        {
            return null;
        }

        var wanted = y ?? ((rows.Min(r => r.Key) + rows.Max(r => r.Key)) / 2f);
        var best = rows.OrderBy(r => MathF.Abs(r.Key - wanted)).First();
        var left = best.Min(p => p.X);
        var right = best.Max(p => p.X);
        var inset = (right - left) * SlideInset;
        return (new Vector2(left + inset, best.Key), new Vector2(right - inset, best.Key));
    }

    private static Finger? Hand(World world) => LevelFlow.Of(world)?.GuideHand;

    private static Camera? Camera(WardrobeBase wardrobe) => GameManager.Instance?.camera ?? wardrobe.controller?.camera;

    private static BasketViewInput? View(World world) => GameManager.Instance?.basketTex?.GetComponent<BasketViewInput>();
}
