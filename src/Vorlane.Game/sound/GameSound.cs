using Vorlane.Engine.Core;

namespace Vorlane.Game.Sound;

/// <summary>
/// The sound half of the game manager: the player's sound and music switches and a throttle on top of
/// <see cref="SoundUtil"/>. The game manager's sound helpers forward here.
/// </summary>
public static class GameSound
{
    /// <summary>Sounds closer together than this (game seconds) are dropped by <see cref="CanPlaySound"/>.</summary>
    public const float ThrottleInterval = 0.1f;

    private static float lastPlaySoundTime
    {
        get => Run.lastPlaySoundTime;
        set => Run.lastPlaySoundTime = value;
    }

    /// <summary>The player's sound effects switch.</summary>
    public static bool Sound
    {
        get => Run.Sound;
        set => Run.Sound = value;
    }

    /// <summary>The player's music switch.</summary>
    public static bool Music
    {
        get => Run.Music;
        set => Run.Music = value;
    }

    /// <summary>Reads both switches from the engine's mute flags.</summary>
    public static void InitSettings()
    {
        Sound = !VeskSound2D.MuteSoundEffect;
        Music = !VeskSound2D.MuteBackground;
    }

    /// <summary>Toggles the sound switch; effects already playing go on, new ones follow it.</summary>
    public static bool SetSound()
    {
        Sound = !Sound;
        VeskSound2D.MuteSoundEffect = !Sound;
        return Sound;
    }

    /// <summary>Toggles the music switch; the music channel is muted or unmuted at once and keeps its place.</summary>
    public static bool SetMusic()
    {
        Music = !Music;
        VeskSound2D.MuteBackground = !Music;
        return Music;
    }

    public static void PlaySound(string key)
    {
        if (Sound)
        {
            SoundUtil.PlaySoundEffect(key);
        }
    }

    public static bool IsPlaySound(string key) => SoundUtil.IsPlaySoundEffect(key);

    public static void StopSound(string key) => SoundUtil.StopSoundEffect(key);

    public static void PlayBackground(string key)
    {
        if (Music)
        {
            SoundUtil.PlayBackground(key);
        }
    }

    /// <summary>Grants at most one sound per <see cref="ThrottleInterval"/> of game time, so a burst of items makes one sound.</summary>
    public static bool CanPlaySound()
    {
        var now = (float)World.Current.Clock.Time;
        if (lastPlaySoundTime != 0f && now - lastPlaySoundTime < ThrottleInterval)
        {
            return false;
        }

        lastPlaySoundTime = now;
        return true;
    }

    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public float lastPlaySoundTime;

        public bool Sound = true;

        public bool Music = true;
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
