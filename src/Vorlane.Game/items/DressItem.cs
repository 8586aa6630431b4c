/*
 * Runs a garment's placement over several frames. The base routine links the item to its basket,
 * the look is loaded while the item is out of view, then the item moves to its position and the
 * cloth gets its radius, which starts the swing.
 */
using System.Collections;
using System.Numerics;
using Vorlane.Engine.Routines;
using Vorlane.Game.Level;

namespace Vorlane.Game.Items;

/// <summary>A garment on a hanger: it is put in place out of sight for a frame, so its cloth settles before it shows.</summary>
public sealed class DressItem : ItemBase
{
    public const float ClothRadius = 25f;

    private static readonly Vector3 OutOfSight = new(0f, 100f, 0f);
    private static readonly WaitSeconds Settle = new(0.05f);

    public BoneCollider? boneCollider;

    public override IEnumerator ShowItem(ItemBasket fromBasket, List<UnitCube> cubes, Vector3 pos, int top)
    {
        // Started first because the base routine sets relatedBasketObj, and ChangeMeshAndMaterials
        // returns early while that is null.
        StartRoutine(base.ShowItem(fromBasket, cubes, pos, top));
        Transform.LocalPosition = OutOfSight;
        if (body is not null)
        {
            body.LocalEulerAngles = new Vector3(0f, -3f, 0f);
        }

        ChangeMeshAndMaterials();
        yield return null;
        Transform.LocalPosition = pos;
        yield return Settle;
        SetClothRadius();
    }

    public override void ChangeMeshAndMaterials()
    {
        base.ChangeMeshAndMaterials();
        LoadMaterialPath();
    }

    public override void Replace()
    {
        ChangeMeshAndMaterials();
        SetClothRadius();
    }

    private void SetClothRadius()
    {
        if (boneCollider is not null)
        {
            // The setter also adds swing speed: 25 * 2.4 = 60 degrees per second.
            boneCollider.Radius = ClothRadius;
        }
    }
}
