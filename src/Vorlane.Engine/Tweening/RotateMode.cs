namespace Vorlane.Engine.Tweening;

/// <summary>How a rotation tween travels to its target angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest way round; a target past 360° lands on the same orientation.</summary>
    Fast,

    /// <summary>Blends the angles themselves, so a target of 720° spins twice.</summary>
    FastBeyond360,
}
