using Vorlane.Engine.Rendering;

namespace Vorlane.ContentGen.Geometry;

/// <summary>
/// What a model builder is asked for: the skin whose shape to build, a shape variant for kinds whose variants are
/// different meshes, and the colours baked into the main part (white when the material carries the colour).
/// </summary>
public readonly record struct ModelStyle(int Skin, int Shape, Color Hue, Color Accent, Color Deep)
{
    public static ModelStyle Undyed(int skin, int shape) =>
        new(skin, shape, Color.White, new Color(0.93f, 0.93f, 0.93f), new Color(0.82f, 0.82f, 0.82f));
}
