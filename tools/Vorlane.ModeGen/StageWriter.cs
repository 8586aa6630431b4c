/*
 * Builds the stage as a tree of prefab nodes in memory and saves it in one go, after the piece
 * materials and their table. The basket objects' own prefabs feed both halves: the looks are read
 * from their renderers, and the baskets are filled with the objects themselves, so those prefabs
 * and the basket card must already be under the content root. Meshes are written while the forms
 * are being added. Components refer to other nodes by path strings counted from the root, so a
 * renamed or moved node needs its paths changed too.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Physics;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Files;
using Vorlane.Engine.Resources.Prefabs;
using Vorlane.FurnitureGen.Writing;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Items;
using Vorlane.Game.Level;
using Vorlane.Game.Level.Files;
using Vorlane.Game.Modes;
using Vorlane.Game.Shell.Config;

namespace Vorlane.ModeGen;

/// <summary>
/// Writes the mannequin level's stage: a pastel boutique corner with four dress forms on a plinth, the board
/// behind them, the basket row with its camera, the lights, the main camera and the controller with its fields;
/// the dress forms' meshes, the pieces' materials (the look of the basket objects they come from) and the table
/// that names those materials.
/// </summary>
public sealed class StageWriter(ContentWriter writer, Func<string, ItemSize> sizeOf)
{
    public const string MeshFolder = "Meshes/Mannequin/";
    public const string PieceMaterialFolder = "Mannequin/Materials/";
    /// <summary>Four forms fit between the progress bar on the left and the level-end buttons on the right.</summary>
    public const int MannequinCount = 4;
    public const float Spacing = 2.05f;

    /// <summary>The baskets, left to right: kind and the variants of their objects (the last is taken first).</summary>
    public static readonly (ItemType Kind, string Name, int[] Variants)[] Baskets =
    [
        (ItemType.Underwear, "Underwear_A", [3, 2, 1]),
        (ItemType.Underpants, "Underpants_A", [3, 2, 1]),
        (ItemType.Underwear, "Underwear_B", [4]),
        (ItemType.Underpants, "Underpants_B", [4]),
    ];

    /// <summary>
    /// Covers what the two baskets of each kind hold between them (3, 2, 1 and 4). A variant added
    /// to a basket must be added here as well, or it gets no piece material and no table row.
    /// </summary>
    public static readonly int[] Variants = [1, 2, 3, 4];

    // A little right of the row, so the forms stand clear of the level-end buttons on the right edge.
    public static readonly Vector3 MainCameraPosition = new(0.35f, 5.2f, -31f);
    public static readonly Vector3 MainCameraRotation = new(5f, 0f, 0f);
    public const float MainCameraFocal = 35f;

    private const string Root = "";

    public void WriteAll()
    {
        WritePieceLooks();
        writer.Prefab(MannequinScene.TemplatePath, Stage());
    }

    // Each variant's piece wears the colour and pattern of its basket object, seen from both sides.
    private void WritePieceLooks()
    {
        var rows = new JsonArray();
        foreach (var (kind, stem) in new[] { (ItemType.Underpants, "underpants"), (ItemType.Underwear, "underwear") })
        {
            foreach (var variant in Variants)
            {
                var look = BasketObjectMaterial(kind, variant);
                var material = MaterialFile.Load(Path.Combine(writer.ContentRoot, look + MaterialFile.Extension));
                // The change is saved under the piece's own path, so the basket object's material
                // file keeps its setting.
                material.DoubleSided = true;
                var path = PieceMaterialFolder + stem + variant.ToString("00", CultureInfo.InvariantCulture);
                writer.Material(path + Mannequin.MaterialSuffix, material);
                var prefix = kind == ItemType.Underpants ? Mannequin.UnderpantsPrefix : Mannequin.UnderwearPrefix;
                // The key takes the bare number and the path the padded one: underpants variant 3
                // gets the prefix plus "3" and "Mannequin/Materials/underpants03". The path leaves
                // out the suffix that the written material's name carries.
                rows.Add(new JsonObject
                {
                    ["key"] = prefix + variant.ToString(CultureInfo.InvariantCulture),
                    ["remark"] = $"{stem} {variant}: the look of basket object {kind}/{variant}",
                    ["path"] = path,
                });
            }
        }

        var file = Path.Combine(writer.ContentRoot, SpecialTemplate1Data.ResourcePath + ".json");
        // Replaces the whole table, so rows added by hand are lost. It goes straight to disk, not
        // through the writer, and its folder must exist.
        File.WriteAllText(file, new JsonObject { ["data"] = rows }.ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true }) + "\n");
    }

    /// <summary>
    /// Takes the first shared material of the first renderer on the object's "Body" child and cuts
    /// the resource prefix off by length, leaving a path relative to the content root. An object
    /// without that child or renderer stops the run with an exception.
    /// </summary>
    private string BasketObjectMaterial(ItemType kind, int variant)
    {
        var node = PrefabFile.Read(ObjectFile(kind, variant));
        var body = node.Children.First(c => c.Name == "Body");
        var renderer = body.Components.First(c => c.Type.EndsWith("MeshRenderer", StringComparison.Ordinal));
        var first = renderer.Fields["sharedMaterials"]!.AsArray()[0]!.GetValue<string>();
        return first[PrefabValues.ResourcePrefix.Length..];
    }

    /// <summary>
    /// Used for the looks and for the baskets' contents alike, which keeps a worn piece matched to
    /// the object it comes from.
    /// </summary>
    private string ObjectFile(ItemType kind, int variant) =>
        Path.Combine(writer.ContentRoot, LevelBuilder.BasketObjectPath(kind.ToString(), variant.ToString(CultureInfo.InvariantCulture)) + PrefabFile.Extension);

    private PrefabNode Stage()
    {
        var root = new PrefabNode { Name = "SpecialScene1", Active = false };
        var camera = root.Child("Main Camera").At(MainCameraPosition, MainCameraRotation);
        camera.Tag = Camera.MainCameraTag;
        // The mask takes in every layer but the baskets', which have their own camera. Depth -5
        // against that camera's -1 draws the room first and the baskets over it.
        camera.Add<Camera>(new JsonObject
        {
            ["FocalLength"] = MainCameraFocal,

            // Framed for the 1:2 portrait screen, as the levels are: a narrower window keeps the forms' sides in view.
            ["NarrowestAspect"] = LevelController.PortraitAspect,
            ["Depth"] = -5f,
            ["FarClip"] = 200f,
            ["CullingMask"] = ~(1 << LevelBuilder.BasketLayer),
            ["BackgroundColor"] = PrefabValues.Vector(new Vector4(0.98f, 0.91f, 0.93f, 1f)),
        });
        var lights = root.Child("Lights");
        Light(lights, "Key Light", new Vector3(40f, 24f, 0f), "#D2B89A", 1f);
        Light(lights, "Fill Light", new Vector3(12f, -50f, 0f), "#2A2F3C", 1f);

        var stage = root.Child("Stage");
        new BoutiqueRoom(writer).Add(stage);
        // Heights inside the forms count from the plinth's top, since this node stands there.
        var mannequins = stage.Child("manikinNode").At(new Vector3(0f, BoutiqueRoom.PlinthTop, 0f));
        for (var i = 0; i < MannequinCount; i++)
        {
            AddMannequin(mannequins, i);
        }

        // Behind the forms and the gaps between them: a swipe may start here.
        var board = stage.Collider("board", new Vector3(0f, 3.2f, 0f), new Vector3(16f, 7.5f, 0.2f));
        // The board's box spans z 1.5 to 1.7, while the forms' touch boxes reach only about 0.65
        // from z 0. Seen from the main camera at z -31 a form is therefore in front, and a touch
        // on it meets the form before the board.
        board.At(new Vector3(0f, BoutiqueRoom.PlinthTop, 1.6f));
        board.Add<UGUIEvent>();

        var basket = root.Child("Basket").At(new Vector3(0f, 0f, -100f));
        var spot = LevelBuilder.DefaultBasketCamera;
        // Clearing depth alone keeps the room's colours already on screen, and the mask shows
        // nothing but the basket layer.
        basket.Child("BasketCamera").At(spot.Position, spot.Rotation).Add<Camera>(new JsonObject
        {
            ["FocalLength"] = spot.Focal,
            ["CullingMask"] = 1 << LevelBuilder.BasketLayer,
            ["ClearFlags"] = nameof(CameraClearFlags.Depth),
            ["BackgroundColor"] = PrefabValues.Vector(Vector4.Zero),
            ["Depth"] = -1f,
            ["FarClip"] = 80f,
        });
        var row = basket.Child("basketNode");
        for (var i = 0; i < Baskets.Length; i++)
        {
            AddBasket(row, i);
        }

        // Runs once the camera and the baskets are in, because it reaches only nodes already in
        // the tree. One added later would keep its old layer, missed by the basket camera and
        // drawn by the main one.
        SetLayer(basket, LevelBuilder.BasketLayer);
        // Four baskets give 1.5, so the row's limits come to -0.5 and 0.5 spacings. With three
        // both are 0; with fewer than three the lower limit would pass the upper.
        var half = (Baskets.Length - 1) / 2f;
        root.Add<MannequinController>(new JsonObject
        {
            ["manikinNode"] = PrefabValues.Object("Stage/manikinNode"),
            ["basketNode"] = PrefabValues.Object("Basket/basketNode"),
            ["board"] = PrefabValues.Object("Stage/board"),
            ["camera"] = PrefabValues.Object("Main Camera"),
            ["basketCamera"] = PrefabValues.Object("Basket/BasketCamera"),

            // The row slides between its second and its last-but-one basket in the middle, as in the wardrobe levels.
            ["moveLimit"] = PrefabValues.Vector(new Vector2((1f - half) * BasketController.BasketSpacing, (half - 1f) * BasketController.BasketSpacing)),
        });
        return root;
    }

    private void AddMannequin(PrefabNode parent, int index)
    {
        var name = "Mannequin" + (index + 1).ToString(CultureInfo.InvariantCulture);
        // Centres the row on x 0: four forms stand at -3.075, -1.025, 1.025 and 3.075.
        var x = (index - ((MannequinCount - 1) / 2f)) * Spacing;
        // Turns the forms by 6, 2, -2 and -6 degrees from left to right. The 1.5 is the middle
        // index of four forms, so it goes with MannequinCount.
        var node = parent.Child(name).At(new Vector3(x, 0f, 0f), new Vector3(0f, (index - 1.5f) * -4f, 0f));
        // The mesh names carry no index, so all the forms share one set of files.
        var meshes = new
        {
            Torso = writer.Mesh(MeshFolder + "Torso", DressForm.Torso),
            Foot = writer.Mesh(MeshFolder + "Foot", DressForm.Foot),
            Pole = writer.Mesh(MeshFolder + "Pole", DressForm.Pole),
            Cap = writer.Mesh(MeshFolder + "NeckCap", DressForm.NeckCap),
            Pants = writer.Mesh(MeshFolder + "Underpants", DressForm.Underpants),
            Top = writer.Mesh(MeshFolder + "Underwear", DressForm.Underwear),
            Clasp = writer.Mesh(MeshFolder + "Clasp", DressForm.Clasp),
        };
        node.Part("foot", meshes.Foot, BoutiqueRoom.Walnut, Vector3.Zero);
        node.Part("pole", meshes.Pole, BoutiqueRoom.Brass, Vector3.Zero);
        // The depth scale applies to the torso, cap and pieces under this node; the foot and pole
        // hang outside it and keep their shape.
        var form = node.Child("form").At(Vector3.Zero, null, new Vector3(1f, 1f, DressForm.Depth));
        form.Part("torso", meshes.Torso, BoutiqueRoom.Linen, Vector3.Zero);
        form.Part("cap", meshes.Cap, BoutiqueRoom.Walnut, Vector3.Zero);
        // Variant 1 of each kind, as WritePieceLooks names it with two digits. The pieces are
        // saved inactive, so a form starts undressed.
        var first = PieceMaterialFolder + "underpants01" + Mannequin.MaterialSuffix;
        form.Part("underpants", meshes.Pants, first, Vector3.Zero).Active = false;
        form.Part("underwear_1", meshes.Top, PieceMaterialFolder + "underwear01" + Mannequin.MaterialSuffix, Vector3.Zero).Active = false;
        // The clasp sits on the +z side, away from the main camera, 0.07 beyond the form's radius
        // at its own height. That offset is then scaled by the form's depth too.
        form.Part("underwear_2", meshes.Clasp, BoutiqueRoom.Brass, new Vector3(0f, 4.25f, (DressForm.RadiusAt(4.25f) + 0.07f))).Active = false;

        // The body only: the stand and the gaps between the forms are the board's, where a swipe may start.
        var touch = node.Collider("collider", new Vector3(0f, 4.25f, 0f), new Vector3(1.6f, 3.9f, 1.3f));
        // The box runs from 2.3 to 6.2 above the plinth. At 1.6 wide against a spacing of 2.05, it
        // leaves roughly 0.45 between neighbours for the board.
        touch.Add<UGUIEvent>();
        var path = "Stage/manikinNode/" + name;
        node.Add<Mannequin>(new JsonObject
        {
            ["uguiEvent"] = PrefabValues.Object(path + "/collider"),
            ["underpants"] = PrefabValues.Object(path + "/form/underpants"),
            ["underwear_1"] = PrefabValues.Object(path + "/form/underwear_1"),
            ["underwear_2"] = PrefabValues.Object(path + "/form/underwear_2"),
        });
    }

    private void AddBasket(PrefabNode row, int index)
    {
        var (kind, name, variants) = Baskets[index];
        // Read afresh for each basket, so the name, position and objects set below stay with this
        // one card.
        var card = PrefabFile.Read(Path.Combine(writer.ContentRoot, LevelBuilder.BasketCardPath + PrefabFile.Extension));
        card.Name = name;
        card.Position = new Vector3((index - ((Baskets.Length - 1) / 2f)) * BasketController.BasketSpacing, 0f, 0f);
        row.Children.Add(card);
        var itemNode = card.Children.First(c => c.Name == "itemNode");
        // The pile is laid out for this basket's number of objects, and pose i goes to
        // variants[i]. Children keep the array's order, which decides the object taken first.
        var poses = BasketPile.Layout(sizeOf(kind.ToString()), variants.Length);
        for (var i = 0; i < variants.Length; i++)
        {
            var obj = PrefabFile.Read(ObjectFile(kind, variants[i]));
            obj.Name = variants[i].ToString(CultureInfo.InvariantCulture);
            obj.Position = poses[i].Position;
            obj.Rotation = poses[i].Rotation;
            obj.Scale = new Vector3(poses[i].Scale);
            itemNode.Children.Add(obj);
        }

        // Must follow the name given to the card above, as the fields below find their nodes
        // through it.
        var path = "Basket/basketNode/" + name;
        card.Children.First(c => c.Name == "collider").Add<UGUIEvent>();
        card.Add<ItemBasket>(new JsonObject
        {
            ["type"] = kind.ToString(),
            ["frame"] = PrefabValues.Object(path + "/frame"),
            ["sign"] = PrefabValues.Object(path + "/frame/sign"),
            ["icon"] = PrefabValues.Object(path + "/frame/icon"),
            ["arrow"] = PrefabValues.Object(path + "/arrow"),
            ["itemNode"] = PrefabValues.Object(path + "/itemNode"),
            ["uguiEvent"] = PrefabValues.Object(path + "/collider"),
        });
    }

    /// <summary>
    /// Lights sit at their parent's origin and differ only in rotation, colour and strength.
    /// </summary>
    private static void Light(PrefabNode parent, string name, Vector3 rotation, string color, float intensity) =>
        parent.Child(name).At(Vector3.Zero, rotation).Add<Light>(new JsonObject { ["Color"] = color, ["Intensity"] = intensity });

    /// <summary>
    /// Sets the node itself and everything below it, replacing layers the card and object prefabs
    /// brought along.
    /// </summary>
    private static void SetLayer(PrefabNode node, int layer)
    {
        node.Layer = layer;
        foreach (var child in node.Children)
        {
            SetLayer(child, layer);
        }
    }
}
