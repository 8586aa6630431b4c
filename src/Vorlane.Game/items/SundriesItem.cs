/*
 * Shows an item at its position, then loads its material and, when meshPath is not empty, its
 * mesh.
 */
using System.Collections;
using System.Numerics;
using Vorlane.Engine.Rendering;
using Vorlane.Game.Level;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Items;

/// <summary>Folded things, boxes, bags, jewellery: their variants change mesh as well as material.</summary>
public sealed class SundriesItem : ItemBase
{
    public MeshFilter? filter;

    public override IEnumerator ShowItem(ItemBasket fromBasket, List<UnitCube> cubes, Vector3 pos, int top)
    {
        StartRoutine(base.ShowItem(fromBasket, cubes, pos, top));
        Transform.LocalPosition = pos;
        ChangeMeshAndMaterials();
        yield return null;
    }

    public override void ChangeMeshAndMaterials()
    {
        base.ChangeMeshAndMaterials();
        LoadMaterialPath();
        // An empty path leaves the filter's current mesh in place.
        if (meshPath.Length == 0)
        {
            return;
        }

        // The suffix is stored back in the field: "a/b" becomes "a/b_fbx", and a pass starting
        // from that value would append it twice.
        meshPath += "_fbx";
        var mesh = Utils.LoadAssetByRelativePath<Mesh>(meshPath);
        if (filter is not null)
        {
            filter.SharedMesh = mesh;
        }
    }
}
