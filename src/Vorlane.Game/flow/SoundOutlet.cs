namespace Vorlane.Game.Flow;

/// <summary>Takes the game manager's sound calls in place of the sound facade when set, for tests and tools that listen.</summary>
public static class SoundOutlet
{
    public static Action<string>? Play;

    public static Func<string, bool>? IsPlaying;

    internal static void ResetStatics()
    {
        Play = null;
        IsPlaying = null;
    }
}
