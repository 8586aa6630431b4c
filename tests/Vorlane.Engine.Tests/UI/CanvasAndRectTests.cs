/*
 * Checks how a canvas derives its scale from the screen size, and how rects turn anchors, pivot,
 * offsets and parent transforms into canvas units and screen pixels. The tests build a UiScene,
 * set properties on a rect and read its computed bounds back, with expected numbers worked out by
 * hand. Canvas y runs up from the bottom-left corner while screen y runs down from the top, so
 * conversions flip y as well as scale it.
 */
using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.UI;

namespace Vorlane.Engine.Tests.UI;

public sealed class CanvasAndRectTests
{
    /// <summary>
    /// The scale is the smaller of width / 1080 and height / 2160, and the canvas size is the
    /// screen size divided by it. At 400 x 1300 the ratios are 0.370 and 0.602, so the width
    /// decides and the canvas becomes 400 / 0.370 = 1080 by 1300 / 0.370 = 3510.
    /// </summary>
    [Theory]
    [InlineData(540, 1080, 0.5f, 1080f, 2160f)]
    [InlineData(1080, 2160, 1f, 1080f, 2160f)]
    [InlineData(1920, 1080, 0.5f, 3840f, 2160f)]
    [InlineData(400, 1300, 400f / 1080f, 1080f, 3510f)]
    public void TheCanvasMatchesTheScreenHeightOrOnScreensNarrowerThanOneToTwoItsWidth(int width, int height, float scale, float canvasWidth, float canvasHeight)
    {
        var scene = new UiScene(width, height);
        Assert.Equal(scale, scene.Canvas.ScaleFactor, 5);
        Assert.Equal(canvasWidth, scene.Canvas.Size.X, 2);
        Assert.Equal(canvasHeight, scene.Canvas.Size.Y, 2);

        // A 200-unit square 300 units right of the centre lands at the scaled pixel position.
        var rect = scene.Add<UiRect>("Square", new Vector2(300f, 0f), new Vector2(200f, 200f));
        Assert.Equal(new Vector2((width / 2f) + (300f * scale), height / 2f), rect.ScreenCenter);
        Assert.Equal(200f * scale, rect.ScreenRect.Width, 3);
    }

    /// <summary>
    /// A rect's size is its anchor span times the parent size, plus sizeDelta. Its pivot point lies
    /// between the anchors at the pivot's fraction, plus anchoredPosition. For the right half that
    /// gives 540 x 2160 with the pivot at (810, 2160 - 100), so y runs from -100 to 2060: a rect is
    /// not clamped to its parent.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2> AnchorCases => new()
    {
        // name, anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> canvas min, max (parent: 1080 x 2160 canvas)
        { "centred box", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100f, 50f), new(490f, 1055f), new(590f, 1105f) },
        { "bottom-left pivot at the centre anchor", new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(10f, 20f), new(100f, 50f), new(550f, 1100f), new(650f, 1150f) },
        { "top-right corner hugging the top-right", Vector2.One, Vector2.One, Vector2.One, new(-20f, -30f), new(200f, 100f), new(860f, 2030f), new(1060f, 2130f) },
        { "stretched to fill", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, Vector2.Zero, new(1080f, 2160f) },
        { "stretched with a 40-unit inset", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-80f, -80f), new(40f, 40f), new(1040f, 2120f) },
        { "bottom bar 300 high", Vector2.Zero, new(1f, 0f), new(0.5f, 0f), Vector2.Zero, new(0f, 300f), Vector2.Zero, new(1080f, 300f) },
        { "right half, pivot at the top", new(0.5f, 0f), Vector2.One, new(0.5f, 1f), new(0f, -100f), Vector2.Zero, new(540f, -100f), new(1080f, 2060f) },
    };

    [Theory]
    [MemberData(nameof(AnchorCases))]
    public void AnchorsPivotAndOffsetsPlaceTheRectInCanvasUnits(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchored, Vector2 sizeDelta, Vector2 min, Vector2 max)
    {
        var scene = new UiScene();
        var rect = scene.Add<UiRect>(name, anchored, sizeDelta);
        // Setting anchors or pivot has to leave the anchored position and size delta from Add as
        // they are. Setters that adjusted them to hold the rect in place would break the expected
        // bounds.
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;

        var bounds = rect.CanvasBounds;
        AssertNear(min, bounds.Min, name);
        AssertNear(max, bounds.Max, name);

        // Screen pixels flip y: the canvas top (2160) is pixel row 0.
        var screen = rect.ScreenRect;
        AssertNear(new Vector2(min.X * 0.5f, (2160f - max.Y) * 0.5f), new Vector2(screen.Left, screen.Top), name + " on screen");
    }

    [Fact]
    public void ChildrenPlaceInsideTheirParentAndFollowItsScaleAndRotation()
    {
        var scene = new UiScene();
        var panel = scene.Add<UiRect>("Panel", new Vector2(0f, 400f), new Vector2(400f, 200f));
        var badge = scene.Add<UiRect>("Badge", Vector2.Zero, new Vector2(40f, 40f), panel);
        // The panel's centre is at (540, 1480) and its half size is (200, 100), which puts its
        // top-right corner at (740, 1580).
        badge.AnchorMin = badge.AnchorMax = Vector2.One;

        AssertNear(new Vector2(740f, 1580f), Centre(badge), "badge on the panel's top-right corner");

        // The corner's offset from the panel's centred pivot doubles from (200, 100) to (400,
        // 200), and the badge's 40 units become 80.
        panel.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        AssertNear(new Vector2(940f, 1680f), Centre(badge), "scaled about the panel's pivot");
        Assert.Equal(80f, badge.CanvasBounds.Max.X - badge.CanvasBounds.Min.X, 3);

        // The scale is reset first so that the turn is measured alone: it takes the offset (200,
        // 100) to (-100, 200).
        panel.Transform.LocalScale = Vector3.One;
        panel.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        AssertNear(new Vector2(440f, 1680f), Centre(badge), "turned a quarter counter-clockwise");

        panel.Transform.LocalEulerAngles = Vector3.Zero;
        panel.Transform.LocalPosition = new Vector3(-100f, 0f, 0f);
        AssertNear(new Vector2(640f, 1580f), Centre(badge), "the transform's local position adds to the anchored position");

        // The panel is still shifted here, so the setter has to work back through the parent's
        // transform for the getter to return the same point.
        badge.ScreenPosition = new Vector2(100f, 100f);
        AssertNear(new Vector2(100f, 100f), badge.ScreenPosition, "placed at a screen point");
    }

    private static Vector2 Centre(UiRect rect)
    {
        var (min, max) = rect.CanvasBounds;
        return (min + max) / 2f;
    }

    /// <summary>
    /// Allows a distance below 0.01, which absorbs the float rounding that scaling and rotation
    /// bring.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual, string what) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-2f, $"{what}: expected {expected}, got {actual}");
}
