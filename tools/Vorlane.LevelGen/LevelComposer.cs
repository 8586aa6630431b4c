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
    public static List<PlacedWardrobe> Wardrobes(LevelSpec level, TableRows table)
    {
        var placed = new List<PlacedWardrobe>();
        var area = 0;
        foreach (var spec in level.Wardrobes)
        {
            area += spec.With ? 0 : 1;
            var heights = spec.IsPair ? new[] { spec.LowerHeight, spec.Height } : [spec.Height];
            for (var part = 0; part < heights.Length; part++)
            {
                var number = placed.Count + 1;
                var key = WardrobeKeys.TableKey(level.Name, number, level.Princess, special: false);
                var row = table.Line(key) is { } line && table.Has(key) && Kept(table, key)
                    ? JsonSerializer.Deserialize<WardrobeTemplate>(line, RowReader)!
                    : NewRow(key, area, spec, heights[part]);
                placed.Add(new PlacedWardrobe(spec, row, $"Prefabs/Furniture/{spec.Family}_{row.Length}x{row.Width}x{row.Height}", part == 1));
            }
        }

        return placed;
    }

    /// <summary>The file of a level with <paramref name="counts"/> objects of each kind.</summary>
    public static LevelFile Compose(LevelSpec level, List<PlacedWardrobe> placed, IReadOnlyDictionary<string, int> counts)
    {
        // Wide levels stand in tiers, one above the other, so the portrait screen shows them large enough.
        var tiers = Tiers(level.Wardrobes);
        var span = tiers.Max(TierWidth);
        var depth = level.Wardrobes.Max(spec => spec.Width);
        var top = 0f;
        var tierOf = tiers.SelectMany((tier, t) => tier.Select(spec => (spec, t))).ToDictionary(p => p.spec, p => p.t);
        var tierBase = new float[tiers.Count];
        for (var t = 1; t < tiers.Count; t++)
        {
            tierBase[t] = tierBase[t - 1] + tiers[t - 1].Max(TierHeight) + 0.5f;
        }

        var x = 0f;
        var currentTier = -1;
        var wardrobes = new List<LevelWardrobe>();
        var index = 0;
        foreach (var spec in level.Wardrobes)
        {
            if (tierOf[spec] != currentTier)
            {
                currentTier = tierOf[spec];
                x = -TierWidth(tiers[currentTier]) / 2f;
            }

            var centreX = x + (spec.Length / 2f);
            var parts = placed.Skip(index).Take(spec.IsPair ? 2 : 1).ToList();
            var floor = tierBase[currentTier] + Lift(spec);
            foreach (var part in parts)
            {
                var number = index + 1;
                var y = floor + (part.Height / 2f);
                floor += part.Height + 0.2f;
                top = MathF.Max(top, floor);
                var position = new Vector3(centreX, y, 0f);
                wardrobes.Add(new LevelWardrobe
                {
                    Kind = spec.Kind,
                    Piece = part.Piece,
                    Position = position,
                    Camera = LookInto(spec, part, position),
                    Accepts = spec.Kinds.ToList(),
                    Related = spec.IsPair ? [parts[0] == part ? number + 1 : number - 1]
                        : Joined(level, placed, index),
                    Motion = spec.Family == WardrobeSpec.Drawer ? new LevelMotion { Position = position with { Z = -(spec.Width + 0.4f) } } : null,
                });
                index++;
            }

            x += spec.Length + Gap;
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

    private static float Lift(WardrobeSpec spec) => spec.Family switch { WardrobeSpec.Rail => 0.5f, WardrobeSpec.Drawer => 0.8f, _ => 0.1f };

    private static float TierWidth(List<WardrobeSpec> tier) => tier.Sum(spec => spec.Length) + (Gap * (tier.Count - 1));

    private static float TierHeight(WardrobeSpec spec) => Lift(spec) + spec.Height + (spec.IsPair ? spec.LowerHeight + 0.2f : 0f);

    private static List<List<WardrobeSpec>> Tiers(WardrobeSpec[] specs)
    {
        var tiers = new List<List<WardrobeSpec>> { new() };
        foreach (var spec in specs)
        {
            if (tiers[^1].Count > 0 && TierWidth(tiers[^1]) + Gap + spec.Length > TierWidthLimit)
            {
                tiers.Add(new List<WardrobeSpec>());
            }

            tiers[^1].Add(spec);
        }

        return tiers;
    }

    private static bool Kept(TableRows table, string key) => table.IsPreserved(key);

    private static List<int> Joined(LevelSpec level, List<PlacedWardrobe> placed, int index)
    {
        var related = new List<int>();
        if (placed[index].Spec.With && index > 0)
        {
            related.Add(index);
        }

        if (index + 1 < placed.Count && placed[index + 1].Spec.With)
        {
            related.Add(index + 2);
        }

        _ = level;
        return related;
    }

    private static WardrobeTemplate NewRow(string key, int area, WardrobeSpec spec, int height) => new()
    {
        key = key,
        Index = area,
        Length = spec.Length,
        Width = spec.Width,
        Height = height,
        IgnoreWidth = spec.Kind == LevelWardrobe.Arrayed,
        IgnoreHeight = spec.Kind != LevelWardrobe.Stacked,
        NeedRv = spec.Video,
        CashHeight = spec.Video ? 1.5f : 0f,
        Task = spec.TaskTime > 0,
        TaskTime = spec.TaskTime,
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
    private static LevelCamera LookInto(WardrobeSpec spec, PlacedWardrobe part, Vector3 at)
    {
        var distance = Backed((spec.Length / 2f) + 0.6f);
        return spec.Kind == LevelWardrobe.Celled
            ? Looking(at with { Z = spec.Family == WardrobeSpec.Drawer ? -(spec.Width + 0.4f) : 0f }, distance, 58f)
            : Looking(at, distance + (spec.Width / 2f), Pitch);
    }

    private static List<LevelPiece> Room(LevelSpec level, float span, int depth, float top)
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

    private static List<LevelBasket> Baskets(LevelSpec level, IReadOnlyDictionary<string, int> counts)
    {
        var baskets = new List<LevelBasket>();
        foreach (var kind in level.Wardrobes.SelectMany(spec => spec.Kinds).Distinct(StringComparer.Ordinal))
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
