using System.Numerics;

namespace Vorlane.Engine.Rendering.Meshes;

/// <summary>One part of a combined mesh: the mesh, where it sits (row-vector matrix) and the colour baked into its vertices.</summary>
public readonly record struct CombineInstance(Mesh Mesh, Matrix4x4 Transform, Color Color)
{
    public CombineInstance(Mesh mesh, Matrix4x4 transform)
        : this(mesh, transform, Color.White)
    {
    }
}
