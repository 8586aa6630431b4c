/*
 * Checks a pass level's showcase from two viewpoints: the stage's main camera in the overview, and
 * the camera settings kept on the level's Display. The corner helpers turn colliders and wardrobe
 * pieces into world points, the cameras project these to pixels, and Rect folds them into screen
 * rectangles to compare. The level lives in its LevelStage's world, while the HUD is built in the
 * separate headless host. Pixels from the one are compared with rectangles from the other, so both
 * worlds must have the same screen size.
 */
using System.Drawing;
using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Mathematics;
using Vorlane.Engine.Physics;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.UI;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Art;
using Vorlane.Game.Flow.Hud;
using Vorlane.Game.Level.Files;
using Vorlane.Game.Tests.Content;
using Manager = Vorlane.Game.Flow.GameManager;

namespace Vorlane.Game.Tests.Level.Files;

/// <summary>
/// The display room's showcases in the pass as a player sees them: whole in the overview beside the furniture,
/// taking their own taps and none of a wardrobe's, out of every close-up's way, and framed by their own camera
/// between the skin's name and the two buttons.
/// </summary>
public sealed class PassShowcaseFramingTests
{
    /// <summary>
    /// Share of the screen's height that the showcase must stay above in the overview. Screen Y
    /// grows downwards, so on a screen 1000 pixels high a corner may lie at 780 at the lowest.
    /// </summary>
    private const float BasketRowTop = 0.78f;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so HUDs built here are not
    /// shared between levels.
    /// </summary>
    private readonly HeadlessHost host = new();

    /// <summary>
    /// Kept in ascending order, because the first test compares it in sequence with a scan that
    /// runs upwards from level 1.
    /// </summary>
    private static readonly int[] WithShowcase = [6, 10, 13, 19, 27];

    public static TheoryData<int> ShowcaseLevels => new(WithShowcase);

    [Fact]
    public void Only_the_chosen_levels_have_a_showcase_each_of_a_kind_their_baskets_hold()
    {
        // Scanning the whole pass catches a showcase added to an unlisted level as well as one
        // that has gone missing.
        var with = Enumerable.Range(1, 36).Where(level => Load(level).Showcase is not null).ToList();
        Assert.Equal(WithShowcase, with);
        foreach (var level in with)
        {
            var file = Load(level);
            // Showcase cannot be null here, since the list kept only the levels that have one.
            Assert.Contains(file.Baskets, basket => basket.Kind == file.Showcase!.Kind);
        }
    }

    [Theory]
    [MemberData(nameof(ShowcaseLevels))]
    public void The_overview_shows_the_showcase_whole_beside_the_wardrobes_and_each_tap_reaches_its_own_target(int level)
    {
        var file = Load(level);
        using var stage = new LevelStage(PassTests.PathOf(level));
        stage.Start();
        var showcase = stage.Root.Transform.Find(LevelBuilder.ShowcaseName)!.SceneObject;
        var box = showcase.GetComponent<BoxCollider>()!;
        var corners = Corners(box).ToList();
        var screen = Screen.Of(stage.World);
        var camera = stage.MainCamera;
        var pixels = corners.Select(camera.WorldToScreenPoint).ToList();
        // The depth check comes first because a point behind the camera can still project to
        // coordinates inside the window.
        Assert.All(pixels, p => Assert.True(p.Z > 0f && p.X >= 0f && p.X <= screen.Width && p.Y >= 0f && p.Y <= BasketRowTop * screen.Height, $"level {level}: a corner of the showcase shows at {p}"));
        var caseRect = Rect(pixels);

        // Tapped at the middle of its glass, clear of the progress bar, the tap reaches the showcase.
        var front = showcase.Transform.TransformPoint(box.Center - new Vector3(0f, 0f, box.Size.Z / 2f) + new Vector3(0f, LevelBuilder.PlinthHeight / 2f, 0f));
        // The point is the middle of the box's near face, on its local -Z side, raised by half the
        // plinth's height. With a box 2 high on a plinth of 0.4, the glass runs from 0.4 to 2 and
        // its middle is 1.2, which is 0.2 above the box's own middle.
        var tap = stage.OnMain(front);
        Assert.False(ProgressBar().Contains(tap.X, tap.Y), $"level {level}: the showcase's glass at {tap} is under the progress bar");
        // A ray that hits nothing gives null here and fails the check too.
        Assert.Same(showcase, Physics.Raycast(stage.World, camera.ScreenPointToRay(tap))?.SceneObject);

        for (var i = 0; i < file.Wardrobes.Count; i++)
        {
            // The file's wardrobes and the controller's are paired by index, so both lists must
            // keep the same order.
            var wardrobe = stage.Controller.wardrobes[i];
            var rect = Rect(PieceCorners(file.Wardrobes[i]).Select(camera.WorldToScreenPoint));
            // These are upright rectangles round the projected corners, so the test is stricter
            // than comparing outlines. Rectangles that only share an edge do not intersect.
            Assert.False(rect.IntersectsWith(caseRect), $"level {level}: the showcase {caseRect} covers wardrobe {i + 1} {rect} in the overview");
            var hit = Physics.Raycast(stage.World, camera.ScreenPointToRay(stage.OnMain(wardrobe.Transform.Position)));
            // A tap that hits nothing passes, as the rule is only that the showcase must not take
            // it.
            Assert.False(hit?.SceneObject.Transform.IsChildOf(showcase.Transform) ?? false, $"level {level}: a tap on wardrobe {i + 1} reaches the showcase");
        }

        // No close-up looks through the showcase.
        foreach (var (wardrobe, n) in file.Wardrobes.Select((w, n) => (w, n + 1)))
        {
            // A wardrobe with a motion is judged at the motion's position, not where it stands at
            // rest. The share of 0.7 pulls the corners inside the piece: one 2 wide is sampled 0.7
            // either side of its centre instead of 1.
            var inside = PieceCorners(wardrobe, wardrobe.Motion?.Position ?? wardrobe.Position, 0.7f);
            // One box round all the renderers, so a gap between two parts counts as blocked as
            // well. Aggregate has no seed and throws if the showcase has no renderer.
            var bounds = showcase.GetComponentsInChildren<MeshRenderer>().Select(r => r.Bounds).Aggregate((a, b) => a.Encapsulate(b));
            Assert.False(inside.Any(point => PassFramingTests.Crosses(wardrobe.Camera.Position, point, bounds)), $"level {level}: the showcase stands between wardrobe {n}'s close-up and its inside");
        }
    }

    [Theory]
    [MemberData(nameof(ShowcaseLevels))]
    public void The_showcase_camera_shows_the_case_whole_between_the_skins_name_and_the_buttons(int level)
    {
        using var stage = new LevelStage(PassTests.PathOf(level));
        var display = stage.Root.GetComponentInChildren<Display>(includeInactive: true)!;
        // The showcase's camera is rebuilt in the host's world, where the HUD is, so that its
        // pixels and the HUD's rectangles belong to one screen. Only positions and settings are
        // carried over from the stage.
        var eye = new SceneObject(host.World, "Camera");
        eye.Transform.Position = display.cameraData.cameraPos;
        eye.Transform.Rotation = EulerAngles.ToQuaternion(display.cameraData.cameraRot);
        var camera = eye.AddComponent<Camera>();
        camera.FocalLength = display.cameraData.cameraFocalLength;

        var hud = HudTemplate.Build(host.World).GetComponent<GameHud>()!;
        var room = hud.SceneObject.Transform.Find(Manager.DisplayUIName)!;
        var plate = room.Find("skinPlate")!.SceneObject.GetComponent<UiRect>()!.ScreenRect;
        var button = room.Find(Manager.GetSkinName)!.SceneObject.GetComponent<UiRect>()!.ScreenRect;
        var screen = Screen.Of(host.World);
        foreach (var corner in Corners(display.SceneObject.GetComponent<BoxCollider>()!))
        {
            var p = camera.WorldToScreenPoint(corner);
            // With Y growing downwards, the plate's bottom is the upper limit and the button's top
            // the lower one. A corner exactly on either still passes.
            Assert.True(p.Z > 0f && p.X >= 0f && p.X <= screen.Width && p.Y >= plate.Bottom && p.Y <= button.Top,
                $"level {level}: a corner of the showcase shows at {p}, outside {plate.Bottom}..{button.Top}");
        }

        SceneObject.DestroyImmediate(hud.SceneObject);
    }

    private static LevelFile Load(int level) =>
        LevelFile.Read(Path.Combine(RepositoryContent.Folder, PassTests.PathOf(level) + LevelFile.Extension));

    private static IEnumerable<Vector3> Corners(BoxCollider box)
    {
        var half = box.Size / 2f;
        foreach (var x in new[] { -1f, 1f })
        {
            foreach (var y in new[] { -1f, 1f })
            {
                foreach (var z in new[] { -1f, 1f })
                {
                    // The signs pick one of eight corners: a box of size (2, 4, 1) with signs (-1,
                    // 1, 1) gives its centre plus (-1, 2, 0.5), in the collider's local space
                    // before the transform is applied.
                    yield return box.Transform.TransformPoint(box.Center + (half * new Vector3(x, y, z)));
                }
            }
        }
    }

    private static IEnumerable<Vector3> PieceCorners(LevelWardrobe wardrobe) => PieceCorners(wardrobe, wardrobe.Position, 1f);

    /// <summary>
    /// Gives the corners of an upright box centred on the given point, without any rotation. A
    /// piece's length runs along X, its height along Y and its width along Z. A piece without a
    /// known size throws.
    /// </summary>
    private static IEnumerable<Vector3> PieceCorners(LevelWardrobe wardrobe, Vector3 at, float share)
    {
        var size = LevelRows.SizeOf(wardrobe.Piece)!.Value;
        var half = new Vector3(size.Length, size.Height, size.Width) * (share / 2f);
        foreach (var x in new[] { -1f, 1f })
        {
            foreach (var y in new[] { -1f, 1f })
            {
                foreach (var z in new[] { -1f, 1f })
                {
                    yield return at + (half * new Vector3(x, y, z));
                }
            }
        }
    }

    private static RectangleF Rect(IEnumerable<Vector3> pixels)
    {
        // The list is read four times, so it is filled once to avoid projecting every point again.
        // An empty sequence throws in Min.
        var list = pixels.ToList();
        return RectangleF.FromLTRB(list.Min(p => p.X), list.Min(p => p.Y), list.Max(p => p.X), list.Max(p => p.Y));
    }

    // The progress bar slid in, its stars at their marks.
    private RectangleF ProgressBar()
    {
        var hud = HudTemplate.Build(host.World).GetComponent<GameHud>()!;
        // Only X changes, so the bar slides sideways to its shown place and keeps its height.
        hud.progressbar!.LocalPosition = hud.progressbar.LocalPosition with { X = Manager.BarShownX };
        foreach (var (star, height) in new[] { (hud.star1, Manager.Star1Height), (hud.star2, Manager.Star2Height), (hud.star3, Manager.Star3Height) })
        {
            // Each mark is a share of the bar's height: a share of 0.5 would put the star at half
            // of BarHeight.
            star!.Transform.LocalPosition = new Vector3(0f, height * Manager.BarHeight, 0f);
        }

        // The stars are moved before this union so that the area includes them at their marks. The
        // rectangle is a value and outlives the HUD destroyed next.
        var bar = hud.progressbar.SceneObject.GetComponentsInChildren<UiRect>().Select(part => part.ScreenRect).Aggregate(RectangleF.Union);
        SceneObject.DestroyImmediate(hud.SceneObject);
        return bar;
    }
}
