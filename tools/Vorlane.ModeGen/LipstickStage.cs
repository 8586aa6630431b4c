using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Physics;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Files;
using Vorlane.Engine.Rendering.Meshes;
using Vorlane.Engine.Resources.Prefabs;
using Vorlane.FurnitureGen.Writing;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Level;
using Vorlane.Game.Modes;
using Color = Vorlane.Engine.Rendering.Color;
using LipstickColor = Vorlane.Game.Modes.LipStick.LipstickColor;

namespace Vorlane.ModeGen;

/// <summary>
/// Writes the lipstick level's stage: the dressing room, three home rows of five numbered places on the make-up
/// table (each row on a tray in its colour, with its colour's mark at its start), fifteen lipsticks mixed up on
/// those places, the camera, the lights and the controller with its fields.
/// </summary>
public sealed class LipstickStage(ContentWriter writer)
{
    public const string MeshFolder = "Meshes/Lipstick/";
    public const string MaterialFolder = "Materials/Lipstick/";
    public const int PlacesPerRow = 5;
    public const float Spacing = LipStickController.DefaultSpacing;

    /// <summary>The rows front to back on the table, by world z; lipsticks stand on the table top.</summary>
    public static readonly (LipstickColor Color, float Z)[] Rows = [(LipstickColor.Green, 2.2f), (LipstickColor.Red, 0f), (LipstickColor.Yellow, -2.2f)];

    /// <summary>
    /// Where each lipstick starts, as the place (row colour, number) it stands on. The guided swap's red 4 and green
    /// 2 stand on each other's places; three stand home from the start; the rest go round in two rings.
    /// </summary>
    public static readonly Dictionary<(LipstickColor, int), (LipstickColor, int)> StartPlaces = new()
    {
        [(LipstickColor.Red, 4)] = (LipstickColor.Green, 2),
        [(LipstickColor.Green, 2)] = (LipstickColor.Red, 4),
        [(LipstickColor.Yellow, 1)] = (LipstickColor.Yellow, 1),
        [(LipstickColor.Green, 5)] = (LipstickColor.Green, 5),
        [(LipstickColor.Red, 1)] = (LipstickColor.Red, 1),
        [(LipstickColor.Green, 1)] = (LipstickColor.Red, 3),
        [(LipstickColor.Red, 3)] = (LipstickColor.Yellow, 2),
        [(LipstickColor.Yellow, 2)] = (LipstickColor.Green, 4),
        [(LipstickColor.Green, 4)] = (LipstickColor.Red, 5),
        [(LipstickColor.Red, 5)] = (LipstickColor.Yellow, 4),
        [(LipstickColor.Yellow, 4)] = (LipstickColor.Green, 1),
        [(LipstickColor.Green, 3)] = (LipstickColor.Yellow, 5),
        [(LipstickColor.Yellow, 5)] = (LipstickColor.Red, 2),
        [(LipstickColor.Red, 2)] = (LipstickColor.Yellow, 3),
        [(LipstickColor.Yellow, 3)] = (LipstickColor.Green, 3),
    };

    /// <summary>The table seen from the front and above, framed for the 1:2 portrait screen.</summary>
    public static readonly Vector3 CameraPosition = new(-0.5f, DressingRoom.TableTop + 16f, -7.3f);
    public static readonly Vector3 CameraRotation = new(53f, 0f, 0f);
    public const float CameraFocal = 24f;

    // The node is turned half round, so that its rows, which run towards its −x, run left to right on the screen
    // and place 1 is on the left.
    private static readonly Vector3 NodePosition = new(0f, DressingRoom.TableTop, 0f);
    private const float FirstPlaceX = -((PlacesPerRow - 1) * Spacing) / 2f;

    public void WriteAll() => writer.Prefab(LipStickScene.TemplatePath, Stage());

    /// <summary>Where place <paramref name="index"/> of a colour's row is on the table, in world space.</summary>
    public static Vector3 PlaceInWorld(LipstickColor color, int index) =>
        new(FirstPlaceX + ((index - 1) * Spacing), DressingRoom.TableTop, Rows.Single(r => r.Color == color).Z);

    /// <summary>The same place in the lipstick node's space (turned half round about y).</summary>
    public static Vector3 PlaceInNode(LipstickColor color, int index)
    {
        var world = PlaceInWorld(color, index) - NodePosition;
        return new Vector3(-world.X, world.Y, -world.Z);
    }

    private PrefabNode Stage()
    {
        var root = new PrefabNode { Name = "SpecialScene5", Active = false };
        var camera = root.Child("Main Camera").At(CameraPosition, CameraRotation);
        camera.Tag = Camera.MainCameraTag;
        camera.Add<Camera>(new JsonObject
        {
            ["FocalLength"] = CameraFocal,
            ["NarrowestAspect"] = LevelController.PortraitAspect,
            ["Depth"] = -5f,
            ["FarClip"] = 200f,
            ["BackgroundColor"] = PrefabValues.Vector(new Vector4(0.98f, 0.91f, 0.93f, 1f)),
        });
        var lights = root.Child("Lights");
        Light(lights, "Key Light", new Vector3(50f, 20f, 0f), "#D2B89A", 1f);
        Light(lights, "Fill Light", new Vector3(15f, -50f, 0f), "#2A2F3C", 1f);

        var stage = root.Child("Stage");
        new DressingRoom(writer).Add(stage);
        AddRows(stage.Child("places"));
        var node = stage.Child("lipstickNode").At(NodePosition, new Vector3(0f, 180f, 0f));
        foreach (var ((color, index), (onColor, onIndex)) in StartPlaces.OrderBy(p => p.Value.Item1).ThenBy(p => p.Value.Item2))
        {
            AddLipstick(node, color, index, PlaceInNode(onColor, onIndex));
        }

        root.Add<LipStickController>(new JsonObject
        {
            ["lipstickNode"] = PrefabValues.Object("Stage/lipstickNode"),
            ["camera"] = PrefabValues.Object("Main Camera"),
            ["spacing"] = Spacing,
            ["pos"] = PrefabValues.List(Enum.GetValues<LipstickColor>().Select(c => PrefabValues.Vector(PlaceInNode(c, 1)))),
        });
        return root;
    }

    // Each row lies on a tray in its colour, with its colour's mark on a coaster at its start and a number on the
    // table in front of every place.
    private void AddRows(PrefabNode places)
    {
        var tray = Mesh("Tray", () => Shapes.RoundedBox(new Vector3((PlacesPerRow * Spacing) + 1.5f, 0.06f, 1.05f), 0.2f));
        var coaster = Mesh("Coaster", () => Shapes.Cylinder(0.42f, 0.07f, 28));
        var segmentMeshes = new Dictionary<Vector2, string>();
        foreach (var (color, z) in Rows)
        {
            var row = places.Child(color + "Row").At(new Vector3(0f, DressingRoom.TableTop, z));
            row.Part("tray", tray, Tint(color), new Vector3(-0.55f, 0.03f, -0.1f));
            var start = new Vector3(FirstPlaceX - 1.05f, 0.08f, 0f);
            row.Part("coaster", coaster, Paint(color), start);
            row.Part("mark", Mesh("Mark" + color, () => LipstickModel.Mark(color, 0.55f, 0.04f)), MarkMaterial(), start + new Vector3(0f, 0.05f, 0f), new Vector3(90f, 0f, 0f));
            for (var index = 1; index <= PlacesPerRow; index++)
            {
                var at = PlaceInWorld(color, index) - new Vector3(0f, DressingRoom.TableTop, z);
                var number = row.Child("place" + index.ToString(CultureInfo.InvariantCulture)).At(at + new Vector3(0f, 0.07f, -0.46f));
                foreach (var (centre, size) in PlaceDigits.Segments(index))
                {
                    var scaled = size * 0.3f;
                    if (!segmentMeshes.TryGetValue(scaled, out var mesh))
                    {
                        mesh = Mesh($"Segment{segmentMeshes.Count}", () => Shapes.RoundedBox(new Vector3(scaled.X, 0.02f, scaled.Y), 0.01f));
                        segmentMeshes[scaled] = mesh;
                    }

                    number.Part("bar", mesh, Ink(), new Vector3(centre.X * 0.3f, 0f, centre.Y * 0.3f));
                }
            }
        }
    }

    private void AddLipstick(PrefabNode node, LipstickColor color, int index, Vector3 at)
    {
        var name = index.ToString(CultureInfo.InvariantCulture);
        var stick = node.Child(name).At(at);
        var meshes = new
        {
            Base = Mesh("Base", LipstickModel.Base),
            Cap = Mesh("Cap", LipstickModel.Cap),
            Ring = Mesh("Ring", LipstickModel.Ring),
            Mark = Mesh("CapMark" + color, () => LipstickModel.Mark(color, LipstickModel.MarkSize, 0.04f)),
        };
        stick.Part("base", meshes.Base, BoutiqueRoom.Brass, Vector3.Zero);
        stick.Part("cap", meshes.Cap, Paint(color), Vector3.Zero);
        stick.Part("ring", meshes.Ring, BoutiqueRoom.Brass, new Vector3(0f, LipstickModel.BaseTop + 0.03f, 0f));

        // The node is turned half round: the lipstick's +z faces the camera. A mark on the cap's front and one on its top.
        stick.Part("mark_front", meshes.Mark, MarkMaterial(), new Vector3(0f, 0.86f, LipstickModel.Radius + 0.03f), new Vector3(0f, 180f, 0f));
        stick.Part("mark_top", meshes.Mark, MarkMaterial(), new Vector3(0f, LipstickModel.CapTop - 0.01f, 0f), new Vector3(90f, 180f, 0f), new Vector3(0.8f, 0.8f, 0.8f));
        stick.Add<BoxCollider>(new JsonObject
        {
            ["Center"] = PrefabValues.Vector(new Vector3(0f, 0.68f, 0f)),
            ["Size"] = PrefabValues.Vector(new Vector3(0.9f, 1.45f, 0.9f)),
        });
        // Five lipsticks share each name, so the lipstick takes the input on its own object when it wakes.
        stick.Add<UGUIEvent>();
        stick.Add<LipStick>(new JsonObject
        {
            ["color"] = color.ToString(),
        });
    }

    private string Paint(LipstickColor color) => color switch
    {
        LipstickColor.Red => MaterialOf("Red", "#D8354E"),
        LipstickColor.Green => MaterialOf("Green", "#3E9E5C"),
        _ => MaterialOf("Yellow", "#F2C230"),
    };

    private string Tint(LipstickColor color) => color switch
    {
        LipstickColor.Red => MaterialOf("RedTray", "#F4B8C2"),
        LipstickColor.Green => MaterialOf("GreenTray", "#BFE5C8"),
        _ => MaterialOf("YellowTray", "#F8E6A8"),
    };

    private string MarkMaterial() => MaterialOf("Mark", "#FFFFFF");

    private string Ink() => MaterialOf("Number", "#5A4A58");

    private string MaterialOf(string name, string hex)
    {
        var path = MaterialFolder + name;
        if (!writer.Has(path + MaterialFile.Extension))
        {
            writer.Material(path, new Material(name) { Color = Color.FromHex(hex) });
        }

        return path;
    }

    private string Mesh(string name, Func<Mesh> make) => writer.Mesh(MeshFolder + name, make);

    private static void Light(PrefabNode parent, string name, Vector3 rotation, string color, float intensity) =>
        parent.Child(name).At(Vector3.Zero, rotation).Add<Light>(new JsonObject { ["Color"] = color, ["Intensity"] = intensity });
}
