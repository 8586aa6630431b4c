using System.Numerics;
using Vorlane.Engine.Physics;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Meshes;
using Vorlane.Engine.Resources.Prefabs;
using Vorlane.FurnitureGen.Art;
using Vorlane.FurnitureGen.Looks;
using Vorlane.FurnitureGen.Meshes;
using Vorlane.FurnitureGen.Writing;

namespace Vorlane.FurnitureGen.Pieces;

/// <summary>
/// The basket card's own art and templates: card faces and hanger signs by kind group, the pointing arrow,
/// a card body to build baskets on, the task wrapping of tapes and a clock, and the video lock.
/// </summary>
public static class BasketPieces
{
    public const string HangingCard = "UI/icon_tubiao_1";
    public const string DefaultCard = "UI/icon_tubiao_2";
    public const string TrousersCard = "UI/icon_tubiao_3";
    public const string HangingSign = "UI/yijia";
    public const string TrousersSign = "UI/yijia2";
    public const string Arrow = "UI/jiantou";
    public const string Card = "Prefabs/Basket_Card";

    /// <summary>Where the arrow's shape hangs from its node: 6 units above the card's centre at rest, its tip dipping to the top edge.</summary>
    public static readonly Vector3 ArrowShapeOffset = new(0f, -6f, -10.5f);
    public const string Wrapping = "Prefabs/Basket_Lock";
    public const string VideoLock = "Prefabs/Basket_RvLock";

    /// <summary>Where the icon stands on the card (from its bottom edge) and how much it grows: 2.56 units drawn at 2.1 times is 5.4 of the card's 8.6.</summary>
    public static readonly Vector3 IconPosition = new(0f, 6.2f, -0.03f);
    public const float IconScale = 2.1f;

    /// <summary>Card pictures are drawn at this many pixels per world unit: a card is 8.6 wide and 10.6 high, for rows 9.5 apart.</summary>
    public const float CardPixelsPerUnit = 50f;

    public static void Write(ContentWriter writer, MeshLibrary meshes)
    {
        var bottom = new Vector2(0.5f, 0f);
        writer.Sprite(HangingCard, CardArt.Card(Color.FromHex("#CFE4F7"), "icon_tubiao_1"), CardPixelsPerUnit, bottom);
        writer.Sprite(DefaultCard, CardArt.Card(Color.FromHex("#FCDCCB"), "icon_tubiao_2"), CardPixelsPerUnit, bottom);
        writer.Sprite(TrousersCard, CardArt.Card(Color.FromHex("#CDEBDC"), "icon_tubiao_3"), CardPixelsPerUnit, bottom);
        writer.Sprite(HangingSign, CardArt.Hanger(trousers: false, "yijia"), CardPixelsPerUnit);
        writer.Sprite(TrousersSign, CardArt.Hanger(trousers: true, "yijia2"), CardPixelsPerUnit);
        writer.Sprite(Arrow, CardArt.Arrow("jiantou"), 100f);

        writer.Prefab(Card, BuildCard(meshes));
        writer.Prefab(Wrapping, BuildWrapping(meshes, video: false));
        writer.Prefab(VideoLock, BuildWrapping(meshes, video: true));
    }

    /// <summary>
    /// A basket to dress: the card ("frame", turned by the game to face the basket camera about its bottom edge,
    /// where the trial countdown hangs) with its sign and icon at the top, a wicker tray, "itemNode" for the pile,
    /// the arrow above it (hidden) and a collider the taps land on.
    /// </summary>
    private static PrefabNode BuildCard(MeshLibrary meshes)
    {
        var root = new PrefabNode { Name = "Basket_Card" };
        var frame = root.SpriteChild("frame", DefaultCard, new Vector3(0f, -5.3f, 0.6f));
        frame.SpriteChild("sign", null, new Vector3(0f, 9.6f, -0.02f), sortingOrder: 1);
        // The kind's icon is the card's face: big, in the middle of the card above the tray, so the row reads at a glance.
        frame.SpriteChild("icon", null, IconPosition, sortingOrder: 2).At(IconPosition, scale: new Vector3(IconScale));

        var tray = meshes.Unit("Basket_Tray", () => OpenBox(new Vector3(7.4f, 1.4f, 2.6f), 0.14f));
        root.Part("body", tray, MaterialPaths.Wicker, new Vector3(0f, -3.9f, -0.9f));
        root.Part("rim", meshes.Board(new Vector3(7.6f, 0.22f, 0.24f), 0.1f), MaterialPaths.WoodHoney, new Vector3(0f, -3.2f, -2.2f));
        root.Child("itemNode").At(new Vector3(0f, -3.1f, -0.9f));

        var arrow = root.Child("arrow").At(new Vector3(0f, 15f, 10f));
        arrow.Active = false;
        var arrowMesh = meshes.Unit("Basket_Arrow", () => Extrusion.Of(Outlines.ArrowDown(2.4f, 3f), 0.5f));
        // The arrow's node rests high and behind the card; its shape hangs just over the card's top edge.
        arrow.Part("shape", arrowMesh, MaterialPaths.Berry, ArrowShapeOffset);

        root.Collider("collider", new Vector3(0f, 0f, -0.4f), new Vector3(8.6f, 10.6f, 3f));
        return root;
    }

    /// <summary>Two crossed tapes and a band over the card; the timed task's clock, or the video padlock.</summary>
    private static PrefabNode BuildWrapping(MeshLibrary meshes, bool video)
    {
        var root = new PrefabNode { Name = video ? "Basket_RvLock" : "Basket_Lock" };
        var longTape = meshes.Unit("Tape_Long", () => Shapes.RoundedBox(new Vector3(12.6f, 1.3f, 0.05f), 0.02f, 1));
        var band = meshes.Unit("Tape_Band", () => Shapes.RoundedBox(new Vector3(9.4f, 1.6f, 0.05f), 0.02f, 1));
        Tape(root, "Tape01_1", longTape, Clips.TapePeel, new Vector3(0f, 0f, -2.6f), 51f);
        Tape(root, "Tape01_2", longTape, Clips.TapePeel, new Vector3(0f, 0f, -2.65f), -51f);
        Tape(root, "Tape02", band, Clips.TapeBand, new Vector3(0f, -1.2f, -2.7f), 0f);
        if (video)
        {
            var lockNode = root.Child("Lock").At(new Vector3(0f, 0.3f, -3.2f));
            LockParts.AddPadlock(lockNode, meshes, "padlock", Vector3.Zero, 1.5f);
            var badge = lockNode.Child("video").At(new Vector3(1.25f, -1.15f, -0.7f));
            badge.Part("plate", meshes.Unit("Video_Plate", () => Shapes.RoundedBox(new Vector3(1.1f, 0.8f, 0.2f), 0.18f, 3)), MaterialPaths.PaintCream, Vector3.Zero);
            badge.Part("play", meshes.Unit("Video_Play", () => Extrusion.Of(Outlines.Triangle(0.5f), 0.08f)), MaterialPaths.Berry, new Vector3(0.03f, 0f, -0.12f));
        }
        else
        {
            var clock = root.Child("Time01").At(new Vector3(0f, 0.4f, -2.95f), scale: new Vector3(2.2f));
            clock.Part("rim", meshes.Unit("Clock_Back", () => MeshLibrary.TowardViewer(Shapes.Cylinder(0.5f, 0.12f, 28))), MaterialPaths.PaintPeach, Vector3.Zero);
            clock.Part("face", meshes.Unit("Clock_Face", () => Shapes.Cylinder(0.42f, 0.02f, 28)), MaterialPaths.ClockFace, new Vector3(0f, 0f, -0.07f), new Vector3(-90f, 0f, 0f));
        }

        return root;
    }

    private static void Tape(PrefabNode root, string name, string mesh, string controller, Vector3 position, float angle)
    {
        var tape = root.Child(name).At(position, new Vector3(0f, 0f, angle));
        tape.Animate(controller, enabled: false);
        tape.Part("strip", mesh, MaterialPaths.Tape, Vector3.Zero);
    }

    // A tray open at the top: a floor and four walls of rounded boards baked into one mesh.
    private static Mesh OpenBox(Vector3 size, float wall)
    {
        var half = size / 2f;
        Mesh Board(Vector3 s) => Shapes.RoundedBox(s, wall * 0.45f, 1);
        return MeshCombiner.Combine([
            new CombineInstance(Board(new Vector3(size.X, wall, size.Z)), Matrix4x4.CreateTranslation(0f, -half.Y + (wall / 2f), 0f)),
            new CombineInstance(Board(new Vector3(size.X, size.Y, wall)), Matrix4x4.CreateTranslation(0f, 0f, -half.Z + (wall / 2f))),
            new CombineInstance(Board(new Vector3(size.X, size.Y, wall)), Matrix4x4.CreateTranslation(0f, 0f, half.Z - (wall / 2f))),
            new CombineInstance(Board(new Vector3(wall, size.Y, size.Z - (2f * wall))), Matrix4x4.CreateTranslation(-half.X + (wall / 2f), 0f, 0f)),
            new CombineInstance(Board(new Vector3(wall, size.Y, size.Z - (2f * wall))), Matrix4x4.CreateTranslation(half.X - (wall / 2f), 0f, 0f)),
        ], "Basket_Tray");
    }
}
