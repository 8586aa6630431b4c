using System.Numerics;
using Vorlane.Engine.Resources.Prefabs;
using Vorlane.FurnitureGen.Looks;
using Vorlane.FurnitureGen.Meshes;
using Vorlane.FurnitureGen.Writing;

namespace Vorlane.FurnitureGen.Pieces;

/// <summary>
/// A drawer for a floor of cells seen from above: a fabric-lined floor at the bottom of the compartment,
/// low walls around it, a painted front with a brass knob. The floor collider is the table's slab centred
/// on the compartment, so a finger over a cell finds that cell.
/// </summary>
public static class DrawerPiece
{
    public const float Wall = 0.08f;

    public static IEnumerable<PieceSize> Sizes => PieceSize.Range(2, 10, 1, 3, 1, 2);

    public static string PathOf(PieceSize size) => RailPiece.Folder + "Drawer_" + size.Suffix;

    public static void Write(ContentWriter writer, MeshLibrary meshes)
    {
        var knob = Hardware.Knob(meshes);
        foreach (var size in Sizes)
        {
            writer.Prefab(PathOf(size), Build(size, meshes, knob));
        }
    }

    private static PrefabNode Build(PieceSize s, MeshLibrary meshes, string knob)
    {
        var root = new PrefabNode { Name = "Drawer_" + s.Suffix };
        var (l, w, h) = (s.L, s.W, s.H);
        root.Part("floor", meshes.Board(new Vector3(l, Wall, w), 0.02f), MaterialPaths.FabricRose, new Vector3(0f, -(h + Wall) / 2f, 0f));
        var side = meshes.Board(new Vector3(Wall, h + Wall, w), 0.02f);
        root.Part("left", side, MaterialPaths.WoodMaple, new Vector3(-(l + Wall) / 2f, -Wall / 2f, 0f));
        root.Part("right", side, MaterialPaths.WoodMaple, new Vector3((l + Wall) / 2f, -Wall / 2f, 0f));
        root.Part("back", meshes.Board(new Vector3(l + (2f * Wall), h + Wall, Wall), 0.02f), MaterialPaths.WoodMaple, new Vector3(0f, -Wall / 2f, (w + Wall) / 2f));
        var frontHeight = h + Wall + 0.14f;
        var front = root.Part("front", meshes.Board(new Vector3(l + (2f * Wall) + 0.14f, frontHeight, 0.1f), 0.045f), MaterialPaths.PaintLilac, new Vector3(0f, -Wall / 2f + 0.03f, -(w / 2f) - 0.05f));
        front.Part("knob", knob, MaterialPaths.Brass, new Vector3(0f, 0f, -0.05f));
        root.Child("itemPlacePos");

        // Sized as the celled wardrobe sizes them from its table row.
        // "colliders" is what a blocked wardrobe switches off; "click" doubles as the event collider of the closed
        // wardrobe, which the game switches off while any wardrobe is open so drags reach the surfaces behind it.
        var colliders = root.Child("colliders");
        colliders.Collider("floor", Vector3.Zero, new Vector3(l, 1f, w));
        colliders.Collider("click", Vector3.Zero, s.Compartment);
        return root;
    }
}
