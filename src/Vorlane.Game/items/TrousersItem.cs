using System.Collections;
using System.Numerics;
using Vorlane.Engine.Routines;
using Vorlane.Game.Level;

namespace Vorlane.Game.Items;

/// <summary>Trousers over a rail: only the rules applied at once change their look; their legs swing when they land.</summary>
public sealed class TrousersItem : ItemBase
{
    public const float ClothRadius = 20f;

    private static readonly WaitSeconds Settle = new(0.05f);

    public BoneCollider? boneCollider;

    public override IEnumerator ShowItem(ItemBasket fromBasket, List<UnitCube> cubes, Vector3 pos, int top)
    {
        StartRoutine(base.ShowItem(fromBasket, cubes, pos, top));
        Transform.LocalPosition = pos;
        ChangeMeshAndMaterials();
        yield return Settle;
        SetClothRadius();
    }

    public override void Replace()
    {
        base.Replace();
        SetClothRadius();
    }

    private void SetClothRadius()
    {
        if (boneCollider is not null)
        {
            boneCollider.Radius = ClothRadius;
        }
    }
}
