using System.Numerics;
using Vorlane.Game.Level.Files;

namespace Vorlane.LevelGen.Room;

/// <summary>
/// Frames a level for the portrait screen (1:2): the camera, at a slight downward pitch, stands as near as it can
/// while everything to show keeps inside the band between the top bar and the basket row and clear of the sides.
/// </summary>
public static class PortraitFrame
{
    public const float Aspect = 0.5f;

    public const float Pitch = 6f;

    public const float Focal = 30f;

    // The band, in screen units from −1 (bottom, left) to 1 (top, right).
    public const float BandTop = 0.78f;

    public const float BandBottom = -0.5f;

    public const float BandSide = 0.9f;

    // How far left a close-up may push its piece: the boards stay just on screen.
    public const float CloseUpSide = 0.97f;

    // The buttons down a close-up's right edge (auto, next, skip, finish, undo), with a little room around them.
    public const float SideButtonsLeft = 0.6f;

    public const float SideButtonsTop = 0.5f;

    public const float SideButtonsBottom = -0.48f;

    // The progress bar down a close-up's left edge once slid in (its stars included), with a little room around it:
    // at 540x1080 it covers about x 7 to 53 and y 395 to 680.
    public const float ProgressBarRight = -0.77f;

    public const float ProgressBarTop = 0.31f;

    public const float ProgressBarBottom = -0.3f;

    // The task timer under the top bar's right end, over the buttons: its top edge reaches about 0.58 on a 9:16 screen.
    public const float TimerTop = 0.6f;

    /// <summary>Whether a projected point (<see cref="Project"/>) lies under the right edge's buttons.</summary>
    public static bool UnderSideButtons(Vector3 screen) => screen.X > SideButtonsLeft && screen.Y < SideButtonsTop && screen.Y > SideButtonsBottom;

    /// <summary>Whether a projected point (<see cref="Project"/>) lies under the left edge's progress bar.</summary>
    public static bool UnderProgressBar(Vector3 screen) => screen.X < ProgressBarRight && screen.Y < ProgressBarTop && screen.Y > ProgressBarBottom;

    /// <summary>Whether a projected point lies under a part of the HUD down either side of a close-up.</summary>
    public static bool UnderHud(Vector3 screen) => UnderSideButtons(screen) || UnderProgressBar(screen);

    // Half the sensor's height (24 mm) over the focal length.
    private static float TanHalf(float focal) => 12f / focal;

    public static LevelCamera Looking(Vector3 target, float distance, float pitch, float focal = Focal)
    {
        var radians = pitch * MathF.PI / 180f;
        var position = target + new Vector3(0f, MathF.Sin(radians) * distance, -MathF.Cos(radians) * distance);
        return new LevelCamera { Position = position, Rotation = new Vector3(pitch, 0f, 0f), Focal = focal };
    }

    /// <summary>Where a point shows on the screen, from −1 to 1 each way; the third value is its depth before the camera.</summary>
    public static Vector3 Project(LevelCamera camera, Vector3 point)
    {
        var (forward, up) = Axes(camera.Rotation.X);
        var d = point - camera.Position;
        var depth = Vector3.Dot(d, forward);
        var tan = TanHalf(camera.Focal);
        return new Vector3(d.X / (depth * tan * Aspect), Vector3.Dot(d, up) / (depth * tan), depth);
    }

    /// <summary>The part of the plane at depth <paramref name="z"/> the camera sees, as its lower left and upper right corners.</summary>
    public static (Vector2 Min, Vector2 Max) SeenAt(LevelCamera camera, float z)
    {
        var (forward, up) = Axes(camera.Rotation.X);
        var tan = TanHalf(camera.Focal);
        Vector2 At(float sx, float sy)
        {
            var ray = forward + (Vector3.UnitX * sx * tan * Aspect) + (up * sy * tan);
            var t = (z - camera.Position.Z) / ray.Z;
            var hit = camera.Position + (ray * t);
            return new Vector2(hit.X, hit.Y);
        }

        var low = At(-1f, -1f);
        var high = At(1f, 1f);
        return (low, high);
    }

    /// <summary>The nearest overview that shows every point inside the band, standing on its bottom.</summary>
    public static LevelCamera Fit(IReadOnlyList<Vector3> points)
    {
        var centreX = (points.Min(p => p.X) + points.Max(p => p.X)) / 2f;
        var (near, far) = (2f, 400f);
        for (var step = 0; step < 40; step++)
        {
            var distance = (near + far) / 2f;
            if (Fits(Centred(points, centreX, distance), points))
            {
                far = distance;
            }
            else
            {
                near = distance;
            }
        }

        return Centred(points, centreX, far);
    }

    /// <summary>How far <see cref="Fit"/> stands back: the smaller, the larger the furniture shows.</summary>
    public static float Distance(IReadOnlyList<Vector3> points)
    {
        var camera = Fit(points);
        var centre = new Vector3((points.Min(p => p.X) + points.Max(p => p.X)) / 2f, 0f, 0f);
        return Project(camera, centre).Z;
    }

    public static bool Fits(LevelCamera camera, IEnumerable<Vector3> points) => points.Select(p => Project(camera, p)).All(s =>
        s.Z > 0.5f && s.Y <= BandTop && s.Y >= BandBottom && MathF.Abs(s.X) <= BandSide);

    // The camera at that distance whose view stands the points on the band's bottom, just over the basket row,
    // so that a wide level shows the wall over its furniture rather than an empty floor.
    private static LevelCamera Centred(IReadOnlyList<Vector3> points, float centreX, float distance)
    {
        var (low, high) = (points.Min(p => p.Y) - 100f, points.Max(p => p.Y) + 100f);
        for (var step = 0; step < 40; step++)
        {
            var aim = (low + high) / 2f;
            var camera = Looking(new Vector3(centreX, aim, 0f), distance, Pitch);
            if (points.Min(p => Project(camera, p).Y) > BandBottom)
            {
                low = aim;
            }
            else
            {
                high = aim;
            }
        }

        // The aim kept on the side where every point stays over the band's bottom.
        return Looking(new Vector3(centreX, low, 0f), distance, Pitch);
    }

    private static (Vector3 Forward, Vector3 Up) Axes(float pitch)
    {
        var radians = pitch * MathF.PI / 180f;
        return (new Vector3(0f, -MathF.Sin(radians), MathF.Cos(radians)), new Vector3(0f, MathF.Cos(radians), MathF.Sin(radians)));
    }
}
