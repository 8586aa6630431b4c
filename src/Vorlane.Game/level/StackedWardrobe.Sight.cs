using System.Numerics;

namespace Vorlane.Game.Level;

public sealed partial class StackedWardrobe
{
    // Steps along a line of sight, in cells; small against a cell, so no corner of one is stepped over.
    private const float SightStep = 0.02f;

    // How far into the shelf a line of sight is followed at most.
    private const float SightReach = 64f;

    /// <summary>
    /// Follows a line of sight from a point on the front opening into the shelf and answers the last point of it
    /// that lies in a free cell before it meets an item, the floor or a wall; null when it meets an item at once.
    /// </summary>
    public Vector3? LastFreeInSight(Vector3 entry, Vector3 direction)
    {
        Vector3? free = null;
        Walk(entry, direction, (point, cell) =>
        {
            if (!cell.isEmpty)
            {
                return false;
            }

            free = point;
            return true;
        });
        return free;
    }

    /// <summary>The first filled cell a line of sight from the front opening meets, or null when it meets none.</summary>
    public UnitCube? FirstFilledInSight(Vector3 entry, Vector3 direction)
    {
        UnitCube? filled = null;
        Walk(entry, direction, (_, cell) =>
        {
            if (cell.isEmpty)
            {
                return true;
            }

            filled = cell;
            return false;
        });
        return filled;
    }

    // Calls visit with each point inside the grid and its cell, in order along the line, until visit says stop or
    // the line leaves the grid through its floor, its back or a side.
    private void Walk(Vector3 entry, Vector3 direction, Func<Vector3, UnitCube, bool> visit)
    {
        if (Nx == 0 || Ny == 0 || Nz == 0)
        {
            return;
        }

        var half = new Vector3(Nx, Ny, Nz) / 2f;
        var inside = false;
        for (var t = 0f; t < SightReach; t += SightStep)
        {
            var point = entry + (direction * t);
            if (point.Z < -half.Z)
            {
                if (inside || direction.Z <= 0f)
                {
                    return;
                }

                continue;
            }

            if (MathF.Abs(point.X) >= half.X || MathF.Abs(point.Y) >= half.Y || point.Z >= half.Z)
            {
                return;
            }

            inside = true;
            var cell = Cube(
                Math.Clamp((int)MathF.Floor(point.X + half.X), 0, Nx - 1),
                Math.Clamp((int)MathF.Floor(point.Y + half.Y), 0, Ny - 1),
                Math.Clamp((int)MathF.Floor(point.Z + half.Z), 0, Nz - 1));
            if (!visit(point, cell))
            {
                return;
            }
        }
    }
}
