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
        var span = level.Wardrobes.Sum(spec => spec.Length) + (Gap * (level.Wardrobes.Length - 1));
        var depth = level.Wardrobes.Max(spec => spec.Width);
        var top = 0f;
        var x = -span / 2f;
        var wardrobes = new List<LevelWardrobe>();
        var index = 0;
        foreach (var spec in level.Wardrobes)
        {
            var centreX = x + (spec.Length / 2f);
            var parts = placed.Skip(index).Take(spec.IsPair ? 2 : 1).ToList();
            var floor = spec.Family switch { WardrobeSpec.Rail => 0.5f, WardrobeSpec.Drawer => 0.8f, _ => 0.1f };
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

        var distance = MathF.Max(span * 0.95f, top * 1.6f) + 3f;
        return new LevelFile
        {
            Princess = level.Princess,
            Start = new LevelCamera { Position = new Vector3(0f, (top * 0.6f) + 1.5f, -(distance + 2f)), Rotation = new Vector3(12f, 0f, 0f), Focal = 35f },
            Overview = new LevelCamera { Position = new Vector3(0f, (top * 0.55f) + 1f, -distance), Rotation = new Vector3(10f, 0f, 0f), Focal = 35f },
            Lights = [new LevelLight { Rotation = new Vector3(50f, -30f, 0f), Color = Color.White, Intensity = 1.1f }],
            Decor = Room(level, span, depth, top),
            Wardrobes = wardrobes,
            Baskets = Baskets(level, counts),
        };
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

    // A floor is looked at from above; rails and shelves from the front.
    private static LevelCamera LookInto(WardrobeSpec spec, PlacedWardrobe part, Vector3 at)
    {
        if (spec.Kind == LevelWardrobe.Celled)
        {
            var lift = (spec.Length * 0.75f) + 2f;
            return new LevelCamera { Position = new Vector3(at.X, at.Y + lift, -(spec.Width + 0.4f) - (lift * 0.55f)), Rotation = new Vector3(58f, 0f, 0f), Focal = 35f };
        }

        var back = MathF.Max(spec.Length, part.Height * 1.8f) + (spec.Width / 2f) + 1.5f;
        return new LevelCamera { Position = new Vector3(at.X, at.Y + 0.6f, -back), Rotation = new Vector3(8f, 0f, 0f), Focal = 35f };
    }

    private static List<LevelPiece> Room(LevelSpec level, float span, int depth, float top)
    {
        var wide = span + 8f;
        var room = new List<LevelPiece>
        {
            new() { Name = "Floor", Shape = "box", Size = [wide, 0.2f, 14f], Color = Color.FromHex(level.Princess ? "#E8CFE0" : "#CDB594"), Position = new Vector3(0f, -0.1f, 2f) },
            new() { Name = "Wall", Shape = "box", Size = [wide, top + 6f, 0.3f], Color = Color.FromHex(level.Princess ? "#F6E3EE" : "#EFE6D8"), Position = new Vector3(0f, (top + 6f) / 2f, (depth / 2f) + 0.6f) },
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
