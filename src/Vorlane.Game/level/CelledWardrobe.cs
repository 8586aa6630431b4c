using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Engine.Physics;
using Vorlane.Game.Items;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Level;

/// <summary>A floor of cells seen from above, such as a drawer: an item is laid around the cell under the finger, as near to it as the free cells allow.</summary>
public sealed class CelledWardrobe : WardrobeBase
{
    public BoxCollider? touchCollider;

    public BoxCollider? clickCollider;

    public Vector3 centerOffset;

    protected override void OnDrag(PointerEventData data, SceneObject go)
    {
        base.OnDrag(data, go);
        if (TryPlacingHit(data, out var hit) && ReadTouch(hit, held: true) is { } read)
        {
            TryToPlaceObj(read.Local);
        }
    }

    /// <summary>
    /// A face looking up takes the cell under it. On the floor box the player looks through its top (or its front)
    /// at the floor below, so the line of sight is followed down to the floor and the cell seen there is the one touched.
    /// </summary>
    public override TouchRead? ReadTouch(RaycastResult hit, bool held)
    {
        if (!hit.IsValid)
        {
            return null;
        }

        var tilt = Utils.AngleSigned(Transform.LocalEulerAngles.X);
        var local = Transform.InverseTransformPoint(hit.WorldPosition);
        var facesUp = MathF.Abs(Utils.AngleSigned(Vector3.UnitY, hit.WorldNormal, Vector3.UnitX) - tilt) < 1f;
        if (IsSeeThrough(hit.SceneObject!) && LocalSight(hit) is { } sight && sight.Direction.Y < -0.01f)
        {
            var floor = -settings.Height / 2f;
            var seen = local + (sight.Direction * ((floor - local.Y) / sight.Direction.Y));
            var (halfX, halfZ) = ((Nx / 2f) - 0.01f, (Nz / 2f) - 0.01f);
            return new TouchRead(this, new Vector3(Math.Clamp(seen.X, -halfX, halfX), 0f, Math.Clamp(seen.Z, -halfZ, halfZ)), true);
        }

        return facesUp ? new TouchRead(this, local, true) : null;
    }

    protected override bool IsSeeThrough(SceneObject touched) => touchCollider is not null && touched == touchCollider.SceneObject;

    /// <summary>The cells of rows z down to z − wid + 1 and columns x to x + len − 1 on the floor, or null when one is outside or filled.</summary>
    public List<UnitCube>? GetPlaceCubes(int z, int x, int wid, int len)
    {
        var found = new List<UnitCube>(wid * len);
        for (var row = z; row > z - wid; row--)
        {
            if (row < 0)
            {
                return null;
            }

            for (var column = x; column < x + len; column++)
            {
                if (column >= Nx)
                {
                    return null;
                }

                var cube = Cube(column, 0, row);
                if (!cube.isEmpty)
                {
                    return null;
                }

                found.Add(cube);
            }
        }

        return found;
    }

    public override SceneObject? TryToPlaceObj(Vector3 pos)
    {
        var touched = TouchedCell(pos);
        if (touched is null || controller is null)
        {
            return null;
        }

        if (!touched.isEmpty)
        {
            controller.HideRed();
            return null;
        }

        var size = controller.curData;
        var (best, centre) = FootprintSearch.Nearest(Nz, Nx, touched, size.Width, size.Length, pos, (i, j) => GetPlaceCubes(i, j, size.Width, size.Length));
        if (best is null)
        {
            if (controller.curBasket?.ItemEnoughToPlace() == true)
            {
                controller.ShowRed(Transform.TransformPoint(touched.pos), Vector3.Zero);
            }

            return null;
        }

        return Commit(best, centre, 0);
    }

    protected override void Encourage(Vector3 curPos, ItemData size)
    {
        if (num == 0)
        {
            num = 1;
            dir = Vector3.One;
            lastPos = curPos;
            return;
        }

        var dx = curPos.X - lastPos.X;
        var dz = curPos.Z - lastPos.Z;
        int target;
        if (dz == 0f && MathF.Abs(MathF.Abs(dx) - size.Length) < 0.001f)
        {
            num = dir.X == 1f ? num + 1 : 2;
            dir = Vector3.UnitX;
            target = xCapacity;
        }
        else if (dx == 0f && MathF.Abs(MathF.Abs(dz) - size.Width) < 0.001f)
        {
            num = dir.Z == 1f ? num + 1 : 2;
            dir = Vector3.UnitZ;
            target = zCapacity;
        }
        else
        {
            lastPos = curPos;
            return;
        }

        if (num == target)
        {
            Flow.LevelFlow.Of(World)?.ShowEncourage();
        }

        lastPos = curPos;
    }

    public override void RefreshCollider(string key, bool princess, bool special)
    {
        base.RefreshCollider(key, princess, special);
        if (touchCollider is not null)
        {
            touchCollider.Size = new Vector3(settings.Length, 1f, settings.Width);
            touchCollider.Center = Vector3.Zero;
        }

        if (clickCollider is not null)
        {
            clickCollider.Size = new Vector3(settings.Length, settings.Height, settings.Width);
            clickCollider.Center = centerOffset;
        }
    }

    /// <summary>The first floor cell, row by row and then column by column, within half a cell of the finger (borders included).</summary>
    private UnitCube? TouchedCell(Vector3 pos)
    {
        for (var z = 0; z < Nz; z++)
        {
            for (var x = 0; x < Nx; x++)
            {
                var cube = Cube(x, 0, z);
                if (MathF.Abs(pos.X - cube.pos.X) <= 0.5f && MathF.Abs(pos.Z - cube.pos.Z) <= 0.5f)
                {
                    return cube;
                }
            }
        }

        return null;
    }
}
