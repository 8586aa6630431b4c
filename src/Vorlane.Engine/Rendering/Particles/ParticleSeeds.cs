namespace Vorlane.Engine.Rendering.Particles;

/// <summary>Seeds for emitters that were given none, counted per world so that a run's sparkles repeat whatever else runs.</summary>
internal sealed class ParticleSeeds
{
    private uint given;

    public uint Next() => ++given;
}
