namespace Vorlane.Engine.Routines;

/// <summary>Resumes a routine after this many frames; <c>yield return null</c> is one frame.</summary>
public sealed class WaitFrames(int frames)
{
    public static readonly WaitFrames One = new(1);

    public int Frames { get; } = Math.Max(1, frames);
}
