using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Vorlane.Engine.Rendering;
using Vorlane.Game.Level;
using Vorlane.Game.Level.Files;
using Vorlane.Game.Shell;

namespace Vorlane.LevelGen;

/// <summary>Turns a designed level and its item counts into a level file and its wardrobe table rows, laying the furniture out in a row.</summary>
public static class LevelComposer
{
    private const float Gap = 0.8f;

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
                placed.Add(new PlacedWardrobe(plan, row, $"Prefabs/Furniture/{plan.Family}_{row.Length}x{row.Width}x{row.Height}", part == 1));
            }
        }

        return placed;
    }

    /// <summary>The file of a level with <paramref name="counts"/> objects of each kind.</summary>
    public static LevelFile Compose(LevelPlan level, List<PlacedWardrobe> placed, IReadOnlyDictionary<string, int> counts)
    {
        // Wide levels stand in tiers, one above the other, so the portrait screen shows them large enough.
        var tiers = Tiers(level.Wardrobes);
        var span = tiers.Max(TierWidth);
        var depth = level.Wardrobes.Max(plan => plan.Width);
        var top = 0f;
        var tierOf = tiers.SelectMany((tier, t) => tier.Select(plan => (plan, t))).ToDictionary(p => p.plan, p => p.t);
        var tierBase = new float[tiers.Count];
        for (var t = 1; t < tiers.Count; t++)
        {
            tierBase[t] = tierBase[t - 1] + tiers[t - 1].Max(TierHeight) + 0.5f;
        }

        var x = 0f;
        var currentTier = -1;
        var wardrobes = new List<LevelWardrobe>();
        var index = 0;
        foreach (var plan in level.Wardrobes)
        {
            if (tierOf[plan] != currentTier)
            {
                currentTier = tierOf[plan];
                x = -TierWidth(tiers[currentTier]) / 2f;
            }

            var centreX = x + (plan.Length / 2f);
            var parts = placed.Skip(index).Take(plan.IsPair ? 2 : 1).ToList();
            var floor = tierBase[currentTier] + Lift(plan);
            foreach (var part in parts)
            {
                var number = index + 1;
                var y = floor + (part.Height / 2f);
                floor += part.Height + 0.2f;
                top = MathF.Max(top, floor);
                var position = new Vector3(centreX, y, 0f);
                wardrobes.Add(new LevelWardrobe
                {
                    Kind = plan.Kind,
                    Piece = part.Piece,
                    Position = position,
                    Camera = LookInto(plan, part, position),
                    Accepts = plan.Kinds.ToList(),
                    Related = plan.IsPair ? [parts[0] == part ? number + 1 : number - 1]
                        : Joined(level, placed, index),
                    Motion = plan.Family == WardrobePlan.Drawer ? new LevelMotion { Position = position with { Z = -(plan.Width + 0.4f) } } : null,
                });
                index++;
            }

            x += plan.Length + Gap;
        }

        // The game is played in portrait: the width to show decides how far back the camera stands.
        var distance = MathF.Max(Backed((span / 2f) + 1f), top * 1.7f);
        var aim = top * 0.35f;
        return new LevelFile
        {
            Princess = level.Princess,
            Start = Looking(new Vector3(0f, aim, 0f), distance + 4f, Pitch),
            Overview = Looking(new Vector3(0f, aim, 0f), distance, Pitch),
            Lights = [new LevelLight { Rotation = new Vector3(50f, -30f, 0f), Color = Color.White, Intensity = 1.1f }],
            Decor = Room(level, span, depth, top),
            Furniture = Enumerable.Range(1, tiers.Count - 1).Select(t => new LevelPiece
            {
                // The wall shelf an upper tier stands on.
                Name = "Tier" + t.ToString(CultureInfo.InvariantCulture),
                Shape = "box",
                Size = [TierWidth(tiers[t]) + 0.6f, 0.16f, depth + 0.6f],
                Color = Color.FromHex("#C9A27C"),
                Position = new Vector3(0f, tierBase[t] - 0.08f, 0f),
            }).ToList(),
            Wardrobes = wardrobes,
            Baskets = Baskets(level, counts),
        };
    }

    private const float TierWidthLimit = 18f;

    private static float Lift(WardrobePlan plan) => plan.Family switch { WardrobePlan.Rail => 0.5f, WardrobePlan.Drawer => 0.8f, _ => 0.1f };

    private static float TierWidth(List<WardrobePlan> tier) => tier.Sum(plan => plan.Length) + (Gap * (tier.Count - 1));

    private static float TierHeight(WardrobePlan plan) => Lift(plan) + plan.Height + (plan.IsPair ? plan.LowerHeight + 0.2f : 0f);

    private static List<List<WardrobePlan>> Tiers(WardrobePlan[] plans)
    {
        var tiers = new List<List<WardrobePlan>> { new() };
        foreach (var plan in plans)
        {
            if (tiers[^1].Count > 0 && TierWidth(tiers[^1]) + Gap + plan.Length > TierWidthLimit)
            {
                tiers.Add(new List<WardrobePlan>());
            }

            tiers[^1].Add(plan);
        }

        return tiers;
    }

    private static bool Kept(TableRows table, string key) => table.IsPreserved(key);

    private static List<int> Joined(LevelPlan level, List<PlacedWardrobe> placed, int index)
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

        _ = level;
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
        LockHeight = MathF.Round((height / 2f) + 1f, 1),
    };

    private const float Pitch = 8f;

    private const float Focal = 24f;

    // Half the sensor's height over the focal length, times the narrowest portrait aspect we lay out for.
    private const float HalfWidthPerDistance = 12f / Focal * 0.5f;

    private static float Backed(float halfWidth) => halfWidth / HalfWidthPerDistance;

    // A camera on the line through the target at the pitch given, the distance away.
    private static LevelCamera Looking(Vector3 target, float distance, float pitch)
    {
        var radians = pitch * MathF.PI / 180f;
        var position = target + new Vector3(0f, MathF.Sin(radians) * distance, -MathF.Cos(radians) * distance);
        return new LevelCamera { Position = position, Rotation = new Vector3(pitch, 0f, 0f), Focal = Focal };
    }

    // A floor is looked at from above where it slides out to; rails and shelves from the front.
    private static LevelCamera LookInto(WardrobePlan plan, PlacedWardrobe part, Vector3 at)
    {
        var distance = Backed((plan.Length / 2f) + 0.6f);
        return plan.Kind == LevelWardrobe.Celled
            ? Looking(at with { Z = plan.Family == WardrobePlan.Drawer ? -(plan.Width + 0.4f) : 0f }, distance, 58f)
            : Looking(at, distance + (plan.Width / 2f), Pitch);
    }

    private static List<LevelPiece> Room(LevelPlan level, float span, int depth, float top)
    {
        var wide = span + 8f;
        var room = new List<LevelPiece>
        {
            new() { Name = "Floor", Shape = "box", Size = [wide * 2f, 0.2f, 14f], Color = Color.FromHex(level.Princess ? "#E8CFE0" : "#CDB594"), Position = new Vector3(0f, -0.1f, 2f) },
            new() { Name = "Wall", Shape = "box", Size = [wide * 2f, (span * 2f) + 12f, 0.3f], Color = Color.FromHex(level.Princess ? "#F6E3EE" : "#EFE6D8"), Position = new Vector3(0f, span + 6f, (depth / 2f) + 0.6f) },
        };
        if (level.Princess)
        {
            room.Add(new LevelPiece { Name = LevelController.DecorateName, Shape = "torus", Size = [2.4f, 0.35f], Color = Color.FromHex("#F4A7C6"), Position = new Vector3(0f, top + 1.6f, (depth / 2f) + 0.3f), Rotation = new Vector3(90f, 0f, 0f) });
        }

        return room;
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
