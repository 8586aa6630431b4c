using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Vorlane.Engine.Rendering;
using Vorlane.Game.Level;
using Vorlane.Game.Level.Files;
using Vorlane.Game.Shell;
using Vorlane.LevelGen.Room;

namespace Vorlane.LevelGen;

/// <summary>Turns a designed level and its item counts into a level file and its wardrobe table rows: the furniture stands in wall units in a dressed room.</summary>
public static class LevelComposer
{
    private static readonly JsonSerializerOptions RowReader = new() { IncludeFields = true };

    /// <summary>The level's wardrobes in order, each pair's lower compartment before its upper one; rows kept from the table win.</summary>
    public static List<PlacedWardrobe> Wardrobes(LevelPlan level, TableRows table)
    {
        var placed = new List<PlacedWardrobe>();
        var area = 0;
        foreach (var plan in level.Wardrobes)
        {
            area += plan.With ? 0 : 1;
            var heights = plan.IsPair ? new[] { plan.LowerHeight, plan.Height } : [plan.Height];
            for (var part = 0; part < heights.Length; part++)
            {
                var number = placed.Count + 1;
                var key = WardrobeKeys.TableKey(level.Name, number, level.Princess, special: false);
                var row = table.Line(key) is { } line && table.Has(key) && Kept(table, key)
                    ? JsonSerializer.Deserialize<WardrobeTemplate>(line, RowReader)!
                    : NewRow(key, area, plan, heights[part]);
                placed.Add(new PlacedWardrobe(plan, row, $"Prefabs/Furniture/{PieceFamily(plan)}_{row.Length}x{row.Width}x{row.Height}", part == 1));
            }
        }

        return placed;
    }

    /// <summary>The file of a level with <paramref name="counts"/> objects of each kind.</summary>
    public static LevelFile Compose(LevelPlan level, List<PlacedWardrobe> placed, IReadOnlyDictionary<string, int> counts)
    {
        var theme = RoomTheme.For(level);
        var layout = FurnitureLayout.Best(level, placed, arrangement => PortraitFrame.Distance(Shown(level, arrangement)));
        var overview = PortraitFrame.Fit(Shown(level, layout));
        var (aim, distance) = Aim(overview);
        var start = PortraitFrame.Looking(aim, distance * 1.25f, PortraitFrame.Pitch + 3f);
        var (_, underSign) = RoomDecor.SignSpot(layout);
        var wardrobes = new List<LevelWardrobe>();
        for (var index = 0; index < placed.Count; index++)
        {
            var part = placed[index];
            var plan = part.Plan;
            var number = index + 1;
            var position = layout.Positions[index];
            var motion = plan.Family == WardrobePlan.Drawer ? new LevelMotion { Position = position with { Z = position.Z - (plan.Width + 0.4f) } } : null;
            wardrobes.Add(new LevelWardrobe
            {
                Kind = plan.Kind,
                Piece = part.Piece,
                Position = position,
                Camera = LookInto(plan, motion?.Position ?? (plan.IsPair ? PairMiddle(layout, index, part.Upper) : position)),
                Accepts = plan.Kinds.ToList(),
                Related = plan.IsPair ? [part.Upper ? number - 1 : number + 1] : Joined(placed, index),
                Motion = motion,
                Hide = level.Princess && underSign == index ? [LevelBuilder.DecorName + "/" + LevelController.DecorateName] : [],
            });
        }

        return new LevelFile
        {
            Princess = level.Princess,
            Start = start,
            Overview = overview,
            Lights =
            [
                new LevelLight { Rotation = new Vector3(40f, 24f, 0f), Color = Color.FromHex("#D2B89A"), Intensity = 1f },
                new LevelLight { Rotation = new Vector3(12f, -50f, 0f), Color = Color.FromHex("#2A2F3C"), Intensity = 1f },
            ],
            Decor = new RoomDecor(level, theme, layout).Build(overview, start),
            Furniture = layout.Units.Select((unit, n) => unit.Body(n + 1, theme)).ToList(),
            Wardrobes = wardrobes,
            Baskets = Baskets(level, counts),
        };
    }

    // A cabinet's two compartments open together, so the camera looks at the middle of both.
    private static Vector3 PairMiddle(FurnitureLayout layout, int index, bool upper)
    {
        var other = layout.Positions[upper ? index - 1 : index + 1];
        return (layout.Positions[index] + other) / 2f;
    }

    // Everything the overview shows whole: the furniture, the room over it for ornaments, and a princess room's sign.
    private static List<Vector3> Shown(LevelPlan level, FurnitureLayout layout)
    {
        var points = layout.Extent().ToList();
        if (level.Princess)
        {
            var (sign, _) = RoomDecor.SignSpot(layout);
            points.Add(sign + new Vector3(-Hangings.SignHalfWidth, 1.6f, 0f));
            points.Add(sign + new Vector3(Hangings.SignHalfWidth, 1.6f, 0f));
        }

        return points;
    }

    // Where the camera's line of sight meets the furniture's plane, and how far that is.
    private static (Vector3 Aim, float Distance) Aim(LevelCamera camera)
    {
        var radians = camera.Rotation.X * MathF.PI / 180f;
        var forward = new Vector3(0f, -MathF.Sin(radians), MathF.Cos(radians));
        var distance = -camera.Position.Z / forward.Z;
        return (camera.Position + (forward * distance), distance);
    }

    // A cabinet's compartments are open shelves (they carry the touch boxes); the unit around them is its body.
    private static string PieceFamily(WardrobePlan plan) => plan.IsPair ? WardrobePlan.Shelf : plan.Family;

    private static bool Kept(TableRows table, string key) => table.IsPreserved(key);

    private static List<int> Joined(List<PlacedWardrobe> placed, int index)
    {
        var related = new List<int>();
        if (placed[index].Plan.With && index > 0)
        {
            related.Add(index);
        }

        if (index + 1 < placed.Count && placed[index + 1].Plan.With)
        {
            related.Add(index + 2);
        }

        return related;
    }

    private static WardrobeTemplate NewRow(string key, int area, WardrobePlan plan, int height) => new()
    {
        key = key,
        Index = area,
        Length = plan.Length,
        Width = plan.Width,
        Height = height,
        IgnoreWidth = plan.Kind == LevelWardrobe.Arrayed,
        IgnoreHeight = plan.Kind != LevelWardrobe.Stacked,
        NeedRv = plan.Video,
        CashHeight = plan.Video ? 1.5f : 0f,
        Task = plan.TaskTime > 0,
        TaskTime = plan.TaskTime,
        // Pieces stand one on another in a unit, so the task's lock sign stays on its own piece's front.
        LockHeight = MathF.Round(MathF.Max(0f, (height / 2f) - 0.75f), 2),
    };

    private const float Pitch = 8f;

    private const float Focal = 24f;

    // Half the sensor's height over the focal length, times the narrowest portrait aspect we lay out for.
    private const float HalfWidthPerDistance = 12f / Focal * 0.5f;

    private static float Backed(float halfWidth) => halfWidth / HalfWidthPerDistance;

    // A floor is looked at from above where it stands (or slides out to); rails and shelves from the front.
    private static LevelCamera LookInto(WardrobePlan plan, Vector3 at)
    {
        var distance = Backed((plan.Length / 2f) + 0.6f);
        return plan.Kind == LevelWardrobe.Celled
            ? PortraitFrame.Looking(at, distance, 58f, Focal)
            : PortraitFrame.Looking(at, distance + (plan.Width / 2f), Pitch, Focal);
    }

    private static List<LevelBasket> Baskets(LevelPlan level, IReadOnlyDictionary<string, int> counts)
    {
        var baskets = new List<LevelBasket>();
        foreach (var kind in level.Wardrobes.SelectMany(plan => plan.Kinds).Distinct(StringComparer.Ordinal))
        {
            var left = counts.GetValueOrDefault(kind);
            while (left > 0)
            {
                var here = Math.Min(4, left);
                baskets.Add(new LevelBasket { Kind = kind, Objects = Enumerable.Range(1, here).Select(n => n.ToString(CultureInfo.InvariantCulture)).ToList() });
                left -= here;
            }
        }

        return baskets;
    }
}
