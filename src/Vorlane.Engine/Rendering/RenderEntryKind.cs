namespace Vorlane.Engine.Rendering;

public enum RenderEntryKind
{
    /// <summary>Draw <see cref="RenderEntry.Mesh"/> with <see cref="RenderEntry.World"/>.</summary>
    Mesh,

    /// <summary>Draw <see cref="RenderEntry.Quad"/> (local corners) with <see cref="RenderEntry.World"/>, textured by the sprite and tinted.</summary>
    Sprite,

    /// <summary>Draw the live particles of <see cref="RenderEntry.Particles"/> as camera-facing quads; positions are in the space of <see cref="RenderEntry.World"/>.</summary>
    Particles,
}
