using System.Numerics;
using Vorlane.Engine.Resources.Prefabs;
using Vorlane.FurnitureGen.Looks;
using Vorlane.FurnitureGen.Meshes;
using Vorlane.FurnitureGen.Writing;

namespace Vorlane.FurnitureGen.Pieces;

/// <summary>
/// A shelf compartment for piles: a painted back wall whose face lies on the back collider's face, a wooden
/// floor whose top is the floor collider's top, side boards, a top board, a plinth and a front board.
/// </summary>
public static class ShelfPiece
{
    public const float Plinth = 0.12f;

    public static IEnumerable<PieceSize> Sizes => PieceSize.Range(2, 10, 1, 3, 1, 4);

    public static string PathOf(PieceSize size) => RailPiece.Folder + "Shelf_" + size.Suffix;

    public static void Write(ContentWriter writer, MeshLibrary meshes)
    {
        foreach (var size in Sizes)
        {
            writer.Prefab(PathOf(size), Build(size, meshes));
        }
    }

    private static PrefabNode Build(PieceSize s, MeshLibrary meshes)
    {
        var root = new PrefabNode { Name = "Shelf_" + s.Suffix };
        var (l, w, h) = (s.L, s.W, s.H);
        root.Part("back", meshes.Board(new Vector3(l, h, Board.Back)), MaterialPaths.PaintPeach, new Vector3(0f, 0f, (w + Board.Back) / 2f));
        root.Part("floor", meshes.Board(new Vector3(l, Board.Top, w + Board.Back)), MaterialPaths.WoodHoney, new Vector3(0f, -(h + Board.Top) / 2f, Board.Back / 2f));
        var side = meshes.Board(new Vector3(Board.Side, h + Board.Top, w + Board.Back));
        root.Part("left", side, MaterialPaths.WoodHoney, new Vector3(-(l + Board.Side) / 2f, -Board.Top / 2f, Board.Back / 2f));
        root.Part("right", side, MaterialPaths.WoodHoney, new Vector3((l + Board.Side) / 2f, -Board.Top / 2f, Board.Back / 2f));
        var capLength = l + (2f * (Board.Side + Board.Overhang));
        root.Part("top", meshes.Board(new Vector3(capLength, Board.Top, w + Board.Back + (2f * Board.Overhang))), MaterialPaths.WoodHoney, new Vector3(0f, (h + Board.Top) / 2f, Board.Back / 2f));
        root.Part("plinth", meshes.Board(new Vector3(l + (2f * Board.Side), Plinth, w + Board.Back - 0.06f)), MaterialPaths.WoodWalnut, new Vector3(0f, -(h / 2f) - Board.Top - (Plinth / 2f), (Board.Back + 0.06f) / 2f));

        Fronts.AddClapboard(root, meshes, s, Board.Top, Board.Top + Plinth);
        root.Child("itemPlacePos");

        // Sized as the stacked wardrobe sizes them from its table row, with no centre offset.
        // "colliders" is what a blocked wardrobe switches off; "click" doubles as the event collider of the closed
        // wardrobe, which the game switches off while any wardrobe is open so drags reach the surfaces behind it.
        var colliders = root.Child("colliders");
        colliders.Collider("back", new Vector3(0f, 0f, (w + 0.5f) / 2f), new Vector3(l, h, 0.5f));
        colliders.Collider("down", new Vector3(0f, -(h + 0.5f) / 2f, 0f), new Vector3(l, 0.5f, w));
        colliders.Collider("click", Vector3.Zero, s.Compartment);
        return root;
    }
}
