namespace Vorlane.Game.Flow;

/// <summary>Where the game manager's sound calls go until the sound facade is connected.</summary>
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
