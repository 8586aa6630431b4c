using System.Numerics;
using Vorlane.Engine.Resources.Prefabs;
using Vorlane.FurnitureGen.Looks;
using Vorlane.FurnitureGen.Meshes;
using Vorlane.FurnitureGen.Writing;

namespace Vorlane.FurnitureGen.Pieces;

/// <summary>
/// A cardboard shoe box for a floor of cells: floor at the bottom of the compartment, thin walls, and a lid on
/// top as its front board ("clapboard"), which the game turns see-through while the box is open.
/// </summary>
public static class ShoeBoxPiece
{
    public const float Wall = 0.05f;

    public static IEnumerable<PieceSize> Sizes => PieceSize.Range(2, 8, 1, 3, 1, 2);

    public static string PathOf(PieceSize size) => RailPiece.Folder + "ShoeBox_" + size.Suffix;

    public static void Write(ContentWriter writer, MeshLibrary meshes)
    {
        foreach (var size in Sizes)
        {
            writer.Prefab(PathOf(size), Build(size, meshes));
        }
    }

    private static PrefabNode Build(PieceSize s, MeshLibrary meshes)
    {
        var root = new PrefabNode { Name = "ShoeBox_" + s.Suffix };
        var (l, w, h) = (s.L, s.W, s.H);
        root.Part("floor", meshes.Board(new Vector3(l + (2f * Wall), Wall, w + (2f * Wall)), 0.015f), MaterialPaths.Kraft, new Vector3(0f, -(h + Wall) / 2f, 0f));
        var side = meshes.Board(new Vector3(Wall, h, w), 0.015f);
        root.Part("left", side, MaterialPaths.Kraft, new Vector3(-(l + Wall) / 2f, 0f, 0f));
        root.Part("right", side, MaterialPaths.Kraft, new Vector3((l + Wall) / 2f, 0f, 0f));
        var end = meshes.Board(new Vector3(l + (2f * Wall), h, Wall), 0.015f);
        root.Part("back", end, MaterialPaths.Kraft, new Vector3(0f, 0f, (w + Wall) / 2f));
        root.Part("front", end, MaterialPaths.Kraft, new Vector3(0f, 0f, -(w + Wall) / 2f));
        var lid = meshes.Board(new Vector3(l + (4f * Wall), 0.06f, w + (4f * Wall)), 0.025f);
        root.Part("clapboard", lid, MaterialPaths.ShoeboxOpaque, new Vector3(0f, (h / 2f) + 0.03f, 0f));
        root.Child("itemPlacePos");

        var colliders = root.Child("colliders");
        colliders.Collider("floor", Vector3.Zero, new Vector3(l, 1f, w));
        colliders.Collider("click", Vector3.Zero, s.Compartment);
        return root;
    }
}
