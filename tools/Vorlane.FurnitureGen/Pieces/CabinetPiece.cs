/*
 * Writes one cabinet prefab for each entry in Sizes. Write makes the foot and knob meshes once and
 * hands their strings to Build, which cuts the boards to size and places them around a compartment
 * centred on the root. The front faces −z, so doors stand at −w/2 and the back board at +w/2.
 */
using System.Numerics;
using Vorlane.Engine.Rendering.Meshes;
using Vorlane.Engine.Resources.Prefabs;
using Vorlane.FurnitureGen.Looks;
using Vorlane.FurnitureGen.Meshes;
using Vorlane.FurnitureGen.Writing;

namespace Vorlane.FurnitureGen.Pieces;

/// <summary>
/// A closed cupboard for furnishing the room around the wardrobes: a painted body of the given size with one
/// or two doors and their knobs, a stepped wooden crown, a base and four round feet. No colliders: it is
/// not played with.
/// </summary>
public static class CabinetPiece
{
    public const float Side = 0.14f;

    public static IEnumerable<PieceSize> Sizes => PieceSize.Range(2, 10, 1, 3, 1, 8);

    public static string PathOf(PieceSize size) => RailPiece.Folder + "Cabinet_" + size.Suffix;

    public static void Write(ContentWriter writer, MeshLibrary meshes)
    {
        var foot = meshes.Unit("Foot", () => Shapes.Lathe([
            new Vector2(0f, -0.1f), new Vector2(0.08f, -0.1f), new Vector2(0.1f, 0.02f), new Vector2(0.13f, 0.1f), new Vector2(0f, 0.1f),
        ], 16, 40f));
        var knob = Hardware.Knob(meshes);
        foreach (var size in Sizes)
        {
            writer.Prefab(PathOf(size), Build(size, meshes, foot, knob));
        }
    }

    private static PrefabNode Build(PieceSize s, MeshLibrary meshes, string foot, string knob)
    {
        var root = new PrefabNode { Name = "Cabinet_" + s.Suffix };
        var (l, w, h) = (s.L, s.W, s.H);
        // The extra 0.1 is the back board's thickness. Set 0.05 back, each side runs from −w/2 to
        // w/2 + 0.1, level with the back board's outer face.
        var depth = w + 0.1f;
        var side = meshes.Board(new Vector3(Side, h, depth), 0.05f);
        root.Part("left", side, MaterialPaths.PaintCream, new Vector3(-(l + Side) / 2f, 0f, 0.05f));
        root.Part("right", side, MaterialPaths.PaintCream, new Vector3((l + Side) / 2f, 0f, 0.05f));
        root.Part("back", meshes.Board(new Vector3(l, h, 0.1f)), MaterialPaths.PaintCream, new Vector3(0f, 0f, (w / 2f) + 0.05f));
        // Boards stack without gaps: the crown ends at h/2 + 0.16, where the cornice begins. A new
        // thickness means moving the centres beyond it too.
        root.Part("crown", meshes.Board(new Vector3(l + (2f * Side) + 0.12f, 0.16f, depth + 0.12f), 0.06f), MaterialPaths.WoodHoney, new Vector3(0f, (h / 2f) + 0.08f, 0.02f));
        root.Part("cornice", meshes.Board(new Vector3(l + (2f * Side) + 0.28f, 0.1f, depth + 0.2f), 0.05f), MaterialPaths.WoodHoney, new Vector3(0f, (h / 2f) + 0.21f, 0.02f));
        root.Part("base", meshes.Board(new Vector3(l + (2f * Side) + 0.08f, 0.16f, depth + 0.08f), 0.06f), MaterialPaths.WoodHoney, new Vector3(0f, -(h / 2f) - 0.08f, 0.03f));
        var doors = s.Length >= 2 ? 2 : 1;
        // Leaves 0.02 free at both edges of a door. With l = 4 and two doors, each is 1.96 wide,
        // centred at x = −1 and 1.
        var doorWidth = (l / doors) - 0.04f;
        var door = meshes.Board(new Vector3(doorWidth, h - 0.06f, 0.06f), 0.03f);
        for (var i = 0; i < doors; i++)
        {
            var x = -(l / 2f) + ((i + 0.5f) * (l / doors));
            var panel = root.Part(doors == 1 ? "door" : i == 0 ? "door_left" : "door_right", door, MaterialPaths.PaintSky, new Vector3(x, 0f, -(w / 2f) - 0.03f));
            // Measured from the door's centre, since the knob is its child. A pair has its knobs
            // beside the middle seam: for l = 4 they land at x = −0.2 and 0.2.
            var knobX = doors == 1 ? (doorWidth / 2f) - 0.2f : i == 0 ? (doorWidth / 2f) - 0.18f : -(doorWidth / 2f) + 0.18f;
            panel.Part("knob", knob, MaterialPaths.Brass, new Vector3(knobX, 0f, -0.03f));
        }

        var footX = (l / 2f) + Side - 0.12f;
        var footZ = (depth / 2f) - 0.1f;
        foreach (var (name, x, z) in new[] { ("foot_fl", -footX, -footZ), ("foot_fr", footX, -footZ), ("foot_bl", -footX, footZ), ("foot_br", footX, footZ) })
        {
            // The foot is 0.2 tall about its centre, so its top meets the base's underside at −h/2
            // − 0.16; 0.05 follows the body's shift back.
            root.Part(name, foot, MaterialPaths.WoodWalnut, new Vector3(x, -(h / 2f) - 0.26f, z + 0.05f));
        }

        return root;
    }
}
