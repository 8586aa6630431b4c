using Vorlane.Engine.Core;
using Vorlane.Engine.Resources.Prefabs;

namespace Vorlane.Game.Items;

/// <summary>
/// Builds item templates as plain visuals: the template file is read as data and only its meshes and renderers are
/// kept, so the gallery shows items without waking their behaviours (and without needing their classes).
/// </summary>
internal static class ItemGalleryVisuals
{
    private static readonly HashSet<string> Kept = new(StringComparer.Ordinal)
    {
        "MeshFilter", "MeshRenderer", "Vorlane.Engine.Rendering.MeshFilter", "Vorlane.Engine.Rendering.MeshRenderer",
    };

    /// <summary>The template at the resource path as a visual under <paramref name="parent"/>, body set down in its place; null when there is none.</summary>
    public static SceneObject? Build(World world, string path, Transform parent)
    {
        var file = world.Resources.ContentFile(path + PrefabFile.Extension);
        if (file is null || !File.Exists(file))
        {
            world.Log.Warning($"item gallery: no template {path}");
            return null;
        }

        try
        {
            var node = PrefabFile.Read(file);
            Strip(node);
            foreach (var child in node.Children)
            {
                // Placed items wait above their place until they drop; the gallery shows them landed.
                child.Position = child.Position with { Y = 0f };
            }

            var visual = PrefabBuilder.Build(world, node, file);
            visual.Transform.SetParent(parent, keepWorld: false);
            return visual;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or InvalidOperationException or System.Text.Json.JsonException)
        {
            world.Log.Error($"item gallery: {path} could not be read: {error.Message}");
            return null;
        }
    }

    private static void Strip(PrefabNode node)
    {
        node.Components.RemoveAll(c => !Kept.Contains(c.Type));
        foreach (var child in node.Children)
        {
            Strip(child);
        }
    }
}
