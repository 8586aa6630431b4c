/*
 * Finds where an item may lie in a shelf of stacked cells, and notices items laid in an even line.
 * Layers count up from the floor, rows from the front opening towards positive Z, and columns
 * along X, with points in the shelf's local space. InversePosition picks a start cell from a
 * touched point, while GetPlaceCubes checks and lists the cells an item would fill, showing the
 * red preview through the controller when it refuses. RefreshCollider fits the touch surfaces
 * around the same box.
 */
using System.Numerics;
using Vorlane.Game.Items;

namespace Vorlane.Game.Level;

public sealed partial class StackedWardrobe
{
    /// <summary>
    /// Turns a touch on a front face into the centre of the cell where the new item would start: the
    /// row in front of the touched face, the touched column, and the top of that pile when the item
    /// reaching up to the touched layer would stand on it. The sentinel when there is no such cell.
    /// </summary>
    public Vector3 InversePosition(Vector3 pos)
    {
        var layer = -1;
        // There is no break, so a touch exactly on the border between two layers takes the upper
        // one. The column loop below settles ties the same way, towards the higher index.
        for (var i = 0; i < Ny; i++)
        {
            if (MathF.Abs(pos.Y - Cube(0, i, 0).pos.Y) <= 0.5f)
            {
                layer = i;
            }
        }

        var row = -1;
        // Runs from back to front and keeps the last match, so the frontmost row within FrontReach
        // ahead of the touched face wins.
        for (var j = Nz - 1; j >= 0; j--)
        {
            var ahead = pos.Z - Cube(0, 0, j).pos.Z;
            if (ahead > 0f && ahead <= FrontReach)
            {
                row = j;
            }
        }

        var column = -1;
        for (var k = 0; k < Nx; k++)
        {
            if (MathF.Abs(pos.X - Cube(k, 0, 0).pos.X) <= 0.5f)
            {
                column = k;
            }
        }

        if (layer < 0 || row < 0 || column < 0 || controller is null)
        {
            return FootprintSearch.Sentinel;
        }

        // The bottom layer of an item whose top reaches the touched layer: touching layer 3 with a
        // height of 2 gives 2, so the item would fill layers 2 and 3. At zero or below it stands
        // on the floor, and that cell is returned without checking that it is empty.
        var start = layer - controller.curData.Height + 1;
        if (start <= 0)
        {
            return Cube(column, 0, row).pos;
        }

        // A gap anywhere below the start layer would leave the item hanging, so the touch is
        // refused.
        for (var y = 0; y < start; y++)
        {
            if (Cube(column, y, row).isEmpty)
            {
                return FootprintSearch.Sentinel;
            }
        }

        // The pile may already be higher than the start layer, so the first empty cell from there
        // up is taken: with start 2 and layer 2 filled, it is layer 3. A full column gives the
        // sentinel.
        for (var y = start; y < Ny; y++)
        {
            if (Cube(column, y, row).isEmpty)
            {
                return Cube(column, y, row).pos;
            }
        }

        return FootprintSearch.Sentinel;
    }

    /// <summary>
    /// The footprint of rows z down to z − wid + 1 and columns x to x + len − 1 standing on the base cell's
    /// layer and rising <paramref name="hei"/> layers, or null. A refused footprint marks with the red
    /// preview the space the item would need in the touched column.
    /// </summary>
    public List<UnitCube>? GetPlaceCubes(UnitCube cube, int z, int x, int wid, int len, int hei)
    {
        // Example: z 4, x 1, wid 2, len 3 and hei 2 cover rows 4 and 3 and columns 1 to 3, six
        // cells on the base layer followed by six above.
        var bottom = cube.y;
        var found = new List<UnitCube>(wid * len * Math.Max(hei, 1));
        var possible = settings.Height - bottom >= hei;
        for (var row = z; possible && row > z - wid; row--)
        {
            if (row < 0)
            {
                possible = false;
                break;
            }

            for (var column = x; column < x + len; column++)
            {
                if (column >= Nx)
                {
                    possible = false;
                    break;
                }

                var standing = Cube(column, bottom, row);
                // Each base cell must be empty and, above the floor, have a filled cell under it,
                // so an item cannot overhang its pile.
                if ((bottom > 0 && Cube(column, bottom - 1, row).isEmpty) || !standing.isEmpty)
                {
                    possible = false;
                    break;
                }

                found.Add(standing);
            }
        }

        if (possible)
        {
            // The upper layers are added without an emptiness check; this relies on piles being
            // filled from the bottom up, so that nothing lies above an empty cell.
            for (var layer = bottom + 1; layer < bottom + hei; layer++)
            {
                for (var row = z; row > z - wid; row--)
                {
                    for (var column = x; column < x + len; column++)
                    {
                        found.Add(Cube(column, layer, row));
                    }
                }
            }

            return found;
        }

        MarkRefusedSpace(cube, hei);
        return null;
    }

    private void MarkRefusedSpace(UnitCube cube, int hei)
    {
        // A missing controller or basket counts as not enough items, and then no preview is shown.
        if (controller?.curBasket?.ItemEnoughToPlace() != true)
        {
            return;
        }

        var column = new List<UnitCube>();
        var anyEmpty = false;
        // Cut off at the top of the grid: from layer 3 with hei 3 and Ny 5, only layers 3 and 4
        // are marked. A column with no empty cell gets no preview.
        for (var layer = cube.y; layer < Math.Min(cube.y + hei, Ny); layer++)
        {
            var cell = Cube(cube.x, layer, cube.z);
            column.Add(cell);
            anyEmpty |= cell.isEmpty;
        }

        if (column.Count > 0 && anyEmpty)
        {
            controller.ShowRed(Transform.TransformPoint(FootprintSearch.Mean(column)), Transform.LocalEulerAngles);
        }
    }

    /// <summary>
    /// Counts items laid one item size apart along one axis, using num, dir and lastPos from the
    /// call before. With length 2 and xCapacity 3, items at X 0, 2 and 4 count 1, 2, 3 and the
    /// third triggers the praise.
    /// </summary>
    protected override void Encourage(Vector3 curPos, ItemData size)
    {
        if (num == 0)
        {
            num = 1;
            dir = Vector3.One;
            lastPos = curPos;
            return;
        }

        var d = curPos - lastPos;
        var target = -1;
        if (d.Z == 0f && d.Y == 0f && MathF.Abs(MathF.Abs(d.X) - size.Length) < 0.001f)
        {
            // A change of axis restarts at 2, because the previous item and this one already form
            // a line. The sign of the step is ignored.
            num = dir.X == 1f ? num + 1 : 2;
            dir = Vector3.UnitX;
            target = xCapacity;
        }
        else if (d.Y == 0f && d.X == 0f && MathF.Abs(MathF.Abs(d.Z) - size.Width) < 0.001f)
        {
            num = dir.Z == 1f ? num + 1 : 2;
            dir = Vector3.UnitZ;
            target = zCapacity;
        }
        else if (d.Z == 0f && d.X == 0f && MathF.Abs(MathF.Abs(d.Y) - size.Height) < 0.001f)
        {
            num = dir.Y == 1f ? num + 1 : 2;
            dir = Vector3.UnitY;
            target = yCapacity;
        }
        else
        {
            // A step that fits no axis ends the run, and the next call starts a new one at 1.
            num = 0;
        }

        if (target >= 0 && num == target)
        {
            Flow.LevelFlow.Of(World)?.ShowEncourage();
        }

        lastPos = curPos;
    }

    public override void RefreshCollider(string key, bool princess, bool special)
    {
        base.RefreshCollider(key, princess, special);
        var (length, width, height) = (settings.Length, settings.Width, settings.Height);
        if (touchColliderBack is not null)
        {
            touchColliderBack.Size = new Vector3(length, height, 0.5f);
            // Half the shelf plus half the slab puts the slab's inner face on the shelf's back:
            // with width 4 the centre is 2.25 behind centerOffset, and the 0.5 thick slab spans 2
            // to 2.5. The floor and front slabs follow the same sum.
            touchColliderBack.Center = centerOffset + (Vector3.UnitZ * (width + 0.5f) / 2f);
        }

        if (touchColliderDown is not null)
        {
            touchColliderDown.Size = new Vector3(length, 0.5f, width);
            touchColliderDown.Center = centerOffset - (Vector3.UnitY * (height + 0.5f) / 2f);
        }

        if (touchColliderFront is not null)
        {
            touchColliderFront.Size = new Vector3(length, height, FrontDepth);
            touchColliderFront.Center = centerOffset - (Vector3.UnitZ * (width + FrontDepth) / 2f);
        }

        if (clickCollider is not null)
        {
            clickCollider.Size = new Vector3(length, height, width);
            clickCollider.Center = centerOffset;
        }
    }
}
