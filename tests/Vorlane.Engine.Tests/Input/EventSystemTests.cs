/*
 * Drives the event system with a headless finger and checks who receives each pointer event and in
 * what order. PointerScene supplies the world, a camera, a canvas and listening boxes; the
 * recorders write to one log that TakeLog returns and empties, so each check sees only what
 * happened since the last one. The tests cover the choice of target among UI, cameras and parents,
 * the life of a drag, and the rules for clicks and scrolling.
 */
using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Input;
using Vorlane.Engine.UI;

namespace Vorlane.Engine.Tests.Input;

public sealed class EventSystemTests
{
    [Fact]
    public void AUiImageStopsATapFromReachingTheColliderBehindItUnlessItsGroupLetsRaycastsThrough()
    {
        var scene = new PointerScene();
        var box = scene.Box("Box", Vector3.Zero);
        var image = scene.Image("Panel", Vector2.Zero, new Vector2(300f, 300f));
        var imageListener = scene.Listen(image.SceneObject);
        var point = scene.ScreenPointOf(box);
        // Both targets must share one pixel, otherwise the taps would say nothing about which of
        // them blocks the other.
        Assert.Equal(HeadlessFinger.ScreenPointOf(image.Rect), point);

        scene.Finger.Tap(point);
        Assert.Equal(["Panel:Enter", "Panel:Down", "Panel:InitDrag", "Panel:Up", "Panel:Click"], scene.TakeLog());
        Assert.Null(imageListener.CameraAtDown);

        // Without a handler the image still takes the press: nothing reaches the box.
        imageListener.Enabled = false;
        scene.Finger.Tap(point);
        Assert.Empty(scene.TakeLog());

        var group = image.SceneObject.AddComponent<CanvasGroup>();
        // The image is still there, but its group takes it out of raycasts, so the box behind it
        // is entered and pressed for the first time.
        group.BlocksRaycasts = false;
        scene.Finger.Tap(point);
        Assert.Equal(["Box:Enter", "Box:Down", "Box:InitDrag", "Box:Up", "Box:Click"], scene.TakeLog());
        Assert.Same(scene.Camera, box.GetComponent<EventRecorder>()!.CameraAtDown);
    }

    [Fact]
    public void ADragStaysWithItsStartWhileTheCurrentRaycastFollowsThePointer()
    {
        var scene = new PointerScene();
        var a = scene.Box("A", new Vector3(-1.5f, 0f, 0f));
        var b = scene.Box("B", new Vector3(1.5f, 0f, 0f));
        // The turn makes the face normal differ from the world axes, so a normal left in local
        // space would fail the check below.
        b.Transform.LocalEulerAngles = new Vector3(0f, 30f, 0f);
        var from = scene.ScreenPointOf(a);
        var to = scene.ScreenPointOf(b);

        scene.Finger.Drag(from, to, steps: 6);

        var log = scene.TakeLog();
        Assert.Equal(["A:Enter", "A:Down", "A:InitDrag", "A:BeginDrag"], log.Take(4));
        // The first move already passes the threshold, so it brings BeginDrag and a Drag, and the
        // 6 steps give 6 Drag lines.
        Assert.Equal(6, log.Count(l => l == "A:Drag"));
        Assert.DoesNotContain("B:Drag", log);
        // The drop on the target comes before the source is told that its drag ended.
        Assert.Equal(["B:Drop", "A:EndDrag"], log.Where(l => l is "B:Drop" or "A:EndDrag"));
        Assert.Contains("A:Up", log);
        Assert.DoesNotContain("A:Click", log);
        Assert.DoesNotContain("B:Click", log);

        // At the last drag event the pointer is over B's front face, which is turned 30° about y.
        var (over, point, normal) = a.GetComponent<EventRecorder>()!.DragRaycasts[^1];
        Assert.Same(b, over);
        var expectedNormal = Vector3.Transform(-Vector3.UnitZ, b.Transform.Rotation);
        Assert.True(Vector3.Distance(expectedNormal, normal) < 1e-4f, $"normal {normal}");
        // The front face of a unit box lies at z = -0.5 in its own space, so the point is tested
        // there rather than in world units.
        Assert.Equal(-0.5f, b.Transform.InverseTransformPoint(point).Z, 3);
        var ray = scene.Camera.ScreenPointToRay(to);
        // The cross product vanishes when the offset from the ray's origin runs along its
        // direction.
        Assert.True(Vector3.Cross(point - ray.Origin, ray.Direction).Length() < 1e-3f, "the hit point lies on the pointer's ray");
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AClickAfterADragFiresOnlyWhenReleasedOverThePressTarget(bool backOverA, bool clicked)
    {
        var scene = new PointerScene();
        var a = scene.Box("A", new Vector3(-1.5f, 0f, 0f));
        var b = scene.Box("B", new Vector3(1.5f, 0f, 0f));
        var start = scene.ScreenPointOf(a);

        scene.Finger.Press(start);
        scene.Finger.MoveTo(scene.ScreenPointOf(b));
        // Both cases make a second move: one returns to within 3 pixels of the start on A, the
        // other stays on B.
        scene.Finger.MoveTo(backOverA ? start + new Vector2(3f, 3f) : scene.ScreenPointOf(b) + new Vector2(3f, 3f));
        scene.Finger.Release();

        var log = scene.TakeLog();
        Assert.Contains("A:BeginDrag", log);
        Assert.Equal(clicked, log.Contains("A:Click"));
        // A click that follows a drag arrives with Dragging still set, which lets a handler tell
        // it from a plain tap.
        Assert.Equal(clicked, a.GetComponent<EventRecorder>()!.DraggingAtClick);
        // A drop goes to whatever is under the pointer at release, and that may be the dragged
        // object itself.
        Assert.Equal(backOverA ? "A:Drop" : "B:Drop", Assert.Single(log, l => l.EndsWith(":Drop", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(1080, 4f, false)]
    [InlineData(1080, 6f, true)]
    [InlineData(2160, 9f, false)]
    [InlineData(2160, 11f, true)]
    public void TheDragThresholdIsTenDesignUnitsOnTheCurrentScreen(int screenHeight, float moveBy, bool drags)
    {
        var scene = new PointerScene(screenHeight / 2, screenHeight);
        var box = scene.Box("Box", Vector3.Zero);
        // Widened so that the finger is still on the box at release, which makes the click arrive
        // in all four cases.
        box.Transform.LocalScale = new Vector3(3f, 3f, 1f);
        var at = scene.ScreenPointOf(box);

        scene.Finger.Drag(at, at + new Vector2(moveBy, 0f), steps: 2);

        var log = scene.TakeLog();
        Assert.Equal(drags, log.Contains("Box:BeginDrag"));
        Assert.Contains("Box:Click", log);
        Assert.Equal(screenHeight / 2160f * 10f, scene.Finger.EventSystem.DragThresholdPixels);
    }

    [Fact]
    public void EventsGoToTheNearestHandlerUpTheParentsAndToEveryHandlerOnIt()
    {
        var scene = new PointerScene();
        var wardrobe = new SceneObject(scene.World, "Wardrobe");
        // Two recorders on one object, so each event must appear twice in the log.
        scene.Listen(wardrobe);
        scene.Listen(wardrobe);
        var door = scene.Box("Door", Vector3.Zero, listening: false);
        door.Transform.SetParent(wardrobe.Transform);
        var handle = scene.Box("Handle", new Vector3(0f, 2f, 0f), listening: false);
        handle.Transform.SetParent(door.Transform);

        scene.Finger.Tap(scene.ScreenPointOf(handle));
        Assert.Equal(["Wardrobe:Enter", "Wardrobe:Enter", "Wardrobe:Down", "Wardrobe:Down", "Wardrobe:InitDrag", "Wardrobe:InitDrag", "Wardrobe:Up", "Wardrobe:Up", "Wardrobe:Click", "Wardrobe:Click"], scene.TakeLog());

        // Moving between two children of the wardrobe neither leaves nor re-enters it.
        scene.Finger.MoveTo(scene.ScreenPointOf(door));
        // Hover is tracked by the handler found up the parents, and that is the wardrobe for both
        // door and handle.
        Assert.Empty(scene.TakeLog());
        scene.Finger.MoveTo(new Vector2(5f, 5f));
        Assert.Equal(["Wardrobe:Exit", "Wardrobe:Exit"], scene.TakeLog());
    }

    [Fact]
    public void CamerasAreTriedFromTheHighestDepthWithinTheirMasksAndOnScreenOnly()
    {
        var scene = new PointerScene();
        var box = scene.Box("Box", Vector3.Zero);
        box.Layer = 8;
        var point = scene.ScreenPointOf(box);

        var overlay = new SceneObject(scene.World, "OverlayCamera");
        overlay.Transform.Position = new Vector3(0f, 0f, -10f);
        var overlayCamera = overlay.AddComponent<Camera>();
        overlayCamera.Depth = 10f;
        // Leaves out layer 8, where the box is, so this camera is tried before the main one but
        // finds nothing.
        overlayCamera.CullingMask = ~(1 << 8);
        var basketRow = new SceneObject(scene.World, "BasketCamera");
        basketRow.Transform.Position = new Vector3(0f, 0f, -10f);
        var basketCamera = basketRow.AddComponent<Camera>();
        basketCamera.Depth = 20f;
        // Drawing into a texture takes the camera off the screen, so it gets no say in the tap
        // despite having the highest depth.
        basketCamera.TargetTexture = new RenderTexture(512, 256);

        scene.Finger.Tap(point);
        Assert.Same(scene.Camera, box.GetComponent<EventRecorder>()!.CameraAtDown);

        overlayCamera.CullingMask = ~0;
        scene.Finger.Tap(point);
        Assert.Same(overlayCamera, box.GetComponent<EventRecorder>()!.CameraAtDown);

        // Now neither remaining screen camera can see the box, so the tap only ends the hover from
        // the previous one.
        scene.Camera.CullingMask = 0;
        overlayCamera.Enabled = false;
        // Empties the log of the two earlier taps, so that Exit is the only line left to compare.
        scene.TakeLog();
        scene.Finger.Tap(point);
        Assert.Equal(["Box:Exit"], scene.TakeLog());
    }

    [Fact]
    public void UiHitsGoToTheTopCanvasAndTopSiblingFirst()
    {
        var scene = new PointerScene();
        var back = scene.Image("Back", Vector2.Zero, new Vector2(400f, 400f));
        var front = scene.Image("Front", Vector2.Zero, new Vector2(200f, 200f));
        scene.Listen(back.SceneObject);
        scene.Listen(front.SceneObject);
        var popup = new SceneObject(scene.World, "Popup").AddComponent<Canvas>();
        var dim = scene.Image("Dim", Vector2.Zero, new Vector2(100f, 100f), popup);
        scene.Listen(dim.SceneObject);
        var centre = HeadlessFinger.ScreenPointOf(back.Rect);

        // All three images cover the same centre. With the popup below the main canvas, the later
        // sibling Front wins.
        popup.SortingOrder = -1;
        scene.Finger.Tap(centre);
        Assert.Contains("Front:Click", scene.TakeLog());

        // As first sibling Front is drawn under Back, so the order within the canvas now favours
        // Back.
        front.Transform.SetAsFirstSibling();
        scene.Finger.Tap(centre);
        Assert.Contains("Back:Click", scene.TakeLog());

        // Raising the sorting order puts the popup's canvas above the main one, whatever the
        // sibling order there.
        popup.SortingOrder = 1;
        scene.Finger.Tap(centre);
        Assert.Contains("Dim:Click", scene.TakeLog());
        Assert.True(scene.Finger.EventSystem.IsPointerOverUi);
    }

    [Fact]
    public void ScrollGoesToTheHandlerUnderThePointerAndQuickTapsCountClicks()
    {
        var scene = new PointerScene();
        var list = scene.Image("List", Vector2.Zero, new Vector2(600f, 600f));
        var recorder = scene.Listen(list.SceneObject);
        var at = HeadlessFinger.ScreenPointOf(list.Rect);

        scene.Finger.Scroll(at, new Vector2(0f, -2f));
        Assert.Equal(["List:Enter", "List:Scroll-2"], scene.TakeLog());

        // Down and up between two frames is still a whole click.
        scene.Finger.Input.IsButtonDown = true;
        // The button is already up again when the frame runs, so the input has to remember the
        // press instead of sampling the current state.
        scene.Finger.Input.IsButtonDown = false;
        scene.Host.Step();
        Assert.Equal(["List:Down", "List:InitDrag", "List:Up", "List:Click"], scene.TakeLog());
        Assert.Equal(1, recorder.Last!.ClickCount);

        scene.Finger.Tap(at);
        // The second tap follows at once and continues the count; after a pause of one second the
        // count starts again at 1.
        Assert.Equal(2, recorder.Last.ClickCount);
        scene.Host.RunFor(1.0);
        scene.Finger.Tap(at);
        Assert.Equal(1, recorder.Last.ClickCount);
    }
}
