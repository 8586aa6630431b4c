using System.Numerics;

namespace Vorlane.Game.Level;

/// <summary>The search shared by the floor and shelf wardrobes: of the footprints around a cell, the one whose centre is nearest the finger.</summary>
public static class FootprintSearch
{
    public static readonly Vector3 Sentinel = new(999f, 999f, 999f);

    /// <summary>
    /// Tries every anchor (row i from the back down, column j upwards) whose footprint can cover
    /// <paramref name="touched"/>; a footprint strictly nearer <paramref name="pos"/> than the best so far
    /// replaces it, so ties keep the one found first. Answers null when none fits.
    /// </summary>
    public static (List<UnitCube>? Cells, Vector3 Centre) Nearest(int rows, int columns, UnitCube touched, int wid, int len, Vector3 pos, Func<int, int, List<UnitCube>?> footprint)
    {
        List<UnitCube>? best = null;
        var bestCentre = Sentinel;
        for (var i = rows - 1; i >= 0; i--)
        {
            if (i < touched.z - wid + 1 || i > touched.z + wid - 1)
            {
                continue;
            }

            for (var j = 0; j < columns; j++)
            {
                if (j < touched.x - len + 1 || j > touched.x + len - 1)
                {
                    continue;
                }

                var cells = footprint(i, j);
                if (cells is null || !cells.Contains(touched))
                {
                    continue;
                }

                var centre = Mean(cells);
                if (Vector3.Distance(bestCentre, pos) > Vector3.Distance(centre, pos))
                {
                    best = cells;
                    bestCentre = centre;
                }
            }
        }

        return Vector3.DistanceSquared(bestCentre, Sentinel) < 1e-10f ? (null, bestCentre) : (best, bestCentre);
    }

    public static Vector3 Mean(List<UnitCube> cells)
    {
        var sum = Vector3.Zero;
        foreach (var cell in cells)
        {
            sum += cell.pos;
        }

        return sum / cells.Count;
    }
}
