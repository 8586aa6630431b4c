/*
 * Places a level's main camera at each spot its file names, casts rays through the rim of the
 * window and checks that each meets the room. The wall and floor bounds come from the built decor,
 * the camera spots from the level file. Backed decides for one ray, treating the wall as a plane
 * facing the camera and the floor as the plane at height 0. Failures are gathered over all spots,
 * so one run reports every bad spot of a level.
 */
using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Mathematics;
using Vorlane.Engine.Rendering;
using Vorlane.Game.Level;
using Vorlane.Game.Level.Files;
using Vorlane.Game.Tests.Content;

namespace Vorlane.Game.Tests.Level.Files;

/// <summary>Every level's room fills the window at the shapes a desktop player uses: from the start spot, the overview and every close-up, each screen edge sees wall or floor, never past them.</summary>
public sealed class RoomEdgesTests
{
    public static TheoryData<string, int, int> EveryLevelAtEveryShape => HudCoverTests.EveryLevelAtEveryShape;

    [Theory]
    [MemberData(nameof(EveryLevelAtEveryShape))]
    public void The_room_fills_the_window_from_every_camera_spot(string path, int width, int height)
    {
        var file = LevelFile.Read(Path.Combine(RepositoryContent.Folder, path + LevelFile.Extension));
        using var stage = new LevelStage(path);
        Screen.Of(stage.World).SetSize(width, height);
        var decor = stage.Root.Transform.Find(LevelBuilder.DecorName)!;
        // Only direct children of the decor count as room parts, so renderers nested deeper cannot
        // pass for wall or floor.
        var parts = decor.SceneObject.GetComponentsInChildren<MeshRenderer>().Where(r => r.Transform.Parent == decor).ToList();
        // Single throws unless there is exactly one part named Wall, whereas the floor may be made
        // of several pieces.
        var wall = parts.Single(r => r.SceneObject.Name == "Wall").Bounds;
        var floors = parts.Where(r => r.SceneObject.Name.StartsWith("Floor", StringComparison.Ordinal)).Select(r => r.Bounds).ToList();
        var camera = stage.MainCamera;
        camera.NarrowestAspect = LevelController.PortraitAspect;
        var spots = new List<(string Name, LevelCamera Spot)> { ("the start", file.Start), ("the overview", file.Overview) };
        spots.AddRange(file.Wardrobes.Select((w, i) => ($"wardrobe {i + 1}'s close-up", w.Camera)));
        var voids = new List<string>();
        foreach (var (name, spot) in spots)
        {
            camera.Transform.Position = spot.Position;
            camera.Transform.Rotation = EulerAngles.ToQuaternion(spot.Rotation);
            camera.FocalLength = spot.Focal;
            // The four corners and the middles of the four edges; the centre is left out because
            // the rim is where the room would end first.
            foreach (var (x, y) in new[] { (0f, 0f), (0.5f, 0f), (1f, 0f), (0f, 0.5f), (1f, 0.5f), (0f, 1f), (0.5f, 1f), (1f, 1f) })
            {
                // Keeps the point one pixel inside the window: at a width of 1920, x of 0, 0.5 and
                // 1 give 1, 960 and 1919.
                var pixel = new Vector2((x * (width - 2)) + 1f, (y * (height - 2)) + 1f);
                var ray = camera.ScreenPointToRay(pixel);
                if (!Backed(ray.Origin, ray.Direction, wall, floors))
                {
                    voids.Add($"{name}: the screen's point {pixel} sees past the room");
                    // One void is enough to report a spot, so its other points are skipped and the
                    // next spot is tried.
                    break;
                }
            }
        }

        Assert.True(voids.Count == 0, $"{path} at {width}x{height}:\n" + string.Join("\n", voids));
    }

    // Whether the line of sight meets the floor or the wall, whichever it reaches first, inside its bounds.
    private static bool Backed(Vector3 eye, Vector3 towards, Aabb wall, List<Aabb> floors)
    {
        // Both values are distances along the ray, infinite when it does not head that way, which
        // also avoids dividing by almost zero. From an eye at (0, 2, -10) looking along (0, -0.2,
        // 1) to a wall at Z 5, the wall is 15 away and the floor 10, so the floor is met first, at
        // Z 0.
        var toWall = towards.Z > 1e-6f ? (wall.Min.Z - eye.Z) / towards.Z : float.PositiveInfinity;
        var toFloor = towards.Y < -1e-6f ? (0f - eye.Y) / towards.Y : float.PositiveInfinity;
        if (toFloor < toWall)
        {
            var on = eye + (towards * toFloor);
            // The point must lie on a single piece, so a gap between floor pieces counts as seeing
            // past the room.
            return floors.Any(f => on.X >= f.Min.X && on.X <= f.Max.X && on.Z >= f.Min.Z && on.Z <= f.Max.Z);
        }

        // Reached with infinity only when the ray heads for neither plane, as two infinities fail
        // the comparison above.
        if (float.IsPositiveInfinity(toWall))
        {
            return false;
        }

        var at = eye + (towards * toWall);
        return at.X >= wall.Min.X && at.X <= wall.Max.X && at.Y >= wall.Min.Y && at.Y <= wall.Max.Y;
    }
}
