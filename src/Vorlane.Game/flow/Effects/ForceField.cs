using Vorlane.Engine.Core;

namespace Vorlane.Game.Flow.Effects;

/// <summary>A point that pulls the particles of its effect in and swallows them; stronger gravity, faster pull.</summary>
public sealed class ForceField : Behaviour
{
    public float gravity = 4f;

    /// <summary>Particles closer than this, in the effect's units, are swallowed.</summary>
    public float radius = 40f;
}
