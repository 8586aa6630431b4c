using System.Numerics;
using Vorlane.Engine.Rendering.Meshes;
using Vorlane.Engine.Resources.Prefabs;
using Vorlane.FurnitureGen.Looks;
using Vorlane.FurnitureGen.Meshes;
using Vorlane.FurnitureGen.Writing;

namespace Vorlane.FurnitureGen.Pieces;

/// <summary>
/// A hanging rail for a row of slots: a painted back plate whose face lies where the back collider's face
/// is, two end boards whose inner faces close the row where the end colliders are, top and bottom
/// boards, a brass bar the full length of the row near the top, and a front board.
/// </summary>
public static class RailPiece
{
    public const string Folder = "Prefabs/Furniture/";

    /// <summary>How far below the top of the compartment the bar's axis runs.</summary>
    public const float BarDrop = 0.14f;

    public static IEnumerable<PieceSize> Sizes => PieceSize.Range(2, 10, 1, 3, 1, 4);

    public static string PathOf(PieceSize size) => Folder + "Rail_" + size.Suffix;

    public static void Write(ContentWriter writer, MeshLibrary meshes)
    {
        var bar = meshes.Unit("RailBar", () => MeshLibrary.AlongX(Shapes.Cylinder(0.045f, 1f, 16)));
        var socket = meshes.Unit("RailSocket", () => MeshLibrary.AlongX(Shapes.Cylinder(0.085f, 0.04f, 16)));
        foreach (var size in Sizes)
        {
            writer.Prefab(PathOf(size), Build(size, meshes, bar, socket));
        }
    }

    private static PrefabNode Build(PieceSize s, MeshLibrary meshes, string bar, string socket)
    {
        var root = new PrefabNode { Name = "Rail_" + s.Suffix };
        var (l, w, h) = (s.L, s.W, s.H);
        root.Part("back", meshes.Board(new Vector3(l, h, Board.Back)), MaterialPaths.PaintMint, new Vector3(0f, 0f, (w + Board.Back) / 2f));
        var endBoard = meshes.Board(new Vector3(Board.Side, h, w + Board.Back));
        root.Part("left", endBoard, MaterialPaths.WoodHoney, new Vector3(-(l + Board.Side) / 2f, 0f, Board.Back / 2f));
        root.Part("right", endBoard, MaterialPaths.WoodHoney, new Vector3((l + Board.Side) / 2f, 0f, Board.Back / 2f));
        var cap = meshes.Board(new Vector3(l + (2f * (Board.Side + Board.Overhang)), Board.Top, w + Board.Back + (2f * Board.Overhang)));
        root.Part("top", cap, MaterialPaths.WoodHoney, new Vector3(0f, (h + Board.Top) / 2f, Board.Back / 2f));
        root.Part("bottom", cap, MaterialPaths.WoodHoney, new Vector3(0f, -(h + Board.Top) / 2f, Board.Back / 2f));

        var barY = (h / 2f) - BarDrop;
        root.Part("bar", bar, MaterialPaths.Brass, new Vector3(0f, barY, 0f), scale: new Vector3(l, 1f, 1f));
        root.Part("socket_left", socket, MaterialPaths.Brass, new Vector3(-(l / 2f) + 0.02f, barY, 0f));
        root.Part("socket_right", socket, MaterialPaths.Brass, new Vector3((l / 2f) - 0.02f, barY, 0f));

        Fronts.AddClapboard(root, meshes, s, Board.Top, Board.Top);
        root.Child("itemPlacePos");

        // Sized as the arrayed wardrobe sizes them from its table row, with no centre offset.
        // "colliders" is what a blocked wardrobe switches off; "click" doubles as the event collider of the closed
        // wardrobe, which the game switches off while any wardrobe is open so drags reach the surfaces behind it.
        var colliders = root.Child("colliders");
        colliders.Collider("back", new Vector3(0f, 0f, (w + 1f) / 2f), new Vector3(l, h, 1f));
        colliders.Collider("left", new Vector3(-(l + 0.1f) / 2f, 0f, 0f), new Vector3(0.1f, h, w));
        colliders.Collider("right", new Vector3((l + 0.1f) / 2f, 0f, 0f), new Vector3(0.1f, h, w));
        colliders.Collider("click", Vector3.Zero, s.Compartment);
        return root;
    }
}
