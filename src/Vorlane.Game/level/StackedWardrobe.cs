using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Engine.Physics;
using Vorlane.Game.Items;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Level;

/// <summary>
/// Shelves on which items are piled: touching the floor or the top of a pile lays the next item on
/// that pile, touching the front of a pile lays it on the pile in front, each time as near the finger
/// as the free space allows. An item needs a flat support under its whole footprint.
/// </summary>
public sealed partial class StackedWardrobe : WardrobeBase
{
    /// <summary>How far in front of a row's centre a touch on a front face may be and still choose that row.</summary>
    public const float FrontReach = 0.5128205f;

    /// <summary>How deep the see-through box over the front opening is.</summary>
    public const float FrontDepth = 0.1f;

    private static readonly Vector3 Back = new(0f, 0f, -1f);

    public BoxCollider? touchColliderBack;

    public BoxCollider? touchColliderDown;

    /// <summary>A see-through box over the front opening, so that every touch where the shelf shows reaches it.</summary>
    public BoxCollider? touchColliderFront;

    public BoxCollider? clickCollider;

    public Vector3 centerOffset;

    protected override void OnPointerDown(PointerEventData data, SceneObject go)
    {
        newCreate = null;
        base.OnPointerDown(data, go);
    }

    protected override void OnDrag(PointerEventData data, SceneObject go)
    {
        base.OnDrag(data, go);
        if (State != LevelState.Place)
        {
            return;
        }

        var hit = data.PointerCurrentRaycast;
        if (!hit.IsValid || hit.SceneObject!.GetComponentInParent<WardrobeBase>() != this || controller is null || !controller.CanPlaceItem(this))
        {
            NudgeWhenNoBasket(hit);
            controller?.HideRed();
            return;
        }

        // The finger is still on the item this drag just laid.
        if (StillOnNew(hit))
        {
            return;
        }

        newCreate = null;
        if (ReadTouch(hit, held: true) is { } read)
        {
            newCreate = TryToPlaceObj(read.Local);
        }
    }

    /// <summary>
    /// A face looking up (the floor, the top of a pile) takes that pile; a face looking at the viewer (the back wall,
    /// the front of a pile) the pile in front of it. Through the front opening the player sees into the shelf: the
    /// line of sight is followed in, and the pile under the last free space it crosses before it meets an item, the
    /// floor or a wall is the one touched.
    /// </summary>
    public override TouchRead? ReadTouch(RaycastResult hit, bool held)
    {
        if (!hit.IsValid || hit.SceneObject!.GetComponentInParent<WardrobeBase>() != this || (held && StillOnNew(hit)))
        {
            return null;
        }

        var local = Transform.InverseTransformPoint(hit.WorldPosition);
        if (IsSeeThrough(hit.SceneObject))
        {
            return LocalSight(hit) is { } sight && LastFreeInSight(local, sight.Direction) is { } free ? new TouchRead(this, free, true) : null;
        }

        var tilt = Utils.AngleSigned(Transform.LocalEulerAngles.X);
        if (MathF.Abs(Utils.AngleSigned(Vector3.UnitY, hit.WorldNormal, Vector3.UnitX) - tilt) < 1f)
        {
            return new TouchRead(this, local, true);
        }

        if (MathF.Abs(Utils.AngleSigned(Back, hit.WorldNormal, Vector3.UnitX) - tilt) < 1f)
        {
            // The floor board's front edge is the shelf's front as the player sees it: it takes the front row.
            return OnFloorEdge(hit) ? new TouchRead(this, FrontRow(local), true) : new TouchRead(this, InversePosition(local), false);
        }

        return null;
    }

    protected override bool IsSeeThrough(SceneObject touched) => touchColliderFront is not null && touched == touchColliderFront.SceneObject;

    private bool OnFloorEdge(RaycastResult hit) => touchColliderDown is not null && hit.SceneObject == touchColliderDown.SceneObject && Transform.InverseTransformDirection(hit.WorldNormal).Z < -0.5f;

    private Vector3 FrontRow(Vector3 local) => local with { Z = Cube(0, 0, 0).pos.Z };

    // Whether the item just laid stands on the front row where the floor's edge is touched.
    private bool NewAtFloorEdge(RaycastResult hit) =>
        OnFloorEdge(hit) && FrontRow(Transform.InverseTransformPoint(hit.WorldPosition)) is var front
        && newCreate!.GetComponent<ItemBase>() is { } item && item.placedCubes.Any(cube => MathF.Abs(cube.pos.X - front.X) <= 0.5f && MathF.Abs(cube.pos.Z - front.Z) <= 0.5f);

    private bool StillOnNew(RaycastResult hit) =>
        newCreate is not null && (hit.SceneObject == newCreate || NewAtFloorEdge(hit) || (IsSeeThrough(hit.SceneObject!) && LocalSight(hit) is { } sight && FirstFilledInSight(Transform.InverseTransformPoint(hit.WorldPosition), sight.Direction) is { } cell
            && newCreate.GetComponent<ItemBase>()?.placedCubes.Contains(cell) == true));

    public override SceneObject? TryToPlaceObj(Vector3 pos)
    {
        if (controller is null)
        {
            return null;
        }

        var row = -1;
        for (var j = 0; j < Nz; j++)
        {
            if (MathF.Abs(pos.Z - Cube(0, 0, j).pos.Z) < 0.5f)
            {
                row = j;
            }
        }

        var column = -1;
        for (var k = 0; k < Nx; k++)
        {
            if (MathF.Abs(pos.X - Cube(k, 0, 0).pos.X) < 0.5f)
            {
                column = k;
            }
        }

        var baseCube = row < 0 || column < 0 ? null : LowestEmpty(column, row);
        if (baseCube is null)
        {
            controller.HideRed();
            return null;
        }

        var size = controller.curData;
        var (best, centre) = FootprintSearch.Nearest(Nz, Nx, baseCube, size.Width, size.Length, pos, (i, j) => GetPlaceCubes(baseCube, i, j, size.Width, size.Length, size.Height));
        if (best is null)
        {
            return null;
        }

        var laid = Commit(best, centre, baseCube.y + size.Height - 1, Flow.GameManager.GuideStep.Step7);
        if (laid?.GetComponent<ItemBase>() is { } item)
        {
            Settle(item, baseCube.y);
        }

        return laid;
    }

    private UnitCube? LowestEmpty(int column, int row)
    {
        for (var y = 0; y < Ny; y++)
        {
            var cube = Cube(column, y, row);
            if (cube.isEmpty)
            {
                return cube;
            }
        }

        return null;
    }
}
