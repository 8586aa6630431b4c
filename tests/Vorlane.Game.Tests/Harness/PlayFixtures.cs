using System.Globalization;
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Physics;
using Vorlane.Engine.Rendering;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Items;

namespace Vorlane.Game.Tests.Harness;

/// <summary>Small items and baskets built in code, the way the content's templates are laid out.</summary>
public static class PlayFixtures
{
    public const float BodyRaise = 0.5f;

    public static readonly Material TemplateMaterial = new("template");

    /// <summary>An item: a root with the kind's component, a collider and an event adapter, and a raised body that draws it.</summary>
    public static T BuildItem<T>(World world, ItemType kind, Transform? parent = null) where T : ItemBase, new()
    {
        var root = new SceneObject(world, kind.ToString());
        root.Transform.SetParent(parent, keepWorld: false);
        var body = new SceneObject(world, "body");
        body.Transform.SetParent(root.Transform, keepWorld: false);
        body.Transform.LocalPosition = new Vector3(0f, BodyRaise, 0f);
        var filter = body.AddComponent<MeshFilter>();
        var renderer = body.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = TemplateMaterial;

        var item = root.AddComponent<T>();
        item.type = kind;
        item.body = body.Transform;
        item.collider = root.AddComponent<BoxCollider>();
        item.uguiEvent = root.AddComponent<UGUIEvent>();
        item.renderer = renderer;
        switch (item)
        {
            case SundriesItem sundries:
                sundries.filter = filter;
                break;
            case DressItem dress:
                dress.boneCollider = body.AddComponent<BoneCollider>();
                break;
            case TrousersItem trousers:
                trousers.boneCollider = body.AddComponent<BoneCollider>();
                break;
        }

        return item;
    }

    /// <summary>Registers an item template at <paramref name="path"/>, built like <see cref="BuildItem{T}"/> with the given size.</summary>
    public static void RegisterItem<T>(World world, string path, ItemType kind, int length = 1, int width = 1, int height = 1) where T : ItemBase, new() =>
        world.Resources.RegisterTemplate(path, w =>
        {
            var item = BuildItem<T>(w, kind);
            item.data = new ItemData { Length = length, Width = width, Height = height };
            item.collider!.Size = new Vector3(length, height, width);
            return item.SceneObject;
        });

    /// <summary>
    /// A basket card of <paramref name="count"/> objects named "1", "2", ...: a touchable card child (whose
    /// parent is the basket), a frame, a sign, an icon, an arrow and the object node.
    /// </summary>
    public static ItemBasket BuildBasket(World world, ItemType kind, int count, Transform? parent = null)
    {
        var root = new SceneObject(world, kind.ToString());
        root.Transform.SetParent(parent, keepWorld: false);
        var basket = root.AddComponent<ItemBasket>();
        basket.type = kind;
        basket.frame = Child(world, root, "frame").AddComponent<SpriteRenderer>();
        basket.sign = Child(world, root, "sign").AddComponent<SpriteRenderer>();
        basket.icon = Child(world, root, "icon").AddComponent<SpriteRenderer>();
        var arrow = Child(world, root, "arrow");
        arrow.Transform.LocalPosition = new Vector3(0f, 15f, 10f);
        arrow.SetActive(false);
        basket.arrow = arrow.Transform;
        var card = Child(world, root, "card");
        card.AddComponent<BoxCollider>().Size = new Vector3(8f, 8f, 1f);
        basket.uguiEvent = card.AddComponent<UGUIEvent>();
        var node = Child(world, root, "items");
        basket.itemNode = node.Transform;
        for (var i = 1; i <= count; i++)
        {
            var go = Child(world, node, i.ToString(CultureInfo.InvariantCulture));
            go.Transform.LocalPosition = new Vector3(i, 0f, 0f);
        }

        return basket;
    }

    public static SceneObject Child(World world, SceneObject parent, string name)
    {
        var child = new SceneObject(world, name);
        child.Transform.SetParent(parent.Transform, keepWorld: false);
        return child;
    }
}
