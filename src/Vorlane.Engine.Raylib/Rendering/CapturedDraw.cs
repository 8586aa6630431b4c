using System.Numerics;
using EngineMesh = Vorlane.Engine.Rendering.Mesh;
using EngineTexture = Vorlane.Engine.Rendering.Texture;

namespace Vorlane.Engine.Raylib.Rendering;

/// <summary>
/// One draw of a captured pass: a mesh with its material uniforms and model matrix (raylib layout), or a
/// run of batched quads (sprites, particles) with their GL-space corners.
/// </summary>
public sealed record CapturedDraw
{
    public EngineMesh? Mesh { get; init; }

    public Vector4 Diffuse { get; init; }

    public EngineTexture? Texture { get; init; }

    public float Lighting { get; init; }

    public Vector3 Emission { get; init; }

    public Vector2 TextureScale { get; init; }

    public Vector2 TextureOffset { get; init; }

    public Matrix4x4 Model { get; init; }

    public bool CullBackFaces { get; init; }

    /// <summary>Drawn without depth writes, after the opaque draws.</summary>
    public bool Transparent { get; init; }

    /// <summary>For quads: four corners each, GL-space position, texture coordinate and colour.</summary>
    public List<(Vector3 Position, Vector2 Uv, Raylib_cs.Color Color)> Corners { get; } = [];
}
