using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Resources.Prefabs;
using Vorlane.Game.Items;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow.Art;

/// <summary>
/// "Prefabs/CountDown": the trial bar authored with the basket card's art, with the ring's behaviour on it.
/// The authored file is art only, so it is read here and given the component; without the file a plain
/// bar is drawn in its place.
/// </summary>
internal static class CountDownTemplate
{
    public const string MaskName = "mask";

    public static SceneObject Build(World world)
    {
        var file = world.Resources.ContentFile(ItemBasket.CountDownPath + PrefabFile.Extension);
        var root = file is not null && File.Exists(file) ? PrefabBuilder.Build(world, PrefabFile.Read(file), file) : Drawn(world);
        var ring = root.GetComponent<CountDown>() ?? root.AddComponent<CountDown>();
        ring.mask ??= root.Transform.Find(MaskName);
        return root;
    }

    private static SceneObject Drawn(World world)
    {
        var root = new SceneObject(world, "CountDown");
        root.Transform.LocalScale = new Vector3(2.5f);
        Bar(root, "track", TaskArt.BarTrack, new Vector3(-0.46f, 0f, 0.01f), 10);
        Bar(root, "fill", TaskArt.BarFill, new Vector3(-0.46f, 0f, 0f), 11);
        Bar(root, MaskName, TaskArt.BarKnob, new Vector3(0.2f, 0f, -0.01f), 12);
        return root;
    }

    private static void Bar(SceneObject root, string name, string art, Vector3 position, int order)
    {
        var part = new SceneObject(root.World, name);
        part.Transform.SetParent(root.Transform, keepWorld: false);
        part.Transform.LocalPosition = position;
        var sprite = part.AddComponent<SpriteRenderer>();
        sprite.Sprite = TaskUi.Art(art);
        sprite.SortingOrder = order;
    }
}
