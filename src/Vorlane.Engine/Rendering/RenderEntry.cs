using System.Numerics;
using Vorlane.Engine.Rendering.Particles;

namespace Vorlane.Engine.Rendering;

/// <summary>One draw: what to draw, with which material, where; see <see cref="Kind"/> for which fields apply.</summary>
public readonly record struct RenderEntry
{
    public RenderEntryKind Kind { get; init; }

    /// <summary>Local to world (row-vector convention); identity for particles simulated in world space.</summary>
    public Matrix4x4 World { get; init; }

    /// <summary>Never null: a renderer without a material gets the list's default one.</summary>
    public Material Material { get; init; }

    /// <summary>The material slot on the renderer; slots past the first are extra passes over the same mesh.</summary>
    public int MaterialSlot { get; init; }

    public Mesh? Mesh { get; init; }

    /// <summary>The mesh or sprite renderer behind the entry; null for particles.</summary>
    public Renderer? Renderer { get; init; }

    public Sprite? Sprite { get; init; }

    public SpriteQuad Quad { get; init; }

    /// <summary>The renderer's own tint (the sprite colour; white otherwise), to multiply with the material colour.</summary>
    public Color Tint { get; init; }

    public ParticleSystem? Particles { get; init; }

    /// <summary>Squared distance from the camera to the bounds' centre, used for back-to-front order.</summary>
    public float DistanceSquared { get; init; }

    public int SortingOrder { get; init; }

    public int RenderQueue { get; init; }

    /// <summary>Position in the hierarchy walk; breaks ties so the order never flickers.</summary>
    public int Sequence { get; init; }
}
