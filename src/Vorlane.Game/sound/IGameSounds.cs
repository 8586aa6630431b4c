namespace Vorlane.Game.Sound;

/// <summary>Where the game manager's sound keys go: the sound facade, or a listener that a test or tool installs.</summary>
public interface IGameSounds
{
    void Play(string key);

    bool IsPlaying(string key);
}
