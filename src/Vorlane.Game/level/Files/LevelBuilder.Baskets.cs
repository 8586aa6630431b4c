/*
 * Builds the basket row of a level: a holder with its own camera, and a row whose controller lists
 * the basket cards. AddBaskets places the camera and the row, then calls AddBasket for each entry
 * of the level file. An entry that can't become a card is reported and skipped, and the rest go
 * on. The row is arranged and the layer set only after the loop, when the cards and their objects
 * hang under the holder.
 */
using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.Rendering;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Items;

using Vorlane.Game.Shell;

namespace Vorlane.Game.Level.Files;

public static partial class LevelBuilder
{
    /// <summary>The layer of the basket row, which only the basket camera draws and raycasts.</summary>
    public const int BasketLayer = 8;

    public const string BasketCameraName = "BasketCamera";
    public const string RowName = "Row";
    public const string BasketCardPath = "Prefabs/Basket_Card";
    public const string BasketObjectFolder = "Prefabs/BasketItems/";

    /// <summary>Where the basket camera stands by default: above and behind the row, looking down on it, the row in the lowest fifth of the picture.</summary>
    public static readonly LevelCamera DefaultBasketCamera = new() { Position = new Vector3(0f, 44f, -68f), Rotation = new Vector3(15f, 0f, 0f), Focal = 28f };

    public static string BasketObjectPath(string kind, string variant) => BasketObjectFolder + kind + "/" + variant;

    private static BasketController AddBaskets(BuildState build, LevelController controller)
    {
        var holder = build.Child(build.Root, LevelController.BasketName);
        var cameraObject = build.Child(holder, BasketCameraName);
        var spot = build.File.BasketCamera ?? DefaultBasketCamera;
        cameraObject.Transform.LocalPosition = spot.Position;
        cameraObject.Transform.LocalEulerAngles = spot.Rotation;
        var camera = cameraObject.AddComponent<Camera>();
        camera.FocalLength = spot.Focal;
        // The mask has one bit per layer: 1 << 8 is 256, so this camera draws nothing but layer 8,
        // and the holder must be put on that layer below to be seen.
        camera.CullingMask = 1 << BasketLayer;
        cameraObject.AddComponent<BasketRowViewport>();

        // The row is drawn over the room: the picture keeps what the main camera drew and adds the baskets.
        camera.ClearFlags = CameraClearFlags.Depth;
        camera.BackgroundColor = Vector4.Zero;
        camera.Depth = -1f;

        var row = build.Child(holder, RowName);
        var baskets = row.AddComponent<BasketController>();
        baskets.basketCamera = camera;
        baskets.levelController = controller;
        foreach (var entry in build.File.Baskets)
        {
            // A null was already reported by AddBasket. Skipping it closes the gap, so an index in
            // this list can differ from the entry's index in the file.
            if (AddBasket(build, row, entry) is { } basket)
            {
                baskets.baskets.Add(basket);
            }
        }

        // Needs the full list, so it comes after the loop; a card added later would not be counted
        // in the arrangement.
        baskets.RefreshBasketsPos();
        Utils.SetLayerInChildren(holder, BasketLayer);
        return baskets;
    }

    private static ItemBasket? AddBasket(BuildState build, SceneObject row, LevelBasket entry)
    {
        if (!ItemKindNames.TryParse(entry.Kind, out var kind))
        {
            build.Problem($"basket {entry.Kind}: not an item kind; left out");
            return null;
        }

        var card = build.World.Resources.Instantiate(BasketCardPath, row.Transform);
        if (card is null)
        {
            build.Problem($"basket {entry.Kind}: the card {BasketCardPath} is missing; left out");
            return null;
        }

        var basket = card.AddComponent<ItemBasket>();
        basket.type = kind;
        basket.replaceSkinIndex = entry.TrialSkin;
        basket.frame = card.Transform.Find("frame")?.SceneObject.GetComponent<SpriteRenderer>();
        basket.sign = card.Transform.Find("frame/sign")?.SceneObject.GetComponent<SpriteRenderer>();
        basket.icon = card.Transform.Find("frame/icon")?.SceneObject.GetComponent<SpriteRenderer>();
        basket.arrow = card.Transform.Find("arrow");
        // The objects are parented to this node, so an empty one is made when the card has none;
        // the sprites and the arrow above may stay null instead.
        basket.itemNode = card.Transform.Find("itemNode") ?? build.Child(card, "itemNode").Transform;
        var touch = card.Transform.Find("collider")?.SceneObject ?? card;
        basket.uguiEvent = touch.AddComponent<UGUIEvent>();

        var size = BuildState.ItemSize(entry.Kind);
        // Gives one pose per object in the same order, so poses[i] below is in range for each i. A
        // kind 1 long and 2 high stands in a row; the 1×1×1 used for a kind without a table row is
        // heaped.
        var poses = BasketPile.Layout(size, entry.Objects.Count);
        for (var i = 0; i < entry.Objects.Count; i++)
        {
            var name = entry.Objects[i];
            var obj = build.World.Resources.Instantiate(BasketObjectPath(entry.Kind, name), basket.itemNode);
            if (obj is null)
            {
                build.Problem($"basket {entry.Kind}: object {name} has no template");
                // An empty object takes the place of the missing one, so the basket keeps its
                // count and its order of objects.
                obj = build.Child(basket.itemNode.SceneObject, name);
            }

            obj.Name = name;
            obj.Transform.LocalPosition = poses[i].Position;
            obj.Transform.LocalEulerAngles = poses[i].Rotation;
            obj.Transform.LocalScale = new Vector3(poses[i].Scale);
        }

        return basket;
    }

}
