using System.Drawing;
using System.Numerics;
using System.Text.Json.Nodes;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Mathematics;
using Vorlane.Engine.Physics;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.UI;
using Vorlane.Game.Flow.Art;
using Vorlane.Game.Flow.Hud;
using Vorlane.Game.Level;
using Vorlane.Game.Level.Files;
using Vorlane.Game.Shell;
using Vorlane.Game.Tests.Content;
using Manager = Vorlane.Game.Flow.GameManager;

namespace Vorlane.Game.Tests.Level.Files;

/// <summary>
/// The generated levels (the pass and the bonus wardrobe levels) as a player sees them on the portrait screen: every wardrobe can be tapped, the overview
/// shows all of them whole above the basket row, each close-up shows its own wardrobe whole, and nothing of the
/// room takes a tap or stands in a close-up's way.
/// </summary>
public sealed class PassFramingTests
{
    // The basket row covers the screen's bottom 22 %.
    private const float BasketRowTop = 0.78f;

    // How far to each side of its middle a cell must be clear of the HUD (a cell is one unit wide).
    private const float CellSide = 0.35f;

    private readonly HeadlessHost host = new();

    // The bonus wardrobe levels are generated and framed the same way (numbered 100 + their scene).
    public static TheoryData<int> GeneratedLevels => new(Enumerable.Range(4, 33).Concat(PassTests.BonusLevels));

    public static TheoryData<int> PassLevels => new(Enumerable.Range(1, 36).Concat(PassTests.BonusLevels));

    [Theory]
    [MemberData(nameof(GeneratedLevels))]
    public void Every_wardrobe_stands_on_a_piece_with_a_tap_box_and_touch_surfaces(int level)
    {
        var file = Load(level);
        for (var i = 0; i < file.Wardrobes.Count; i++)
        {
            var piece = JsonNode.Parse(File.ReadAllText(Path.Combine(RepositoryContent.Folder, file.Wardrobes[i].Piece + ".prefab.json")))!;
            var colliders = Child(piece, "colliders");
            Assert.True(colliders is not null && Child(colliders, "click") is not null, $"level {level} wardrobe {i + 1}: {file.Wardrobes[i].Piece} has no tap box");
        }
    }

    [Theory]
    [MemberData(nameof(GeneratedLevels))]
    public void The_overview_shows_every_wardrobe_whole_above_the_basket_row(int level)
    {
        var file = Load(level);
        var overview = CameraAt(file.Overview);
        for (var i = 0; i < file.Wardrobes.Count; i++)
        {
            AssertShown(overview, Corners(file.Wardrobes[i], file.Wardrobes[i].Position), BasketRowTop, $"level {level}: wardrobe {i + 1} in the overview");
        }

        // Large, too: the furniture (and a showcase standing beside it) fills most of the screen's width or most of the height above the row.
        var shown = file.Wardrobes.SelectMany(w => Corners(w, w.Position));
        if (file.Showcase is { } showcase)
        {
            shown = shown.Append(showcase.Position);
        }

        var pixels = shown.Select(overview.WorldToScreenPoint).ToList();
        var screen = Screen.Of(host.World);
        var wide = (pixels.Max(p => p.X) - pixels.Min(p => p.X)) / screen.Width;
        var tall = (pixels.Max(p => p.Y) - pixels.Min(p => p.Y)) / (BasketRowTop * screen.Height);
        Assert.True(wide > 0.6f || tall > 0.6f, $"level {level}: the furniture fills {wide:P0} of the width and {tall:P0} of the height");
    }

    [Theory]
    [MemberData(nameof(GeneratedLevels))]
    public void Each_close_up_shows_its_wardrobe_whole_where_it_opens(int level)
    {
        var file = Load(level);
        for (var i = 0; i < file.Wardrobes.Count; i++)
        {
            var wardrobe = file.Wardrobes[i];
            var camera = CameraAt(wardrobe.Camera);
            var opened = wardrobe.Motion?.Position ?? wardrobe.Position;
            AssertShown(camera, Corners(wardrobe, opened), BasketRowTop, $"level {level}: wardrobe {i + 1} in its close-up");
        }
    }

    [Theory]
    [MemberData(nameof(GeneratedLevels))]
    public void Nothing_in_the_room_takes_a_tap_or_comes_between_a_close_up_and_its_wardrobe(int level)
    {
        var file = Load(level);
        using var stage = new LevelStage(PassTests.PathOf(level));
        var room = new[] { LevelBuilder.DecorName, LevelBuilder.FurnitureName }.Select(name => stage.Root.Transform.Find(name)!.SceneObject).ToList();
        Assert.All(room, part => Assert.Empty(part.GetComponentsInChildren<BoxCollider>(includeInactive: true)));

        var decor = stage.Root.Transform.Find(LevelBuilder.DecorName)!;
        for (var i = 0; i < file.Wardrobes.Count; i++)
        {
            var wardrobe = file.Wardrobes[i];
            var hidden = wardrobe.Hide.Select(path => stage.Root.Transform.Find(path)!).ToList();
            var eye = wardrobe.Camera.Position;
            var inside = Corners(wardrobe, wardrobe.Motion?.Position ?? wardrobe.Position, 0.7f).ToList();
            foreach (var renderer in decor.SceneObject.GetComponentsInChildren<MeshRenderer>())
            {
                if (hidden.Any(h => renderer.Transform == h || renderer.Transform.IsChildOf(h)))
                {
                    continue;
                }

                var bounds = renderer.Bounds;
                Assert.False(inside.Any(point => Crosses(eye, point, bounds)),
                    $"level {level}: {renderer.SceneObject.Name} ({bounds.Min}..{bounds.Max}) stands between wardrobe {i + 1}'s close-up and its inside");
            }
        }
    }

    // The tap-to-start hint and its plate stand on the floor, over none of the wardrobes (nor their padlocks).
    [Theory]
    [MemberData(nameof(PassLevels))]
    public void The_start_screens_hint_covers_no_wardrobe(int level)
    {
        var file = Load(level);
        var start = CameraAt(file.Start);
        var hud = HudTemplate.Build(host.World).GetComponent<GameHud>()!;
        var hint = new[] { hud.tapAni!, Utils.FindGameobjectByName(hud.startGroup!.SceneObject, "tapPlate")!.Transform }
            .Select(part => part.SceneObject.GetComponent<UiRect>()!.ScreenRect).Aggregate(RectangleF.Union);
        SceneObject.DestroyImmediate(hud.SceneObject);
        for (var i = 0; i < file.Wardrobes.Count; i++)
        {
            var pixels = Corners(file.Wardrobes[i], file.Wardrobes[i].Position).Select(start.WorldToScreenPoint).ToList();
            var shown = RectangleF.FromLTRB(pixels.Min(p => p.X), pixels.Min(p => p.Y), pixels.Max(p => p.X), pixels.Max(p => p.Y));
            Assert.False(shown.IntersectsWith(hint), $"level {level}: the start hint {hint} covers wardrobe {i + 1} at {shown}");
        }
    }

    // The hand-made levels 1 to 3 too: their close-ups stand back and to the right as the generated ones do, and
    // clear of the progress bar on the left edge.
    [Theory]
    [MemberData(nameof(PassLevels))]
    public void Every_cell_shows_in_its_close_up_clear_of_the_side_buttons_and_the_progress_bar(int level)
    {
        var file = Load(level);
        using var stage = new LevelStage(PassTests.PathOf(level));
        stage.Start();
        var (buttons, bar) = HudParts();
        var screen = Screen.Of(host.World);
        var covered = new List<string>();
        for (var i = 0; i < file.Wardrobes.Count; i++)
        {
            var wardrobe = stage.Controller.wardrobes[i];
            var camera = CameraAt(file.Wardrobes[i].Camera);
            Assert.True(wardrobe.Nx * wardrobe.Ny * wardrobe.Nz > 0, $"level {level} wardrobe {i + 1} has no cells");
            var opened = (file.Wardrobes[i].Motion?.Position ?? file.Wardrobes[i].Position) - file.Wardrobes[i].Position;
            Vector2 Shown(Vector3 local)
            {
                var pixel = camera.WorldToScreenPoint(wardrobe.Transform.TransformPoint(local) + opened);
                return pixel.Z > 0f ? new Vector2(pixel.X, pixel.Y) : new Vector2(float.NaN);
            }

            for (var x = 0; x < wardrobe.Nx; x++)
            {
                for (var y = 0; y < wardrobe.Ny; y++)
                {
                    for (var z = 0; z < wardrobe.Nz; z++)
                    {
                        // A slot is touched at its middle, a floor or pile cell on the face it rests on; and a little to
                        // each side, as much of the cell as the player sees of it.
                        var cube = wardrobe.Cube(x, y, z);
                        var local = wardrobe is ArrayedWardrobe ? cube.pos : cube.pos - new Vector3(0f, 0.5f, 0f);
                        var at = Shown(local);
                        var what = $"level {level} wardrobe {i + 1} cell ({x}, {y}, {z}) shows at {at} in its close-up";
                        Assert.True(at.X >= 0f && at.X <= screen.Width && at.Y >= 0f && at.Y <= BasketRowTop * screen.Height, what);
                        var spots = new[] { at, Shown(local + new Vector3(CellSide, 0f, 0f)), Shown(local - new Vector3(CellSide, 0f, 0f)) };
                        foreach (var button in buttons.Where(b => spots.Any(spot => b.Contains(spot.X, spot.Y))).Take(1))
                        {
                            covered.Add(what + $", under a button on the right edge {button}");
                        }

                        if (spots.Any(spot => bar.Contains(spot.X, spot.Y)))
                        {
                            covered.Add(what + $", under the progress bar {bar}");
                        }
                    }
                }
            }
        }

        Assert.True(covered.Count == 0, $"{covered.Count} cells under the HUD:\n" + string.Join("\n", covered));
    }

    // Where the right edge's buttons stand once slid out, on the screen's own layout: narrower than 9:16, the top
    // three sit lower, so both spots count; the undo button both at rest and grown. And the progress bar slid in,
    // its stars at their marks.
    private (List<RectangleF> Buttons, RectangleF Bar) HudParts()
    {
        var hud = HudTemplate.Build(host.World).GetComponent<GameHud>()!;
        var scale = Canvas.ScaleFor(Screen.Of(host.World));
        var outs = new[]
        {
            (hud.complete, Manager.LevelEndShownX, true), (hud.next, Manager.LevelEndShownX, true), (hud.next_rv, Manager.LevelEndShownX, true),
            (hud.finish, Manager.FinishShownX, false), (hud.revert, Manager.RevertShownX, false),
        };
        var rects = new List<RectangleF>();
        foreach (var (button, shown, lowered) in outs)
        {
            button!.Transform.LocalPosition = button.Transform.LocalPosition with { X = shown };
            var rect = button.GetComponent<UiRect>()!.ScreenRect;
            rects.Add(rect);
            if (lowered)
            {
                rects.Add(rect with { Y = rect.Y + (Manager.NotchDrop * scale) });
            }
        }

        hud.revert!.Transform.LocalPosition = hud.revert.Transform.LocalPosition with { X = Manager.RevertGrownX };
        hud.revert.Transform.LocalScale = new Vector3(UndoButton.GrownScale);
        rects.Add(hud.revert.GetComponent<UiRect>()!.ScreenRect);

        hud.progressbar!.LocalPosition = hud.progressbar.LocalPosition with { X = Manager.BarShownX };
        foreach (var (star, height) in new[] { (hud.star1, Manager.Star1Height), (hud.star2, Manager.Star2Height), (hud.star3, Manager.Star3Height) })
        {
            star!.Transform.LocalPosition = new Vector3(0f, height * Manager.BarHeight, 0f);
        }

        var bar = hud.progressbar.SceneObject.GetComponentsInChildren<UiRect>().Select(part => part.ScreenRect).Aggregate(RectangleF.Union);
        SceneObject.DestroyImmediate(hud.SceneObject);
        return (rects, bar);
    }

    private static LevelFile Load(int level) =>
        LevelFile.Read(Path.Combine(RepositoryContent.Folder, PassTests.PathOf(level) + LevelFile.Extension));

    private static JsonNode? Child(JsonNode node, string name) =>
        node["children"]?.AsArray().FirstOrDefault(child => (string?)child?["name"] == name);

    // Whether the segment from a to b passes through the box.
    internal static bool Crosses(Vector3 a, Vector3 b, Aabb box)
    {
        var (enter, leave) = (0f, 1f);
        for (var axis = 0; axis < 3; axis++)
        {
            var (from, span, min, max) = (a[axis], b[axis] - a[axis], box.Min[axis], box.Max[axis]);
            if (MathF.Abs(span) < 1e-6f)
            {
                if (from < min || from > max)
                {
                    return false;
                }

                continue;
            }

            var (t0, t1) = ((min - from) / span, (max - from) / span);
            (enter, leave) = (MathF.Max(enter, MathF.Min(t0, t1)), MathF.Min(leave, MathF.Max(t0, t1)));
            if (enter > leave)
            {
                return false;
            }
        }

        return true;
    }

    // The corners of the wardrobe's boards around its inside (or of its inside shrunk by a share), from the size in its piece's name.
    private static IEnumerable<Vector3> Corners(LevelWardrobe wardrobe, Vector3 at, float? share = null)
    {
        var size = LevelRows.SizeOf(wardrobe.Piece)!.Value;
        var half = share is { } part
            ? new Vector3(size.Length, size.Height, size.Width) * (part / 2f)
            : new Vector3((size.Length / 2f) + 0.15f, (size.Height / 2f) + 0.2f, (size.Width / 2f) + 0.1f);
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

    private static void AssertShown(Camera camera, IEnumerable<Vector3> points, float bottom, string what)
    {
        var screen = Screen.Of(camera.World);
        foreach (var point in points)
        {
            var pixel = camera.WorldToScreenPoint(point);
            Assert.True(pixel.Z > 0f && pixel.X >= 0f && pixel.X <= screen.Width && pixel.Y >= 0f && pixel.Y <= bottom * screen.Height,
                $"{what}: {point} shows at {pixel} on a {screen.Width}x{screen.Height} screen");
        }
    }

    private Camera CameraAt(LevelCamera spot)
    {
        var obj = new SceneObject(host.World, "Camera");
        obj.Transform.Position = spot.Position;
        obj.Transform.Rotation = EulerAngles.ToQuaternion(spot.Rotation);
        var camera = obj.AddComponent<Camera>();
        camera.FocalLength = spot.Focal;
        return camera;
    }
}
