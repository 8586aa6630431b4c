/*
 * Builds the static scenery of the dress form stage as a "Room" child of the node given to Add.
 * Each part names a mesh, obtained through the writer under a shared folder prefix, and a material
 * path that is only referred to here. The floor's surface is y = 0, and the wall's face is at
 * WallZ with everything in front of it at smaller z. Lamp positions follow the mannequin count and
 * spacing in StageWriter, so they move with the forms. The material paths and the room width are
 * also used by DressingRoom.
 */
using System.Numerics;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Meshes;
using Vorlane.FurnitureGen.Writing;

namespace Vorlane.ModeGen;

/// <summary>
/// The boutique corner the dress forms stand in, in the game's pastel room colours: a rose wall over a cream
/// wainscot, a brass rail with a scalloped awning, an arched mirror on each side, lamps over the forms, a
/// rounded plinth on a maple floor and two potted plants.
/// </summary>
public sealed class BoutiqueRoom(ContentWriter writer)
{
    /// <summary>
    /// Height of the surface the forms stand on; the plinth is centred at half of it, so its
    /// underside rests on the floor.
    /// </summary>
    public const float PlinthTop = 0.45f;

    public const string Walnut = "Materials/Furniture/Wood_Walnut";
    public const string Maple = "Materials/Furniture/Wood_Maple";
    public const string Honey = "Materials/Furniture/Wood_Honey";
    public const string Brass = "Materials/Furniture/Metal_Brass";
    public const string Linen = "Materials/Furniture/Fabric_Linen";
    public const string Rose = "Materials/Furniture/Paint_Rose";
    public const string Cream = "Materials/Furniture/Paint_Cream";
    public const string Sky = "Materials/Furniture/Paint_Sky";
    public const string Mint = "Materials/Furniture/Paint_Mint";
    public const string Butter = "Materials/Furniture/Paint_Butter";
    public const string Peach = "Materials/Furniture/Paint_Peach";
    public const string Lilac = "Materials/Furniture/Paint_Lilac";

    private const string Folder = StageWriter.MeshFolder + "Room_";
    private const float WallZ = 4f;

    /// <summary>Wide enough that a 16:9 window sees wall and floor to its edges, not past the room's ends.</summary>
    public const float RoomWidth = 64f;

    // The wall's panels and the awning's stripes run on along the wider wall.
    private const int PanelsEachSide = 15;
    /// <summary>
    /// 26 each side plus the middle one makes 53 stripes of 1.2, or 63.6 across, just inside the
    /// room's width of 64. Change this together with RoomWidth.
    /// </summary>
    private const int StripesEachSide = 26;

    public void Add(Engine.Resources.Prefabs.PrefabNode stage)
    {
        var room = stage.Child("Room");
        room.Part("floor", Mesh("Floor", () => Shapes.Box(new Vector3(RoomWidth, 0.2f, 30f))), Maple, new Vector3(0f, -0.1f, -9f));
        // Half the thickness of 0.4 is added to z, which puts the visible face exactly at WallZ.
        room.Part("wall", Mesh("Wall", () => Shapes.Box(new Vector3(RoomWidth, 24f, 0.4f))), Rose, new Vector3(0f, 12f, WallZ + 0.2f));
        room.Part("wainscot", Mesh("Wainscot", () => Shapes.Box(new Vector3(RoomWidth, 2.4f, 0.2f))), Cream, new Vector3(0f, 1.2f, WallZ - 0.1f));
        room.Part("dado", Mesh("Dado", () => Shapes.RoundedBox(new Vector3(RoomWidth, 0.18f, 0.3f), 0.06f)), Honey, new Vector3(0f, 2.45f, WallZ - 0.15f));
        for (var i = -PanelsEachSide; i <= PanelsEachSide; i++)
        {
            // The offset keeps the names free of minus signs: i from -15 to 15 gives panel0 to
            // panel30.
            room.Part("panel" + (i + PanelsEachSide), Mesh("Panel", () => Shapes.RoundedBox(new Vector3(1.5f, 1.6f, 0.08f), 0.05f)), Peach, new Vector3(i * 2f, 1.2f, WallZ - 0.22f));
        }

        // A brass rail across the top with a striped, scalloped awning under it.
        room.Part("rail", Mesh("Rail", () => Shapes.Cylinder(0.09f, RoomWidth, 12)), Brass, new Vector3(0f, 9.6f, WallZ - 0.6f), new Vector3(0f, 0f, 90f));
        for (var i = -StripesEachSide; i <= StripesEachSide; i++)
        {
            // The lowest bit also alternates correctly for negative i: -1 & 1 is 1, whereas -1 % 2
            // would be -1.
            var colour = (i & 1) == 0 ? Cream : Lilac;
            room.Part("awning" + (i + StripesEachSide), Mesh("Awning", () => Shapes.Box(new Vector3(1.2f, 1.1f, 0.06f))), colour, new Vector3(i * 1.2f, 9.0f, WallZ - 0.62f));
            // A disc turned to face the room, centred on the stripe's lower edge (9.0 - 0.55 =
            // 8.45). Its radius is half the stripe's width, so the lower half forms the scallop
            // and the upper half merges with the stripe of the same colour.
            room.Part("scallop" + (i + StripesEachSide), Mesh("Scallop", () => Shapes.Cylinder(0.6f, 0.06f, 20)), colour, new Vector3(i * 1.2f, 8.45f, WallZ - 0.62f), new Vector3(90f, 0f, 0f));
        }

        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * 7.4f;
            var mirror = room.Child(side < 0 ? "mirror_left" : "mirror_right").At(new Vector3(x, 0f, WallZ - 0.3f));
            mirror.Part("frame", Mesh("MirrorFrame", () => Shapes.RoundedBox(new Vector3(2.6f, 5.2f, 0.2f), 0.2f)), Honey, new Vector3(0f, 4.6f, 0f));
            // The disc's centre sits at the frame's top edge (4.6 + 2.6 = 7.2) and its radius is
            // half the frame's width, so the sides run straight into the arch. The glass below
            // repeats this with 7.05 and 1.1.
            mirror.Part("arch", Mesh("MirrorArch", () => Shapes.Cylinder(1.3f, 0.2f, 32)), Honey, new Vector3(0f, 7.2f, 0f), new Vector3(90f, 0f, 0f));
            // Set forward so that its face stands 0.05 in front of the frame's instead of being
            // hidden inside it.
            mirror.Part("glass", Mesh("MirrorGlass", () => Shapes.RoundedBox(new Vector3(2.2f, 4.9f, 0.1f), 0.15f)), Sky, new Vector3(0f, 4.6f, -0.1f));
            mirror.Part("glass_arch", Mesh("MirrorGlassArch", () => Shapes.Cylinder(1.1f, 0.1f, 32)), Sky, new Vector3(0f, 7.05f, -0.1f), new Vector3(90f, 0f, 0f));
            var plant = room.Child(side < 0 ? "plant_left" : "plant_right").At(new Vector3(side * 7.2f, 0f, -1.6f));
            plant.Part("pot", Mesh("Pot", () => Shapes.Lathe([new(0f, 0f), new(0.55f, 0f), new(0.75f, 1.3f), new(0.8f, 1.4f), new(0f, 1.4f)], 24)), Peach, Vector3.Zero);
            plant.Part("leaves", Mesh("Leaves", () => Shapes.Sphere(0.9f, 16)), Mint, new Vector3(0f, 2.1f, 0f), null, new Vector3(1f, 1.2f, 1f));
            // Reuses the Leaves mesh at a smaller scale, so the shape must stay the same in both
            // calls.
            plant.Part("leaves_top", Mesh("Leaves", () => Shapes.Sphere(0.9f, 16)), Mint, new Vector3(0.2f, 3.0f, 0.1f), null, new Vector3(0.7f, 0.8f, 0.7f));
        }

        // The plinth the forms stand on, with a honey trim along its front.
        room.Part("plinth", Mesh("Plinth", () => Shapes.RoundedBox(new Vector3(10f, PlinthTop, 3.2f), 0.18f)), Cream, new Vector3(0f, PlinthTop / 2f, 0.2f));
        // The plinth's front is at 0.2 - 1.6 = -1.4, so the trim's centre lies just outside it and
        // its outer half stays visible.
        room.Part("plinth_trim", Mesh("PlinthTrim", () => Shapes.RoundedBox(new Vector3(10.1f, 0.12f, 0.12f), 0.05f)), Honey, new Vector3(0f, PlinthTop - 0.05f, -1.42f));

        for (var i = 0; i < StageWriter.MannequinCount; i++)
        {
            // Centres the row on x = 0; dividing by 2f keeps the half steps an even count needs,
            // so four forms would get offsets of -1.5, -0.5, 0.5 and 1.5 spacings.
            var x = (i - ((StageWriter.MannequinCount - 1) / 2f)) * StageWriter.Spacing;
            var lamp = room.Child("lamp" + (i + 1)).At(new Vector3(x, 0f, 0.5f));
            // Three units long around y = 12.5, so it ends at 11, slightly inside the shade's top
            // at 11.05.
            lamp.Part("cord", Mesh("Cord", () => Shapes.Cylinder(0.025f, 3f, 8)), Walnut, new Vector3(0f, 12.5f, 0f));
            lamp.Part("shade", Mesh("Shade", () => Shapes.Lathe([new(0f, 0.55f), new(0.16f, 0.55f), new(0.5f, 0.05f), new(0.52f, 0f), new(0f, 0f)], 24)), Brass, new Vector3(0f, 10.5f, 0f));
            // Centred just below the shade's rim at 10.5, so that the lower part shows.
            lamp.Part("bulb", Mesh("Bulb", () => Shapes.Sphere(0.2f, 12)), Butter, new Vector3(0f, 10.45f, 0f));
        }
    }

    /// <summary>
    /// Parts that pass the same name share one mesh path, so a name must stand for one shape
    /// throughout the room.
    /// </summary>
    private string Mesh(string name, Func<Mesh> make) => writer.Mesh(Folder + name, make);
}
