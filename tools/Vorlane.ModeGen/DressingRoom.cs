using System.Numerics;
using Vorlane.Engine.Rendering.Meshes;
using Vorlane.Engine.Resources.Prefabs;
using Vorlane.FurnitureGen.Writing;

namespace Vorlane.ModeGen;

/// <summary>
/// The dressing room around the make-up table, in the game's pastel room colours: a rose wall over a cream
/// wainscot, a vanity mirror ringed with bulbs, a honey table with drawers on a maple floor, a stool, a vase and
/// a few bottles at the table's back.
/// </summary>
public sealed class DressingRoom(ContentWriter writer)
{
    /// <summary>The table's top, where the lipsticks stand.</summary>
    public const float TableTop = 2.6f;
    public const float TableWidth = 9.4f;
    public const float TableFront = -3.8f;
    public const float TableBack = 3.6f;

    private const string Folder = LipstickStage.MeshFolder + "Room_";
    private const float WallZ = 4.6f;

    public void Add(PrefabNode stage)
    {
        var room = stage.Child("Room");
        room.Part("floor", Mesh("Floor", () => Shapes.Box(new Vector3(BoutiqueRoom.RoomWidth, 0.2f, 30f))), BoutiqueRoom.Maple, new Vector3(0f, -0.1f, -8f));
        room.Part("wall", Mesh("Wall", () => Shapes.Box(new Vector3(BoutiqueRoom.RoomWidth, 30f, 0.4f))), BoutiqueRoom.Rose, new Vector3(0f, 15f, WallZ + 0.2f));
        room.Part("wainscot", Mesh("Wainscot", () => Shapes.Box(new Vector3(BoutiqueRoom.RoomWidth, 2.2f, 0.2f))), BoutiqueRoom.Cream, new Vector3(0f, 1.1f, WallZ - 0.1f));
        room.Part("dado", Mesh("Dado", () => Shapes.RoundedBox(new Vector3(BoutiqueRoom.RoomWidth, 0.18f, 0.3f), 0.06f)), BoutiqueRoom.Honey, new Vector3(0f, 2.25f, WallZ - 0.15f));

        // The vanity mirror with its ring of bulbs, the dressing room's sign.
        var mirror = room.Child("mirror").At(new Vector3(0f, 0f, WallZ - 0.3f));
        mirror.Part("frame", Mesh("MirrorFrame", () => Shapes.RoundedBox(new Vector3(8.4f, 6.2f, 0.25f), 0.3f)), BoutiqueRoom.Honey, new Vector3(0f, TableTop + 4.4f, 0f));
        mirror.Part("glass", Mesh("MirrorGlass", () => Shapes.RoundedBox(new Vector3(7.4f, 5.2f, 0.1f), 0.2f)), BoutiqueRoom.Sky, new Vector3(0f, TableTop + 4.4f, -0.14f));
        var bulb = Mesh("Bulb", () => Shapes.Sphere(0.22f, 14));
        var index = 0;
        for (var i = 0; i < 7; i++)
        {
            var x = -3.6f + (i * 1.2f);
            mirror.Part("bulb" + index++, bulb, BoutiqueRoom.Butter, new Vector3(x, TableTop + 7.2f, -0.2f));
        }

        for (var i = 0; i < 4; i++)
        {
            var y = TableTop + 2.2f + (i * 1.45f);
            mirror.Part("bulb" + index++, bulb, BoutiqueRoom.Butter, new Vector3(-4.0f, y, -0.2f));
            mirror.Part("bulb" + index++, bulb, BoutiqueRoom.Butter, new Vector3(4.0f, y, -0.2f));
        }

        // The table: a thick top with a rounded edge, a drawer front under it and four turned legs.
        var depth = TableBack - TableFront;
        var middleZ = (TableBack + TableFront) / 2f;
        var table = room.Child("table");
        table.Part("top", Mesh("TableTop", () => Shapes.RoundedBox(new Vector3(TableWidth, 0.3f, depth), 0.12f)), BoutiqueRoom.Cream, new Vector3(0f, TableTop - 0.15f, middleZ));
        table.Part("apron", Mesh("TableApron", () => Shapes.RoundedBox(new Vector3(TableWidth - 0.4f, 0.9f, depth - 0.4f), 0.08f)), BoutiqueRoom.Honey, new Vector3(0f, TableTop - 0.75f, middleZ));
        foreach (var side in new[] { -1f, 0f, 1f })
        {
            var x = side * 2.9f;
            table.Part("drawer" + (side + 1), Mesh("Drawer", () => Shapes.RoundedBox(new Vector3(2.6f, 0.66f, 0.08f), 0.06f)), BoutiqueRoom.Peach, new Vector3(x, TableTop - 0.75f, TableFront + 0.17f));
            table.Part("knob" + (side + 1), Mesh("Knob", () => Shapes.Sphere(0.1f, 10)), BoutiqueRoom.Brass, new Vector3(x, TableTop - 0.75f, TableFront + 0.08f));
        }

        var leg = Mesh("Leg", () => Shapes.Lathe([new(0f, 0f), new(0.16f, 0f), new(0.22f, 0.3f), new(0.16f, 0.9f), new(0.22f, 1.4f), new(0.26f, TableTop - 1.2f), new(0f, TableTop - 1.2f)], 16));
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            table.Part($"leg{x}{z}", leg, BoutiqueRoom.Honey, new Vector3(x * ((TableWidth / 2f) - 0.45f), 0f, middleZ + (z * ((depth / 2f) - 0.45f))));
        }

        // At the table's back, out of the lipsticks' way: a vase of flowers and two bottles.
        var vase = room.Child("vase").At(new Vector3(-4.1f, TableTop, 3.0f));
        vase.Part("pot", Mesh("Vase", () => Shapes.Lathe([new(0f, 0f), new(0.25f, 0f), new(0.38f, 0.4f), new(0.2f, 0.9f), new(0.24f, 1f), new(0f, 1f)], 20)), BoutiqueRoom.Lilac, Vector3.Zero);
        vase.Part("flowers", Mesh("Flowers", () => Shapes.Sphere(0.45f, 14)), BoutiqueRoom.Mint, new Vector3(0f, 1.4f, 0f));
        var bottle = room.Child("bottles").At(new Vector3(3.7f, TableTop, 3.0f));
        bottle.Part("perfume", Mesh("Perfume", () => Shapes.RoundedBox(new Vector3(0.6f, 0.8f, 0.4f), 0.12f)), BoutiqueRoom.Sky, new Vector3(0f, 0.4f, 0f));
        bottle.Part("perfume_cap", Mesh("PerfumeCap", () => Shapes.Sphere(0.18f, 12)), BoutiqueRoom.Brass, new Vector3(0f, 0.95f, 0f));
        bottle.Part("cream", Mesh("CreamJar", () => Shapes.Cylinder(0.32f, 0.35f, 20)), BoutiqueRoom.Peach, new Vector3(-0.75f, 0.18f, -0.1f));
    }

    private string Mesh(string name, Func<Engine.Rendering.Mesh> make) => writer.Mesh(Folder + name, make);
}
