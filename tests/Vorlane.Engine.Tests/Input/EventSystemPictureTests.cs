/*
 * Checks that a press on a RawImage showing a camera's texture is carried on into that camera's
 * view. Build sets up the second camera, its texture and the picture, and the tests then add boxes
 * either at x = 100, in front of that camera, or near the origin, in front of the scene's own
 * camera. Half the tests follow gestures through the event system, and the last ones check the
 * mapping between screen and texture pixels that this depends on. One texture pixel covers two
 * screen pixels.
 */
using System.Drawing;
using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Input;
using Vorlane.Engine.UI;

namespace Vorlane.Engine.Tests.Input;

/// <summary>A second camera draws a box into a 270 × 270 texture, shown by a raw image over the lower half of the screen (540 × 540).</summary>
public sealed class EventSystemPictureTests
{
    /// <summary>
    /// The picture spans y from 540 to 1080, so its middle is at 810.
    /// </summary>
    private static readonly Vector2 PictureCenter = new(270f, 810f);

    [Fact]
    public void APressOnThePictureReachesWhatItsCameraSeesThereInThatCamerasPixels()
    {
        var (scene, viewer, _) = Build();
        var seen = scene.Box("Seen", new Vector3(100f, 0f, 0f));
        var recorder = seen.GetComponent<EventRecorder>()!;

        scene.Finger.Tap(PictureCenter);

        Assert.Equal(["Seen:Enter", "Seen:Down", "Seen:InitDrag", "Seen:Up", "Seen:Click"], scene.TakeLog());
        // The press reports the camera behind the picture, not the one that draws the screen.
        Assert.Same(viewer, recorder.CameraAtDown);
        // Hover is not part of the press: the enter line comes in screen pixels, the press's events in the camera's.
        Assert.Equal(PictureCenter, recorder.Positions[0]);
        // The tap at (270, 810) lies 270 pixels right of and below the picture's corner at (0,
        // 540), and half of that is (135, 135).
        Assert.All(recorder.Positions.Skip(1), position => Assert.Equal(new Vector2(135f, 135f), position));

        // After the press the shared event data is back in screen pixels.
        Assert.Equal(PictureCenter, scene.Finger.EventSystem.Pointer.Position);
    }

    [Fact]
    public void APressOnThePictureWhereItsCameraSeesNothingGoesOnToTheLevelBehind()
    {
        var (scene, _, _) = Build();
        scene.Box("Seen", new Vector3(100f, 0f, 0f));
        var behind = scene.Box("Behind", new Vector3(0f, -2.5f, 0f));
        var point = scene.ScreenPointOf(behind);
        // Guards the setup: the point must lie well within the picture, or the tap would reach the
        // box without meeting the picture at all.
        Assert.InRange(point.Y, 560f, 1060f);

        scene.Finger.Tap(point);

        Assert.Equal(["Behind:Enter", "Behind:Down", "Behind:InitDrag", "Behind:Up", "Behind:Click"], scene.TakeLog());
        var recorder = behind.GetComponent<EventRecorder>()!;
        Assert.Same(scene.Camera, recorder.CameraAtDown);
        // The box is seen by the screen's camera, so no conversion applies and the positions stay
        // in screen pixels.
        Assert.All(recorder.Positions, position => Assert.Equal(point, position));
    }

    [Fact]
    public void ADragThroughThePictureFollowsItsCameraAndReadsZeroOffThePicture()
    {
        var (scene, _, _) = Build();
        var seen = scene.Box("Seen", new Vector3(100f, 0f, 0f));
        // Enlarged so that the box is still under the finger after the moves across the picture.
        seen.Transform.LocalScale = new Vector3(8f, 8f, 1f);
        var recorder = seen.GetComponent<EventRecorder>()!;

        scene.Finger.Press(PictureCenter);
        scene.Finger.MoveTo(PictureCenter + new Vector2(20f, 0f));
        scene.Finger.MoveTo(PictureCenter + new Vector2(40f, 0f));
        Assert.Same(seen, recorder.DragRaycasts[^1].Over);
        // Moving 40 screen pixels is 20 texture pixels, so x goes from 135 to 155.
        Assert.Equal(new Vector2(155f, 135f), recorder.Positions[^1]);

        // This point is above the picture's top edge at y = 540. The drag goes on, but there is no
        // texture pixel to report, so the raycast names nothing and the position reads zero.
        scene.Finger.MoveTo(new Vector2(310f, 300f));
        Assert.Null(recorder.DragRaycasts[^1].Over);
        Assert.Equal(Vector2.Zero, recorder.Positions[^1]);
        scene.Finger.Release();
        Assert.Contains("Seen:EndDrag", scene.TakeLog());
    }

    [Fact]
    public void AnythingButAPressMeetsThePictureAsAPlainUiElement()
    {
        var (scene, _, picture) = Build();
        scene.Box("Seen", new Vector3(100f, 0f, 0f));
        var events = scene.Finger.EventSystem;

        // A direct raycast stops at the picture itself and does not look through its camera.
        var hit = events.Raycast(PictureCenter);
        Assert.True(hit.IsUi);
        Assert.Same(picture.SceneObject, hit.SceneObject);

        // A drag that starts above the picture sees the picture under the finger once it gets there.
        var above = scene.Box("Above", new Vector3(0f, 2f, 0f));
        var from = scene.ScreenPointOf(above);
        scene.Finger.Drag(from, PictureCenter, steps: 8);
        Assert.Same(picture.SceneObject, above.GetComponent<EventRecorder>()!.DragRaycasts[^1].Over);
    }

    [Fact]
    public void APictureWhoseCameraIsOffIsAPlainImageThatTakesThePress()
    {
        var (scene, viewer, picture) = Build();
        scene.Box("Seen", new Vector3(100f, 0f, 0f));
        // The picture needs a listener of its own here, since the press now ends on it.
        var listener = scene.Listen(picture.SceneObject);
        // With the viewer inactive no camera counts as showing the picture, so the box in front of
        // it gets no event.
        viewer.SceneObject.SetActive(false);

        scene.Finger.Tap(PictureCenter);

        Assert.Equal(["Picture:Enter", "Picture:Down", "Picture:InitDrag", "Picture:Up", "Picture:Click"], scene.TakeLog());
        Assert.Null(listener.CameraAtDown);
        Assert.Null(scene.Finger.EventSystem.CameraShowing(picture));
    }

    [Theory]
    [InlineData(270f, 810f, 135f, 135f, true)]
    [InlineData(0f, 540f, 0f, 0f, true)]
    [InlineData(405f, 945f, 202.5f, 202.5f, true)]
    [InlineData(270f, 270f, 135f, -135f, false)]
    public void ThePictureMapsScreenPointsToTexturePixelsAndBack(float x, float y, float u, float v, bool inside)
    {
        var (_, _, picture) = Build();

        Assert.Equal(inside, picture.TryScreenToTexture(new Vector2(x, y), out var pixel));
        Assert.Equal(new Vector2(u, v), pixel);
        Assert.Equal(inside, picture.TryTextureToScreen(pixel, out var back));
        Assert.Equal(new Vector2(x, y), back);
    }

    [Fact]
    public void TheUvRectChoosesThePartOfTheTextureThePictureShows()
    {
        var (_, _, picture) = Build();
        picture.UvRect = new RectangleF(0.5f, 0.5f, 0.5f, 0.5f);

        Assert.True(picture.TryScreenToTexture(new Vector2(0f, 540f), out var corner));
        Assert.Equal(new Vector2(135f, 135f), corner);
        Assert.True(picture.TryScreenToTexture(new Vector2(270f, 810f), out var middle));
        // The rect starts at 0.5 and covers 0.5 of the texture, so the middle is at 0.5 + 0.25 =
        // 0.75, and 0.75 × 270 = 202.5.
        Assert.Equal(new Vector2(202.5f, 202.5f), middle);
    }

    private static (PointerScene Scene, Camera Viewer, RawImage Picture) Build()
    {
        var scene = new PointerScene();
        var viewerObject = new SceneObject(scene.World, "Viewer");
        // Placed 100 units to the side so that a box at x = 100 is in the middle of the texture
        // and out of the main camera's sight.
        viewerObject.Transform.Position = new Vector3(100f, 0f, -10f);
        var viewer = viewerObject.AddComponent<Camera>();
        viewer.Depth = -1f;
        viewer.TargetTexture = new RenderTexture(270, 270, "view");

        var pictureObject = new SceneObject(scene.World, "Picture");
        pictureObject.Transform.SetParent(scene.Canvas.Transform, keepWorld: false);
        var rect = pictureObject.AddComponent<UiRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0.5f);
        // With no size added to the anchors, the rect is exactly the lower half of the canvas.
        rect.SizeDelta = Vector2.Zero;
        var picture = pictureObject.AddComponent<RawImage>();
        picture.Texture = viewer.TargetTexture;
        scene.Host.Step();
        return (scene, viewer, picture);
    }
}
