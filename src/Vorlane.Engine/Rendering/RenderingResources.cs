/*
 * Ties each file extension to a loader callback on the given store, and hands one colour parser,
 * which throws on any other JSON shape, to the prefab and particle template values.
 */
using System.Text.Json.Nodes;
using Vorlane.Engine.Rendering.Animation;
using Vorlane.Engine.Rendering.Files;
using Vorlane.Engine.Rendering.Particles;
using Vorlane.Engine.Rendering.Video;
using Vorlane.Engine.Resources;
using Vorlane.Engine.Resources.Prefabs;

namespace Vorlane.Engine.Rendering;

/// <summary>Installs the readers of the rendering data files, PNG pictures included.</summary>
public static class RenderingResources
{
    public static void Register(ResourceStore store)
    {
        // These two calls take no store, so the colour parser is not tied to the one passed in;
        // [1, 0, 0] gives opaque red because a missing fourth number becomes alpha 1.
        PrefabValueConverters.Register(ReadColor);
        ParticleTemplateValues.Register(ReadColor);
        // The lambda reads DecodeOnLoad each time it runs, so changing the flag after registration
        // affects later loads.
        store.RegisterFileLoader(PngFile.Extension, file => PngFile.Load(file, decodeNow: store.DecodeOnLoad));
        store.RegisterFileLoader(MeshFile.Extension, MeshFile.Load);
        // Textures a material names are resolved through the same store, by whatever loaders it
        // holds at that moment.
        store.RegisterFileLoader(MaterialFile.Extension, file => MaterialFile.Load(file, store.Load<Texture>));
        store.RegisterFileLoader<AnimatorController>(AnimatorControllerFile.Extension, AnimatorControllerFile.Load);
        // The loader opens the PNG beside the description itself, bypassing the store, and reads
        // its pixels at once to pack the frames.
        store.RegisterFileLoader<VideoClip>(SpriteSheetClip.Extension, SpriteSheetClip.Load);
        store.RegisterFileLoader(SpriteFile.Extension, file => SpriteFile.Read(File.ReadAllText(file), store.Load<Texture>, Path.GetFileName(file)));
    }

    // Template files write colours as "#RRGGBB[AA]" or as [r, g, b] / [r, g, b, a] in 0..1.
    private static Color ReadColor(JsonNode node) => node switch
    {
        JsonValue text when text.TryGetValue<string>(out var hex) => Color.FromHex(hex),
        JsonArray { Count: 3 or 4 } array => new Color(
            (float)array[0]!.GetValue<double>(),
            (float)array[1]!.GetValue<double>(),
            (float)array[2]!.GetValue<double>(),
            array.Count == 4 ? (float)array[3]!.GetValue<double>() : 1f),
        _ => throw new InvalidDataException($"{node.ToJsonString()} is not a colour"),
    };
}
