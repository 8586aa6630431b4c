namespace Vorlane.Engine.Routines;

/// <summary>Resumes a routine once this many unscaled seconds have passed; immutable and shareable.</summary>
public sealed class WaitRealSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
