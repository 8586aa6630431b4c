namespace Vorlane.Engine.Routines;

/// <summary>Resumes a routine once this many scaled seconds have passed; immutable, so one object can serve every routine.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
