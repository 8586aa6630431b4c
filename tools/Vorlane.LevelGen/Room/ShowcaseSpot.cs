using System.Numerics;
using Vorlane.Game.Level.Files;

namespace Vorlane.LevelGen.Room;

/// <summary>
/// Where a level's showcase stands: on the floor to the left of the furniture, a little forward of the units'
/// fronts, so the overview shows it beside the wardrobes without covering any, and no close-up looks through it.
/// </summary>
public static class ShowcaseSpot
{
    private const float Gap = 0.7f;
    private const float Forward = 0.9f;

    // The showcase's camera: a little above the case, standing back until the case fills the screen between the
    // name plate at the top and the two buttons low down.
    private const float Pitch = 8f;
    private const float Focal = 30f;
    private const float Top = 0.55f;
    private const float Bottom = -0.3f;
    private const float Side = 0.8f;

    /// <summary>The case's outer size as the level builder makes it, from the item's grid size.</summary>
    public static Vector3 Size(ShowcasePlan plan) => LevelBuilder.ShowcaseSize(plan.ItemSize * LevelBuilder.ShowcaseItemScale(plan.ItemSize));

    public static Vector3 Position(FurnitureLayout layout, ShowcasePlan plan)
    {
        var size = Size(plan);
        var front = layout.Units.Min(unit => unit.Front);
        return new Vector3(layout.Left - Gap - (size.X / 2f), 0f, front - Forward);
    }

    /// <summary>The corners the overview must show whole.</summary>
    public static IEnumerable<Vector3> Corners(FurnitureLayout layout, ShowcasePlan plan)
    {
        var at = Position(layout, plan);
        var half = Size(plan) / 2f;
        foreach (var x in new[] { -1f, 1f })
        {
            foreach (var z in new[] { -1f, 1f })
            {
                yield return at + new Vector3(x * half.X, 0f, z * half.Z);
                yield return at + new Vector3(x * half.X, 2f * half.Y, z * half.Z);
            }
        }
    }

    /// <summary>The room the showcase takes on the floor and the wall behind it, for the ornaments to keep out of.</summary>
    public static (Vector2 Min, Vector2 Max) Taken(FurnitureLayout layout, ShowcasePlan plan)
    {
        var at = Position(layout, plan);
        var size = Size(plan);
        return (new Vector2(at.X - (size.X / 2f) - 0.4f, -1f), new Vector2(at.X + (size.X / 2f) + 0.4f, size.Y + 0.6f));
    }

    /// <summary>The nearest camera in front of the case that shows it whole in its part of the screen.</summary>
    public static LevelCamera Camera(FurnitureLayout layout, ShowcasePlan plan)
    {
        var at = Position(layout, plan);
        var size = Size(plan);
        var corners = Corners(layout, plan).ToList();
        var centre = at + new Vector3(0f, size.Y / 2f, 0f);
        for (var distance = 2f; distance < 60f; distance += 0.1f)
        {
            // Aimed below the case's middle, so the case shows above the buttons.
            var lowered = centre - new Vector3(0f, (Top + Bottom) / 2f * distance * (12f / Focal), 0f);
            var camera = PortraitFrame.Looking(lowered, distance, Pitch, Focal);
            if (corners.Select(c => PortraitFrame.Project(camera, c)).All(s => s.Z > 0.5f && s.Y <= Top && s.Y >= Bottom && MathF.Abs(s.X) <= Side))
            {
                return camera;
            }
        }

        return PortraitFrame.Looking(centre, 20f, Pitch, Focal);
    }

    public static LevelShowcase For(FurnitureLayout layout, ShowcasePlan plan) => new()
    {
        Kind = plan.Kind,
        Skin = plan.Skin,
        Position = Position(layout, plan),
        Camera = Camera(layout, plan),
    };
}
