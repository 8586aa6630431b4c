using System.Drawing;
using System.Globalization;
using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.Physics;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Items;
using Vorlane.Game.Level;
using Vorlane.Game.Shell.Config;

namespace Vorlane.Game.Tests.Harness;

/// <summary>
/// A small level built in code the way level objects are laid out: a root with the level controller, a
/// "Wardrobes" container, a "Basket" holder with the basket camera and the row. The main camera draws the
/// top three quarters of the screen and the basket camera the bottom quarter, each raycasting its own layer.
/// </summary>
public sealed class LevelFixture
{
    public const string WardrobeTablePath = "Test/WardrobeTemplateData";
    public const int BasketLayer = 5;

    private readonly PlayWorld play;
    private readonly List<WardrobeTemplate> wardrobeRows = new();
    private readonly SceneObject wardrobes;
    private readonly SceneObject row;

    public LevelFixture(PlayWorld play, string name = "level9")
    {
        this.play = play;
        World.Resources.Register(WardrobeTablePath, () => new WardrobeTemplateData { data = wardrobeRows.ToArray() });

        var cameraObject = new SceneObject(World, "Main Camera") { Tag = Camera.MainCameraTag };
        MainCamera = cameraObject.AddComponent<Camera>();
        MainCamera.Depth = -5f;
        MainCamera.ViewportRect = new RectangleF(0f, 0f, 1f, 0.75f);
        MainCamera.CullingMask = ~(1 << BasketLayer);

        Root = new SceneObject(World, name);
        Root.SetActive(false);
        Controller = Root.AddComponent<LevelController>();
        Controller.closeSettings = new CameraSettings { cameraPos = new Vector3(0f, 0f, -20f), cameraFocalLength = 20f };
        Controller.defaultSettings = new CameraSettings { cameraPos = new Vector3(0f, 0f, -30f), cameraFocalLength = 20f };
        wardrobes = PlayFixtures.Child(World, Root, LevelController.WardrobesName);
        Controller.wardrobe = wardrobes;

        var basketHolder = PlayFixtures.Child(World, Root, LevelController.BasketName);
        var basketCameraObject = PlayFixtures.Child(World, basketHolder, "BasketCamera");
        basketCameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -30f);
        BasketCamera = basketCameraObject.AddComponent<Camera>();
        BasketCamera.FocalLength = 20f;
        BasketCamera.ViewportRect = new RectangleF(0f, 0.75f, 1f, 0.25f);
        BasketCamera.CullingMask = 1 << BasketLayer;
        row = PlayFixtures.Child(World, basketHolder, "Row");
        Baskets = row.AddComponent<BasketController>();
        Baskets.basketCamera = BasketCamera;
        Baskets.levelController = Controller;
        Controller.basketController = Baskets;
    }

    public World World => play.World;

    public SceneObject Root { get; }

    public LevelController Controller { get; }

    public BasketController Baskets { get; }

    public Camera MainCamera { get; }

    public Camera BasketCamera { get; }

    /// <summary>What the row's set-up answered: the level's total progress weight.</summary>
    public float TotalWeight { get; private set; }

    /// <summary>The item template and red preview of a kind, and its item-table row.</summary>
    public void AddKind<T>(ItemType kind, int length = 1, int width = 1, int height = 1, float weight = 1f) where T : ItemBase, new()
    {
        play.AddItemRow(kind.ToString(), length, width, height, weight);
        PlayFixtures.RegisterItem<T>(World, "Prefabs/Items/" + kind, kind, length, width, height);
        World.Resources.RegisterTemplate("Prefabs/Red/" + kind + "Red", w =>
        {
            var red = PlayFixtures.BuildItem<ItemBase>(w, kind);
            red.SceneObject.Name = kind + "Red";
            return red.SceneObject;
        });
    }

    /// <summary>A wardrobe of kind T at <paramref name="position"/> with its table row, touch colliders sized from it and a camera spot in front (above, for a floor).</summary>
    public T AddWardrobe<T>(int length, int width, int height, bool ignoreWidth, bool ignoreHeight, Vector3 position, params ItemType[] kinds) where T : WardrobeBase, new()
    {
        var index = Controller.wardrobes.Count + 1;
        var key = Controller.LevelName + "_" + index.ToString(CultureInfo.InvariantCulture);
        wardrobeRows.Add(new WardrobeTemplate { key = key, Index = index, Length = length, Width = width, Height = height, IgnoreWidth = ignoreWidth, IgnoreHeight = ignoreHeight });
        World.Resources.Register(WardrobeTablePath, () => new WardrobeTemplateData { data = wardrobeRows.ToArray() });
        WardrobeTemplateData.Reload(WardrobeTablePath);

        var root = PlayFixtures.Child(World, wardrobes, index.ToString(CultureInfo.InvariantCulture));
        root.Transform.LocalPosition = position;
        var wardrobe = root.AddComponent<T>();
        wardrobe.uguiEvent = root.AddComponent<UGUIEvent>();
        wardrobe.containsItem = kinds.ToList();
        wardrobe.itemPlacePos = PlayFixtures.Child(World, root, "items").Transform;
        var touch = PlayFixtures.Child(World, root, "touch");
        wardrobe.colliderObj = touch;
        var tap = PlayFixtures.Child(World, root, "tap");
        wardrobe.eventCollider = tap;
        var click = tap.AddComponent<BoxCollider>();
        switch (wardrobe)
        {
            case ArrayedWardrobe arrayed:
                arrayed.touchCollider_back = Collider(touch, "back");
                arrayed.touchCollider_left = Collider(touch, "left");
                arrayed.touchCollider_right = Collider(touch, "right");
                arrayed.clickCollider = click;
                break;
            case CelledWardrobe celled:
                celled.touchCollider = Collider(touch, "floor");
                celled.clickCollider = click;
                break;
            case StackedWardrobe stacked:
                stacked.touchColliderBack = Collider(touch, "back");
                stacked.touchColliderDown = Collider(touch, "floor");
                stacked.clickCollider = click;
                break;
        }

        wardrobe.RefreshCollider(key, false, false);
        wardrobe.cameraSettings = wardrobe is CelledWardrobe
            ? new CameraSettings { cameraPos = position + new Vector3(0f, 10f, 0f), cameraRot = new Vector3(90f, 0f, 0f), cameraFocalLength = 20f }
            : new CameraSettings { cameraPos = position + new Vector3(0f, 0f, -10f), cameraFocalLength = 20f };
        Controller.wardrobes.Add(wardrobe);
        return wardrobe;
    }

    /// <summary>The table row of the wardrobe at <paramref name="index"/>, to set locks and tasks before the level wakes.</summary>
    public WardrobeTemplate Row(int index) => wardrobeRows[index];

    public ItemBasket AddBasket(ItemType kind, int count)
    {
        var basket = PlayFixtures.BuildBasket(World, kind, count, row.Transform);
        SetLayer(basket.SceneObject, BasketLayer);
        Baskets.baskets.Add(basket);
        return basket;
    }

    /// <summary>Wakes the level and runs the game manager's part: set-up, camera, the tap to start; the row is in and the wardrobes tappable.</summary>
    public LevelController Start()
    {
        Baskets.RefreshBasketsPos();
        Root.SetActive(true);
        play.Manager.levelController = Controller;
        play.Manager.camera = MainCamera;
        Controller.Init();
        Controller.SetCamera(MainCamera);
        TotalWeight = Baskets.Init();
        play.Step();
        Controller.OpenWardrobeDoor(null);
        play.RunFor(0.8);
        return Controller;
    }

    /// <summary>Taps a closed wardrobe and waits for the camera to fly in and the row to come back.</summary>
    public void Open(WardrobeBase wardrobe)
    {
        play.Harness.Finger.Tap(OnMain(wardrobe.Transform.Position));
        play.RunFor(1.3);
    }

    /// <summary>Taps a basket's card through the basket camera and waits for it to rise.</summary>
    public void Select(ItemBasket basket)
    {
        play.Harness.Finger.Tap(OnBaskets(basket.Transform.Position));
        play.RunFor(0.6);
    }

    /// <summary>Where a wardrobe-local point shows through the main camera.</summary>
    public Vector2 OnMain(WardrobeBase wardrobe, Vector3 local) => OnMain(wardrobe.Transform.TransformPoint(local));

    public Vector2 OnMain(Vector3 world) => Engine.Hosting.HeadlessFinger.ScreenPointOf(MainCamera, world);

    public Vector2 OnBaskets(Vector3 world) => Engine.Hosting.HeadlessFinger.ScreenPointOf(BasketCamera, world);

    private static BoxCollider Collider(SceneObject parent, string name) =>
        PlayFixtures.Child(parent.World, parent, name).AddComponent<BoxCollider>();

    private static void SetLayer(SceneObject obj, int layer)
    {
        obj.Layer = layer;
        foreach (var child in obj.Transform.Children)
        {
            SetLayer(child.SceneObject, layer);
        }
    }
}
