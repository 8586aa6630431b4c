using Vorlane.Game.Sound;

namespace Vorlane.Game.Flow;

public sealed partial class GameManager
{
    public static void PlaySound(string key)
    {
        Engine.Core.World.Current.Services.Get<IGameSounds>("the game manager")?.Play(key);
    }

    public static bool IsPlaySound(string key) => Engine.Core.World.Current.Services.Get<IGameSounds>("the game manager")?.IsPlaying(key) ?? false;

    /// <summary>Grants one sound per tenth of a second, so a burst of placements makes one sound.</summary>
    public static bool CanPlaySound() => GameSound.CanPlaySound();
}
