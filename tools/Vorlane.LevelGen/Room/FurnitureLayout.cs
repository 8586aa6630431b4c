using System.Numerics;

namespace Vorlane.LevelGen.Room;

/// <summary>
/// Where a level's furniture stands: its pieces stacked in one to three wall units side by side against the
/// wall, shoe boxes on the units' tops (they are looked into from above), and the stretches of top left for ornaments.
/// </summary>
public sealed class FurnitureLayout
{
    public const float UnitGap = 0.7f;

    /// <summary>Height kept free over a unit's top for the ornaments standing on it.</summary>
    public const float OrnamentRoom = 1.9f;

    private const float ShoeBoxHalf = 0.56f;

    private FurnitureLayout(List<WallUnit> units, Vector3[] positions, List<(StandingPiece Piece, Vector3 At)> onTop, float wallZ)
    {
        Units = units;
        Positions = positions;
        OnTop = onTop;
        WallZ = wallZ;
    }

    public List<WallUnit> Units { get; }

    /// <summary>Each wardrobe's place, by its index in the level's list.</summary>
    public Vector3[] Positions { get; }

    /// <summary>The pieces standing on the units' tops.</summary>
    public List<(StandingPiece Piece, Vector3 At)> OnTop { get; }

    /// <summary>The wall's face; the units' backs stand against it.</summary>
    public float WallZ { get; }

    public float Left => Units.Min(unit => unit.Left);

    public float Right => Units.Max(unit => unit.Right);

    /// <summary>The highest top of a unit.</summary>
    public float Top => Units.Max(unit => unit.Top);

    /// <summary>The tallest unit, over which a level's sign hangs.</summary>
    public WallUnit Tallest => Units.MaxBy(unit => unit.Top)!;

    /// <summary>The arrangement the portrait screen shows largest: the one whose framing stands the camera nearest.</summary>
    public static FurnitureLayout Best(LevelPlan level, List<PlacedWardrobe> placed, Func<FurnitureLayout, float> distance)
    {
        var pieces = Pieces(level, placed);
        var standing = pieces.Count(piece => !piece.OpenFromAbove);
        return Enumerable.Range(1, Math.Clamp(standing, 1, 3))
            .Select(columns => Arrange(pieces, placed.Count, columns))
            .MinBy(distance)!;
    }

    /// <summary>The pieces in <paramref name="columns"/> units, the tallest stacks spread first.</summary>
    public static FurnitureLayout Arrange(List<StandingPiece> pieces, int wardrobes, int columns)
    {
        var stacks = Enumerable.Range(0, columns).Select(_ => new List<StandingPiece>()).ToList();
        var standing = pieces.Where(piece => !piece.OpenFromAbove).ToList();
        if (standing.Count == 0)
        {
            // A level of shoe boxes alone still gets a low unit to stand them on.
            standing.Add(pieces[0]);
        }

        foreach (var piece in standing.OrderByDescending(piece => piece.Height).ThenBy(piece => piece.First))
        {
            stacks.MinBy(stack => stack.Sum(p => p.Height))!.Add(piece);
        }

        var units = stacks.Where(stack => stack.Count > 0)
            .Select(stack => new WallUnit(stack.OrderBy(p => p.Storey).ThenByDescending(p => p.Length).ThenBy(p => p.First).ToList()))
            .ToList();

        // The tallest unit in the middle, the others to either side.
        units = units.OrderByDescending(unit => unit.Top).Select((unit, i) => (unit, i))
            .OrderBy(p => p.i % 2 == 0 ? -p.i : p.i).Select(p => p.unit).ToList();
        var wallZ = units.Max(unit => (unit.InnerDepth / 2f) + 0.1f) + 0.02f;
        var x = -(units.Sum(unit => unit.OuterWidth) + (UnitGap * (units.Count - 1))) / 2f;
        foreach (var unit in units)
        {
            unit.CentreX = x + (unit.OuterWidth / 2f);
            unit.CentreZ = wallZ - 0.02f - 0.1f - (unit.InnerDepth / 2f);
            x += unit.OuterWidth + UnitGap;
        }

        var positions = new Vector3[wardrobes];
        foreach (var (index, position) in units.SelectMany(unit => unit.Stand()))
        {
            positions[index] = position;
        }

        var onTop = new List<(StandingPiece, Vector3)>();
        var used = units.ToDictionary(unit => unit, _ => 0f);
        foreach (var box in pieces.Where(piece => piece.OpenFromAbove && !units.Any(unit => unit.Pieces.Contains(piece))))
        {
            // The lowest unit the box fits on, or the widest one when it fits on none.
            var fits = units.Where(unit => unit.OuterWidth - used[unit] >= box.Length + 0.1f).ToList();
            var unit = fits.Count > 0 ? fits.MinBy(unit => unit.Top)! : units.MaxBy(unit => unit.OuterWidth - used[unit])!;
            var left = unit.Left + 0.1f + used[unit];
            used[unit] += box.Length + 0.3f;
            var z = Math.Min(unit.CentreZ, wallZ - 0.3f - (box.Depth / 2f));
            var at = new Vector3(left + (box.Length / 2f), unit.Top + ShoeBoxHalf, z);
            positions[box.First] = at;
            onTop.Add((box, at));
        }

        // A unit holding one box alone shows it in the middle of its top.
        foreach (var unit in units)
        {
            var mine = onTop.Select((entry, i) => (entry, i)).Where(p => MathF.Abs(p.entry.Item2.Y - (unit.Top + ShoeBoxHalf)) < 0.01f && p.entry.Item2.X > unit.Left && p.entry.Item2.X < unit.Right).ToList();
            if (mine.Count == 1)
            {
                var (entry, i) = mine[0];
                var centred = entry.Item2 with { X = unit.CentreX };
                onTop[i] = (entry.Item1, centred);
                positions[entry.Item1.First] = centred;
            }
        }

        return new FurnitureLayout(units, positions, onTop, wallZ);
    }

    /// <summary>The stretches of the units' tops no box stands on.</summary>
    public List<UnitShelf> FreeTops()
    {
        var shelves = new List<UnitShelf>();
        foreach (var unit in Units)
        {
            var left = unit.Left + 0.2f;
            var boxes = OnTop.Where(b => b.At.X > unit.Left && b.At.X < unit.Right).OrderBy(b => b.At.X).ToList();
            foreach (var (piece, at) in boxes)
            {
                var start = at.X - (piece.Length / 2f) - 0.25f;
                if (start - left > 0.6f)
                {
                    shelves.Add(new UnitShelf(left, start, unit.Top, unit.CentreZ));
                }

                left = at.X + (piece.Length / 2f) + 0.25f;
            }

            if (unit.Right - 0.2f - left > 0.6f)
            {
                shelves.Add(new UnitShelf(left, unit.Right - 0.2f, unit.Top, unit.CentreZ));
            }
        }

        return shelves;
    }

    /// <summary>Corners of everything the overview must show whole: the units, the boxes on them and the room kept for ornaments.</summary>
    public IEnumerable<Vector3> Extent()
    {
        foreach (var unit in Units)
        {
            foreach (var corner in Corners(new Vector3(unit.Left, 0f, unit.Front), new Vector3(unit.Right, unit.Top + OrnamentRoom, unit.Back)))
            {
                yield return corner;
            }
        }

        foreach (var (piece, at) in OnTop)
        {
            var half = new Vector3(piece.Length / 2f, ShoeBoxHalf, (piece.Depth / 2f) + 0.1f);
            foreach (var corner in Corners(at - half, at + half + new Vector3(0f, 0.4f, 0f)))
            {
                yield return corner;
            }
        }
    }

    private static IEnumerable<Vector3> Corners(Vector3 min, Vector3 max)
    {
        foreach (var x in new[] { min.X, max.X })
        {
            foreach (var y in new[] { min.Y, max.Y })
            {
                foreach (var z in new[] { min.Z, max.Z })
                {
                    yield return new Vector3(x, y, z);
                }
            }
        }
    }

    private static List<StandingPiece> Pieces(LevelPlan level, List<PlacedWardrobe> placed)
    {
        var pieces = new List<StandingPiece>();
        var index = 0;
        foreach (var plan in level.Wardrobes)
        {
            var count = plan.IsPair ? 2 : 1;
            pieces.Add(new StandingPiece(plan, index, placed.Skip(index).Take(count).ToList()));
            index += count;
        }

        return pieces;
    }
}
