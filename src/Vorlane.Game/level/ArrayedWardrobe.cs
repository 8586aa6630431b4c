using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Engine.Physics;
using Vorlane.Game.Items;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Level;

/// <summary>A single row of slots, such as a hanging rail: every empty slot the finger passes takes the next item.</summary>
public sealed class ArrayedWardrobe : WardrobeBase
{
    public BoxCollider? touchCollider_back;

    public BoxCollider? touchCollider_left;

    public BoxCollider? touchCollider_right;

    public BoxCollider? clickCollider;

    public Vector3 centerOffset;

    /// <summary>Set on the wardrobe of the group that placed the latest item.</summary>
    public bool lastCreate;

    /// <summary>Whether an item fits a slot on every axis.</summary>
    public bool IsThereEnoughSpace(ItemData data) =>
        minSize.Length >= data.Length && minSize.Width >= data.Width && minSize.Height >= data.Height;

    protected override void OnDrag(PointerEventData data, SceneObject go)
    {
        base.OnDrag(data, go);
        if (TryPlacingHit(data, out var hit) && ReadTouch(hit, held: true) is { } read)
        {
            read.Owner.TryToPlaceObj(read.Local);
        }
    }

    /// <summary>
    /// A face looking at the viewer (the back plate, a garment's front) takes the slot at the touch; the inner face
    /// of an end takes the slot beside it. A hit on a rail outside the group reads as nothing.
    /// </summary>
    public override TouchRead? ReadTouch(RaycastResult hit, bool held)
    {
        var owner = hit.SceneObject?.GetComponentInParent<ArrayedWardrobe>();
        if (owner is null || (owner != this && !relatedWardrobe.Contains(owner)))
        {
            return null;
        }

        var tilt = Utils.AngleSigned(Transform.LocalEulerAngles.X);
        var normal = hit.WorldNormal;
        var point = hit.WorldPosition;

        // The back plate shows through the empty slots (seen from above, its top edge too): the slot is the one the
        // line of sight passes at the rail, where the garments hang, not the one behind it on the plate.
        if (owner.touchCollider_back is { } back && hit.SceneObject == back.SceneObject)
        {
            var local = owner.Transform.InverseTransformPoint(point);
            if (owner.LocalSight(hit) is { } sight && MathF.Abs(sight.Direction.Z) > 0.01f)
            {
                local -= sight.Direction * (local.Z / sight.Direction.Z);
            }

            return new TouchRead(owner, local, true);
        }

        if (MathF.Abs(Utils.AngleSigned(Vector3.UnitY, normal, Vector3.UnitX) - tilt + 90f) < 1f)
        {
            return new TouchRead(owner, owner.Transform.InverseTransformPoint(point), true);
        }

        var side = Utils.AngleSigned(Vector3.UnitY, normal, Vector3.UnitZ);
        if (MathF.Abs(side - tilt + 90f) <= 1f)
        {
            return new TouchRead(owner, owner.Transform.InverseTransformPoint(point + (0.5f * Vector3.UnitX)), false);
        }

        if (MathF.Abs(side - tilt - 90f) <= 1f)
        {
            return new TouchRead(owner, owner.Transform.InverseTransformPoint(point - (0.5f * Vector3.UnitX)), false);
        }

        return null;
    }

    /// <summary>Places into <paramref name="arrayed"/> when it is this wardrobe or one of its group; a hit elsewhere places nothing.</summary>
    public void TryPlace(ArrayedWardrobe arrayed, Vector3 pos)
    {
        if (arrayed == this)
        {
            TryToPlaceObj(Transform.InverseTransformPoint(pos));
            return;
        }

        foreach (var related in relatedWardrobe)
        {
            if (related == arrayed)
            {
                related.TryToPlaceObj(related.Transform.InverseTransformPoint(pos));
            }
        }
    }

    public override SceneObject? TryToPlaceObj(Vector3 pos)
    {
        UnitCube? slot = null;
        foreach (var cube in cubes[0][0])
        {
            if (MathF.Abs(cube.pos.X - pos.X) < 0.5f)
            {
                slot = cube;
                break;
            }
        }

        if (slot is null || controller is null)
        {
            return null;
        }

        if (!slot.isEmpty)
        {
            controller.HideRed();
            return null;
        }

        if (!IsThereEnoughSpace(controller.curData))
        {
            if (controller.curBasket?.ItemEnoughToPlace() == true)
            {
                controller.ShowRed(Transform.TransformPoint(slot.pos), Vector3.Zero);
            }

            return null;
        }

        return Commit([slot], slot.pos, 0, Flow.GameManager.GuideStep.Step3);
    }

    protected override void Encourage(Vector3 curPos, ItemData size)
    {
        if (xCapacity == 0)
        {
            return;
        }

        lastCreate = true;
        var elsewhere = false;
        foreach (var related in relatedWardrobe)
        {
            if (related is ArrayedWardrobe { lastCreate: true } other)
            {
                other.lastCreate = false;
                elsewhere = true;
            }
        }

        if (num == 0 || elsewhere)
        {
            num = 1;
        }
        else if (MathF.Abs(MathF.Abs(lastPos.X - curPos.X) - size.Length) < 0.01f)
        {
            num++;
        }

        lastPos = curPos;
        if (num == xCapacity)
        {
            Flow.LevelFlow.Of(World)?.ShowEncourage();
        }
    }

    public override void RefreshCollider(string key, bool princess, bool special)
    {
        base.RefreshCollider(key, princess, special);
        var (length, width, height) = (settings.Length, settings.Width, settings.Height);
        if (touchCollider_back is not null)
        {
            touchCollider_back.Size = new Vector3(length, height, 1f);
            touchCollider_back.Center = centerOffset + (Vector3.UnitZ * (width + 1f) / 2f);
        }

        if (touchCollider_left is not null)
        {
            touchCollider_left.Size = new Vector3(0.1f, height, width);
            touchCollider_left.Center = centerOffset - (Vector3.UnitX * (length + 0.1f) / 2f);
        }

        if (touchCollider_right is not null)
        {
            touchCollider_right.Size = new Vector3(0.1f, height, width);
            touchCollider_right.Center = centerOffset + (Vector3.UnitX * (length + 0.1f) / 2f);
        }

        if (clickCollider is not null)
        {
            clickCollider.Size = new Vector3(length, height, width);
            clickCollider.Center = centerOffset;
        }
    }
}
