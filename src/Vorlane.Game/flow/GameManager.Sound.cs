using Vorlane.Engine.Core;

namespace Vorlane.Game.Flow;

public sealed partial class GameManager
{
    /// <summary>Sounds granted by <see cref="CanPlaySound"/> are at least this far apart in game seconds.</summary>
    public const double SoundInterval = 0.1;

    private static double lastSoundTime = double.NegativeInfinity;

    public static void PlaySound(string key) => SoundOutlet.Play?.Invoke(key);

    public static bool IsPlaySound(string key) => SoundOutlet.IsPlaying?.Invoke(key) ?? false;

    /// <summary>Grants one sound per <see cref="SoundInterval"/>, so a burst of placements makes one sound.</summary>
    public static bool CanPlaySound()
    {
        var now = World.HasCurrent ? World.Current.Clock.Time : 0;
        if (now - lastSoundTime < SoundInterval)
        {
            return false;
        }

        lastSoundTime = now;
        return true;
    }
}
