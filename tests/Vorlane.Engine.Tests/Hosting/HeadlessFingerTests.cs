/*
 * Checks the two things other input tests rely on in HeadlessFinger: how many frames a gesture
 * takes, and where world points and UI rects land on the screen. The scene's default screen is 540
 * × 1080 pixels, with y growing downwards.
 */
using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Tests.Input;
using Vorlane.Engine.UI;

namespace Vorlane.Engine.Tests.Hosting;

public sealed class HeadlessFingerTests
{
    [Fact]
    public void GesturesStepOneFrameAtATime()
    {
        var scene = new PointerScene();
        var box = scene.Box("Box", Vector3.Zero);
        var start = scene.World.Clock.FrameCount;

        scene.Finger.Tap(scene.ScreenPointOf(box));
        Assert.Equal(start + 2, scene.World.Clock.FrameCount);

        scene.Finger.Drag(new Vector2(10f, 10f), new Vector2(110f, 10f), steps: 4);
        // A drag costs its 4 steps plus one frame for the press and one for the release; the tap
        // before it cost 2.
        Assert.Equal(start + 2 + 6, scene.World.Clock.FrameCount);
        Assert.Equal(new Vector2(110f, 10f), scene.Finger.Position);
        Assert.False(scene.Finger.EventSystem.Pointer.IsPressed);
    }

    [Fact]
    public void ScreenPointsOfWorldPointsAndUiRects()
    {
        var scene = new PointerScene();
        Assert.Equal(new Vector2(270f, 540f), HeadlessFinger.ScreenPointOf(scene.Camera, new Vector3(0f, 0f, 5f)));
        var above = HeadlessFinger.ScreenPointOf(scene.Camera, new Vector3(0f, 1f, 5f));
        Assert.True(above.Y < 540f);

        var corner = new SceneObject(scene.World, "Corner");
        corner.Transform.SetParent(scene.Canvas.Transform, keepWorld: false);
        var rect = corner.AddComponent<UiRect>();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.SizeDelta = new Vector2(200f, 100f);
        // The rect hangs from the top left corner, so its centre is at (100, 50) canvas units,
        // which is (50, 25) at half scale.
        Assert.Equal(new Vector2(50f, 25f), HeadlessFinger.ScreenPointOf(rect));

        Screen.Of(scene.World).SetSize(1080, 2160);
        // At 1080 × 2160 a canvas unit is one pixel, so the same rect now answers (100, 50).
        Assert.Equal(new Vector2(100f, 50f), HeadlessFinger.ScreenPointOf(rect));
    }
}
