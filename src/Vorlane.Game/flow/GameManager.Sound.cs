using Vorlane.Game.Sound;

namespace Vorlane.Game.Flow;

public sealed partial class GameManager
{
    public static void PlaySound(string key)
    {
        if (SoundOutlet.Play is { } listener)
        {
            listener(key);
            return;
        }

        GameSound.PlaySound(key);
    }

    public static bool IsPlaySound(string key) => SoundOutlet.IsPlaying?.Invoke(key) ?? GameSound.IsPlaySound(key);

    /// <summary>Grants one sound per tenth of a second, so a burst of placements makes one sound.</summary>
    public static bool CanPlaySound() => GameSound.CanPlaySound();
}
