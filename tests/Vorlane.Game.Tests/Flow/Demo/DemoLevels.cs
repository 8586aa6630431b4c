/*
 * Builds small levels in code and registers them as templates, so that the demo tests can open
 * them by path like any other level. Install first registers the dress and shirt items, then the
 * item and wardrobe tables, and last a template per path whose Build runs when the level is
 * instantiated. Build puts together the controller, two rails through AddRail, the basket camera
 * and one basket per kind. Table rows and rails are tied together by keys made of the level name
 * and the rail number, so the two sides have to agree on both.
 */
using System.Globalization;
using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.Physics;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Items;
using Vorlane.Game.Level;
using Vorlane.Game.Shell.Config;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Flow.Demo;

/// <summary>
/// Small playable levels as templates: two rails side by side, one for dresses and one for shirts, and a row
/// with a basket of each, so a level is won once both rails are full.
/// </summary>
public static class DemoLevels
{
    public const string ItemTablePath = "Test/ItemsTemplateData";
    public const string WardrobeTablePath = "Test/WardrobeTemplateData";
    /// <summary>
    /// Sets both the length of a rail and the amount passed for each basket. The items are one unit
    /// long, so four of them fill a rail exactly; changing only one of the two uses would make the
    /// levels unwinnable or leave items over.
    /// </summary>
    public const int RailLength = 4;

    /// <summary>Registers the item kinds, the tables and one level template per path.</summary>
    public static void Install(World world, params string[] paths) => Install(world, ItemType.Dress, ItemType.Shirt, paths);

    /// <summary>As <see cref="Install(World, string[])"/>, with rails that take other kinds than the baskets hold.</summary>
    public static void Install(World world, ItemType leftRail, ItemType rightRail, params string[] paths) => Install(world, leftRail, rightRail, false, paths);

    /// <summary>As <see cref="Install(World, string[])"/>, with the shirt rail behind a video padlock.</summary>
    public static void InstallWithVideoLock(World world, params string[] paths) => Install(world, ItemType.Dress, ItemType.Shirt, true, paths);

    /// <summary>
    /// The baskets hold dresses and shirts whatever the rails accept. Passing another kind for the
    /// rails, such as towels, therefore gives a level in which nothing can be placed.
    /// </summary>
    private static void Install(World world, ItemType leftRail, ItemType rightRail, bool lockRightRail, string[] paths)
    {
        var items = new List<ItemsTemplate>();
        foreach (var kind in new[] { ItemType.Dress, ItemType.Shirt })
        {
            items.Add(new ItemsTemplate { key = kind.ToString(), ItemPath = "Prefabs/Items/", RedPath = "Prefabs/Red/", Length = 1, Width = 1, Height = 3, Weight = 1f });
            PlayFixtures.RegisterItem<DressItem>(world, "Prefabs/Items/" + kind, kind, 1, 1, 3);
            // The name registered here joins RedPath, the kind and "Red", for example
            // Prefabs/Red/DressRed, and the object built carries the same last part as its name.
            world.Resources.RegisterTemplate("Prefabs/Red/" + kind + "Red", w =>
            {
                var red = PlayFixtures.BuildItem<ItemBase>(w, kind);
                red.SceneObject.Name = kind + "Red";
                return red.SceneObject;
            });
        }

        world.Resources.Register(ItemTablePath, () => new ItemsTemplateData { data = items.ToArray() });
        // Registering only puts the table under its test path; Reload is what makes
        // ItemsTemplateData read it, so it must come second. The wardrobe table below follows the
        // same order.
        ItemsTemplateData.Reload(ItemTablePath);

        var rows = new List<WardrobeTemplate>();
        foreach (var path in paths)
        {
            // Keeps what follows the last slash, or the whole path when there is none, since
            // LastIndexOf then gives -1 and the slice starts at 0.
            var name = path[(path.LastIndexOf('/') + 1)..];
            for (var i = 1; i <= 2; i++)
            {
                // The locks are looked up without the level's kind ("level1_b_2" as "level1_2").
                foreach (var stem in new[] { name, name.Split('_')[0] }.Distinct())
                {
                    // A level named "level1_b" gets rows "level1_b_2" and "level1_2" for its
                    // second rail; a name without an underscore yields a single stem, and Distinct
                    // keeps its row from being added twice. NeedRv is set only for number 2, the
                    // right rail.
                    rows.Add(new WardrobeTemplate { key = stem + "_" + i.ToString(CultureInfo.InvariantCulture), Index = i, Length = RailLength, Width = 2, Height = 3, IgnoreWidth = true, IgnoreHeight = true, NeedRv = lockRightRail && i == 2 });
                }
            }
        }

        world.Resources.Register(WardrobeTablePath, () => new WardrobeTemplateData { data = rows.ToArray() });
        WardrobeTemplateData.Reload(WardrobeTablePath);
        foreach (var path in paths)
        {
            // The level is built inside the delegate, so opening the same path again makes fresh
            // rails and baskets.
            world.Resources.RegisterTemplate(path, w => Build(w, path[(path.LastIndexOf('/') + 1)..], leftRail, rightRail));
        }
    }

    private static SceneObject Build(World world, string name, ItemType leftRail, ItemType rightRail)
    {
        var root = new SceneObject(world, name);
        var controller = root.AddComponent<LevelController>();
        controller.defaultSettings = new CameraSettings { cameraPos = new Vector3(0f, 2f, -34f), cameraFocalLength = 20f };
        controller.closeSettings = new CameraSettings { cameraPos = new Vector3(0f, 0f, -26f), cameraFocalLength = 20f };
        var wardrobes = PlayFixtures.Child(world, root, LevelController.WardrobesName);
        controller.wardrobe = wardrobes;
        // The left rail must be added first: AddRail numbers by position in the list, so this one
        // becomes 1 and the next 2, the number that carries the video lock in the table.
        AddRail(world, controller, wardrobes, new Vector3(-3f, 3f, 0f), leftRail);
        AddRail(world, controller, wardrobes, new Vector3(3f, 3f, 0f), rightRail);

        var holder = PlayFixtures.Child(world, root, LevelController.BasketName);
        var lens = PlayFixtures.Child(world, holder, "BasketCamera");
        lens.Transform.LocalPosition = new Vector3(0f, 0f, -60f);
        var camera = lens.AddComponent<Camera>();
        camera.FocalLength = 20f;
        // The row needs its camera and its controller, and the controller needs the row, so the
        // links are set in both directions before any basket is added.
        var row = PlayFixtures.Child(world, holder, "Row").AddComponent<BasketController>();
        row.basketCamera = camera;
        row.levelController = controller;
        controller.basketController = row;
        foreach (var kind in new[] { ItemType.Dress, ItemType.Shirt })
        {
            var basket = PlayFixtures.BuildBasket(world, kind, RailLength, row.Transform);
            basket.Transform.LocalPosition = new Vector3(0f, -8f, 0f);
            row.baskets.Add(basket);
        }

        row.RefreshBasketsPos();
        // This shift comes after the layout call and adds to the positions it left, so the whole
        // row drops by 8 and keeps its spacing.
        foreach (var basket in row.baskets)
        {
            basket.Transform.LocalPosition += new Vector3(0f, -8f, 0f);
        }

        return root;
    }

    private static void AddRail(World world, LevelController controller, SceneObject wardrobes, Vector3 position, ItemType kind)
    {
        // Counted before the rail is added to the list at the end of this method, so the numbers
        // start at 1 and match the Index column of the wardrobe table.
        var index = controller.wardrobes.Count + 1;
        var root = PlayFixtures.Child(world, wardrobes, index.ToString(CultureInfo.InvariantCulture));
        root.Transform.LocalPosition = position;
        var rail = root.AddComponent<ArrayedWardrobe>();
        rail.uguiEvent = root.AddComponent<UGUIEvent>();
        rail.containsItem = [kind];
        rail.itemPlacePos = PlayFixtures.Child(world, root, "items").Transform;
        // Two separate children carry the colliders: "tap" holds the one for clicking the rail,
        // "touch" the back, left and right ones used while items are placed.
        var touch = PlayFixtures.Child(world, root, "touch");
        rail.colliderObj = touch;
        var tap = PlayFixtures.Child(world, root, "tap");
        rail.eventCollider = tap;
        rail.clickCollider = tap.AddComponent<BoxCollider>();
        rail.touchCollider_back = PlayFixtures.Child(world, touch, "back").AddComponent<BoxCollider>();
        rail.touchCollider_left = PlayFixtures.Child(world, touch, "left").AddComponent<BoxCollider>();
        rail.touchCollider_right = PlayFixtures.Child(world, touch, "right").AddComponent<BoxCollider>();
        // The key has the form of the table's rows, level name, underscore and rail number. The
        // colliders it concerns must be assigned by now, which is why the call stands after them.
        rail.RefreshCollider(controller.LevelName + "_" + index.ToString(CultureInfo.InvariantCulture), false, false);

        // The controller set its wardrobes up when it woke, before the rails were there.
        rail.InitTask(controller.LevelName + "_" + index.ToString(CultureInfo.InvariantCulture), false, false);
        // The close-up eye stands 10 units in front of the rail at the same height, so the left
        // rail at (-3, 3, 0) is viewed from (-3, 3, -10).
        rail.cameraSettings = new CameraSettings { cameraPos = position + new Vector3(0f, 0f, -10f), cameraFocalLength = 20f };
        controller.wardrobes.Add(rail);
    }
}
