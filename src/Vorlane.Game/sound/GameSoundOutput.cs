namespace Vorlane.Game.Sound;

/// <summary>The game manager's sound keys played through the sound facade.</summary>
public sealed class GameSoundOutput : IGameSounds
{
    public void Play(string key) => GameSound.PlaySound(key);

    public bool IsPlaying(string key) => GameSound.IsPlaySound(key);
}
