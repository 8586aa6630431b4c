/*
 * Shows an item by setting its local position, then running the base look change followed by the
 * material load.
 */
using System.Collections;
using System.Numerics;
using Vorlane.Game.Level;

namespace Vorlane.Game.Items;

/// <summary>Shoes and other items that change only their material by variant.</summary>
public sealed class ShoesItem : ItemBase
{
    public override IEnumerator ShowItem(ItemBasket fromBasket, List<UnitCube> cubes, Vector3 pos, int top)
    {
        // Runs as its own routine, so the steps below do not wait for its end.
        StartRoutine(base.ShowItem(fromBasket, cubes, pos, top));
        Transform.LocalPosition = pos;
        ChangeMeshAndMaterials();
        yield return null;
    }

    public override void ChangeMeshAndMaterials()
    {
        base.ChangeMeshAndMaterials();
        LoadMaterialPath();
    }
}
