using System.Numerics;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Meshes;

namespace Vorlane.ContentGen.Geometry;

/// <summary>
/// An item's shape in two layers: the main part, which the variant's material or mesh restyles, and the trim
/// (hangers, clasps, metal), which keeps its own colours whatever the variant.
/// </summary>
public sealed class Model
{
    public List<CombineInstance> Main { get; } = new();

    public List<CombineInstance> Trim { get; } = new();

    public Model Add(Mesh mesh, Matrix4x4 pose, Color color)
    {
        Main.Add(new CombineInstance(mesh, pose, color));
        return this;
    }

    public Model AddTrim(Mesh mesh, Matrix4x4 pose, Color color)
    {
        Trim.Add(new CombineInstance(mesh, pose, color));
        return this;
    }

    /// <summary>Adds every part of another model, moved by <paramref name="pose"/>.</summary>
    public Model Merge(Model other, Matrix4x4 pose)
    {
        foreach (var part in other.Main)
        {
            Main.Add(part with { Transform = part.Transform * pose });
        }

        foreach (var part in other.Trim)
        {
            Trim.Add(part with { Transform = part.Transform * pose });
        }

        return this;
    }

    public static Mesh? Combine(IReadOnlyList<CombineInstance> parts, string name) =>
        parts.Count == 0 ? null : MeshCombiner.Combine(parts, name);
}
