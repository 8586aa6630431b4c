using System.Numerics;
using Vorlane.Game.Shell.Config;

namespace Vorlane.Game.Level.Files;

/// <summary>
/// A wardrobe's grid without a scene: its cells, which are taken, and where an item of a size may go now,
/// following the placement rules of its kind (a slot of a row; a free patch of floor; a flat, supported patch
/// on top of the piles).
/// </summary>
public sealed class SolverWardrobe
{
    private readonly bool[] filled;

    private SolverWardrobe(int number, string kind, WardrobeTemplate row)
    {
        Number = number;
        Kind = kind;
        Length = row.Length;
        Width = row.Width;
        Height = row.Height;
        MinWidth = row.IgnoreWidth ? row.Width : 1f;
        MinHeight = row.IgnoreHeight ? row.Height : 1f;
        Nx = Count(Length, 1f);
        Ny = Count(Height, MinHeight);
        Nz = Count(Width, MinWidth);
        filled = new bool[Math.Max(0, Nx * Ny * Nz)];
    }

    /// <summary>The wardrobe's 1-based number in the level.</summary>
    public int Number { get; }

    public string Kind { get; }

    public float Length { get; }

    public float Width { get; }

    public float Height { get; }

    public float MinWidth { get; }

    public float MinHeight { get; }

    public int Nx { get; }

    public int Ny { get; }

    public int Nz { get; }

    public int TotalCells => filled.Length;

    public int FilledCells { get; private set; }

    public int FreeCells => TotalCells - FilledCells;

    /// <summary>Cells that can ever be filled: a row keeps its slots in its first row and layer, a floor only its floor.</summary>
    public int UsableCells => Kind switch
    {
        LevelWardrobe.Arrayed => Nx,
        LevelWardrobe.Celled => Nx * Nz,
        _ => TotalCells,
    };

    public static SolverWardrobe? Create(int number, string kind, WardrobeTemplate row) =>
        kind is LevelWardrobe.Arrayed or LevelWardrobe.Celled or LevelWardrobe.Stacked ? new SolverWardrobe(number, kind, row) : null;

    public bool IsFilled(GridCell cell) => filled[Index(cell)];

    public Vector3 CellCentre(GridCell cell) => new(cell.X + 0.5f - (Nx / 2f), cell.Y + 0.5f - (Ny / 2f), cell.Z + 0.5f - (Nz / 2f));

    public void Fill(Footprint footprint, bool value)
    {
        foreach (var cell in footprint.Cells)
        {
            filled[Index(cell)] = value;
        }

        FilledCells += value ? footprint.Cells.Count : -footprint.Cells.Count;
    }

    /// <summary>Takes everything out again, so one model serves many plays.</summary>
    public void Empty()
    {
        Array.Clear(filled);
        FilledCells = 0;
    }

    /// <summary>Every place an item of <paramref name="size"/> may go now, lowest layer first, then back to front, then left to right.</summary>
    public List<Footprint> Candidates(ItemSize size) => Kind switch
    {
        LevelWardrobe.Arrayed => Slots(size),
        LevelWardrobe.Celled => Floor(size),
        _ => Piles(size),
    };

    /// <summary>Whether an item of <paramref name="size"/> fits this wardrobe when it is empty.</summary>
    public bool FitsEmpty(ItemSize size)
    {
        var taken = FilledCells > 0 ? (bool[])filled.Clone() : null;
        if (taken is not null)
        {
            Array.Clear(filled);
            FilledCells = 0;
        }

        var fits = Candidates(size).Count > 0;
        if (taken is not null)
        {
            taken.CopyTo(filled, 0);
            FilledCells = taken.Count(cell => cell);
        }

        return fits;
    }

    /// <summary>The taken cells as text, sixteen cells a character, for remembering states already searched.</summary>
    public void AppendSignature(System.Text.StringBuilder into)
    {
        for (var start = 0; start < filled.Length; start += 16)
        {
            var bits = 0;
            for (var i = start; i < Math.Min(start + 16, filled.Length); i++)
            {
                bits = (bits << 1) | (filled[i] ? 1 : 0);
            }

            into.Append((char)bits);
        }

        into.Append('|');
    }

    private List<Footprint> Slots(ItemSize size)
    {
        var found = new List<Footprint>();
        if (size.Length > 1 || size.Width > MinWidth || size.Height > MinHeight || Ny == 0 || Nz == 0)
        {
            return found;
        }

        for (var x = 0; x < Nx; x++)
        {
            var cell = new GridCell(x, 0, 0);
            if (!IsFilled(cell))
            {
                var centre = CellCentre(cell);
                found.Add(new Footprint([cell], centre, centre));
            }
        }

        return found;
    }

    private List<Footprint> Floor(ItemSize size)
    {
        var found = new List<Footprint>();
        if (Ny == 0)
        {
            return found;
        }

        for (var z = Nz - 1; z >= size.Width - 1; z--)
        {
            for (var x = 0; x + size.Length <= Nx; x++)
            {
                var cells = Patch(x, 0, z, size, layers: 1);
                if (cells is not null)
                {
                    found.Add(Make(cells));
                }
            }
        }

        return found;
    }

    private List<Footprint> Piles(ItemSize size)
    {
        var found = new List<(int Bottom, Footprint Place)>();
        for (var z = Nz - 1; z >= size.Width - 1; z--)
        {
            for (var x = 0; x + size.Length <= Nx; x++)
            {
                var bottom = Top(x, z);
                var flat = true;
                for (var row = z; flat && row > z - size.Width; row--)
                {
                    for (var column = x; column < x + size.Length; column++)
                    {
                        flat &= Top(column, row) == bottom;
                    }
                }

                // The shelf's height in the table bounds a pile, as the grid's layers do.
                if (!flat || Height - bottom < size.Height || bottom + size.Height > Ny)
                {
                    continue;
                }

                var cells = Patch(x, bottom, z, size, size.Height);
                if (cells is not null)
                {
                    found.Add((bottom, Make(cells)));
                }
            }
        }

        return found.OrderBy(place => place.Bottom).Select(place => place.Place).ToList();
    }

    // The first free layer of a pile; piles grow without gaps, each item resting on what is below it.
    private int Top(int x, int z)
    {
        var y = 0;
        while (y < Ny && IsFilled(new GridCell(x, y, z)))
        {
            y++;
        }

        return y;
    }

    private List<GridCell>? Patch(int x, int bottom, int z, ItemSize size, int layers)
    {
        var cells = new List<GridCell>(size.Length * size.Width * layers);
        for (var y = bottom; y < bottom + layers; y++)
        {
            for (var row = z; row > z - size.Width; row--)
            {
                for (var column = x; column < x + size.Length; column++)
                {
                    var cell = new GridCell(column, y, row);
                    if (IsFilled(cell))
                    {
                        return null;
                    }

                    cells.Add(cell);
                }
            }
        }

        return cells;
    }

    // The touch lands inside the floor cell nearest the item's centre, leaning toward the centre, so the
    // wardrobe's nearest-footprint search comes back with exactly these cells.
    private Footprint Make(List<GridCell> cells)
    {
        var centre = Vector3.Zero;
        foreach (var cell in cells)
        {
            centre += CellCentre(cell);
        }

        centre /= cells.Count;
        var bottom = cells.Min(cell => cell.Y);
        var touched = cells.Where(cell => cell.Y == bottom)
            .OrderBy(cell => Vector3.DistanceSquared(CellCentre(cell) with { Y = 0f }, centre with { Y = 0f }))
            .ThenBy(cell => cell.Z).ThenBy(cell => cell.X).First();
        var at = CellCentre(touched);
        var lean = centre - at;
        var touch = new Vector3(at.X + Math.Clamp(lean.X, -0.45f, 0.45f), at.Y, at.Z + Math.Clamp(lean.Z, -0.45f, 0.45f));
        return new Footprint(cells, centre, touch);
    }

    private int Index(GridCell cell) => (((cell.Y * Nz) + cell.Z) * Nx) + cell.X;

    private static int Count(float size, float unit) => (int)MathF.Round(size / unit, MidpointRounding.ToEven);
}
