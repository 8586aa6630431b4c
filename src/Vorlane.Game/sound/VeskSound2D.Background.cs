/*
 * Runs the background music on one audio channel, m_bgAudioSource. The start methods that take a
 * record settle on a clip name, return early if that name is already current, and end in
 * StartMusic, which swaps the clip and fades it in. The name and record last started live in the
 * world's run state; they decide what counts as a repeat and which fade times a stop, pause or
 * resume uses. Volume fades go through the engine's fader, so SetBackgroundMusicVolume and the
 * ducking pair kill a running one before they set a level.
 */
using Vorlane.Engine.Audio;
using Vorlane.Engine.Core;
using Vorlane.Engine.Logging;

namespace Vorlane.Game.Sound;

public sealed partial class VeskSound2D
{
    /// <summary>How far the muffled music is filtered down, and how quickly.</summary>
    public const float MuffledCutoff = 800f;
    public const float MuffleTime = 0.4f;

    private static string s_lastPlayingBgMusicName
    {
        get => Run.s_lastPlayingBgMusicName;
        set => Run.s_lastPlayingBgMusicName = value;
    }

    /// <summary>
    /// The record behind the current music, null after a stop; the pause and resume fades then fall
    /// back to the default record, while StopBackgroundMusic does nothing.
    /// </summary>
    private static SoundBaseInfo? s_lastPlayingBgInfo
    {
        get => Run.s_lastPlayingBgInfo;
        set => Run.s_lastPlayingBgInfo = value;
    }

    /// <summary>The clip name of the music now current, "" when none.</summary>
    public static string CurrentBackgroundName => s_lastPlayingBgMusicName;

    /// <summary>Starts one of the record's clips, chosen at random, as the music.</summary>
    public static void PlayBackground(SoundBaseInfo? info)
    {
        if (Instance is not { } engine || info is null)
        {
            return;
        }

        // The repeat check compares clip names, not record keys: with "a:b" while a is current,
        // drawing a changes nothing and drawing b switches the music.
        PlayBackgroundMusic(engine.ChooseAny(info.Name), info);
    }

    public static System.Collections.IEnumerator PlayBackgroundAsync(SoundBaseInfo? info)
    {
        if (Instance is not { } engine || info is null)
        {
            yield break;
        }

        var name = engine.ChooseAny(info.Name);
        if (name == s_lastPlayingBgMusicName)
        {
            yield break;
        }

        AudioClip? clip = null;
        yield return LoadAudioClip(name, loaded => clip = loaded);
        // The engine may have been removed or replaced during the load; the clip is then dropped.
        // A failed load still goes to StartMusic, which logs it and leaves the current music
        // alone.
        if (Instance == engine)
        {
            engine.StartMusic(name, clip, info);
        }
    }

    /// <summary>Starts a music clip by name; the music already current is left running, not restarted.</summary>
    public static void PlayBackgroundMusic(string name, SoundBaseInfo? info)
    {
        if (Instance is not { } engine || name == s_lastPlayingBgMusicName)
        {
            return;
        }

        engine.StartMusic(name, LoadAudioClip(name), info ?? SoundBaseInfo.Default());
    }

    public static void PlayBackgroundMusic(AudioClip? clip, SoundBaseInfo? info)
    {
        if (Instance is not { } engine || clip is null || clip.Name == s_lastPlayingBgMusicName)
        {
            return;
        }

        engine.StartMusic(clip.Name, clip, info ?? SoundBaseInfo.Default());
    }

    /// <summary>Lets the music channel play again where it was.</summary>
    public static void PlayBackgroundMusic()
    {
        if (Instance?.m_bgAudioSource is not { } background)
        {
            return;
        }

        // A paused channel needs UnPause to go on from its position; Play is only for one that is
        // neither paused nor playing.
        if (background.IsPaused)
        {
            background.UnPause();
        }
        else if (!background.IsPlaying)
        {
            background.Play();
        }
    }

    /// <summary>Fades the music out with its record's fade-out and stops it.</summary>
    public static void StopBackgroundMusic()
    {
        if (Instance is not { } engine || engine.m_bgAudioSource is not { } background || s_lastPlayingBgInfo is not { } info)
        {
            return;
        }

        // Cleared at once, not when the fade ends, so a request for the same clip during the
        // fade-out counts as a new start.
        s_lastPlayingBgMusicName = "";
        engine.fader.Start(background, SoundFader.Property.Volume, 0f, info.FadeOutTime, info.FadeOutCurveId, onComplete: background.Stop);
        s_lastPlayingBgInfo = null;
    }

    public static void PauseBackgroundMusic() => Instance?.m_bgAudioSource?.Pause();

    public static void ResumeBackgroundMusic() => Instance?.m_bgAudioSource?.UnPause();

    /// <summary>Fades the music to silence and pauses it, keeping its volume for the resume.</summary>
    public static void FadePauseBackgroundMusic(float fadeTime)
    {
        if (Instance is not { } engine || engine.m_bgAudioSource is not { } background)
        {
            return;
        }

        var info = s_lastPlayingBgInfo ?? SoundBaseInfo.Default();
        // Read before the fade takes it to 0 and put back after the pause, so
        // FadeResumeBackgroundMusic finds the level to climb back to: 0.6 fades to 0, pauses, and
        // is set to 0.6 again.
        var volume = background.Volume;
        var time = fadeTime == 0f ? info.FadeOutTime : fadeTime;
        engine.fader.Start(background, SoundFader.Property.Volume, 0f, time, info.FadeOutCurveId, onComplete: () =>
        {
            background.Pause();
            background.Volume = volume;
        });
    }

    public static void FadeResumeBackgroundMusic(float fadeTime)
    {
        if (Instance is not { } engine || engine.m_bgAudioSource is not { } background)
        {
            return;
        }

        var info = s_lastPlayingBgInfo ?? SoundBaseInfo.Default();
        var volume = background.Volume;
        var time = fadeTime == 0f ? info.FadeInTime : fadeTime;
        // Silenced before UnPause, or the music would be heard at its old level before the fade
        // climbs from 0.
        background.Volume = 0f;
        background.UnPause();
        engine.fader.Start(background, SoundFader.Property.Volume, volume, time, info.FadeOutCurveId, onComplete: background.UnPause);
    }

    public static void SetBackgroundMusicVolume(float volume)
    {
        if (Instance is not { } engine || engine.m_bgAudioSource is not { } background)
        {
            return;
        }

        engine.fader.Kill(background, SoundFader.Property.Volume);
        background.Volume = volume;
    }

    /// <summary>Ducks the music under a popup: to a lower volume, or muffled by a low-pass filter.</summary>
    public static void SetBackgroundFade(bool isUseVolume, float volume)
    {
        if (Instance is not { } engine || engine.m_bgAudioSource is not { } background)
        {
            World.Current.Log.For("sound").Info("SetBackgroundFade instance is null");
            return;
        }

        if (isUseVolume)
        {
            // A running fade-in is heading somewhere; that is the volume to come back to.
            engine.currentVolume = engine.fader.TargetOf(background, SoundFader.Property.Volume) ?? background.Volume;
            // Tells RemoveBackgroundFade that currentVolume holds a level to restore. With a
            // fade-in at 0.3 on its way to 0.8, that level is 0.8.
            engine.volumeDucked = true;
            engine.fader.Kill(background, SoundFader.Property.Volume);
            background.Volume = volume;
            return;
        }

        // The volume argument plays no part here and nothing is saved, because removal sets the
        // cutoff to a fixed value.
        engine.fader.Start(background, SoundFader.Property.LowPassCutoff, MuffledCutoff, MuffleTime, 0);
    }

    public static void RemoveBackgroundFade()
    {
        if (Instance is not { } engine || engine.m_bgAudioSource is not { } background)
        {
            World.Current.Log.For("sound").Info("RemoveBackgroundFade instance is null");
            return;
        }

        // Only a volume duck saved a volume; restoring after a muffle alone would silence the music.
        if (engine.volumeDucked)
        {
            engine.fader.Kill(background, SoundFader.Property.Volume);
            background.Volume = engine.currentVolume;
            engine.volumeDucked = false;
        }

        engine.fader.Kill(background, SoundFader.Property.LowPassCutoff);
        background.LowPassCutoff = AudioSource.LowPassOff;
    }

    private string ChooseAny(string names)
    {
        var parts = names.Split(':');
        return parts[World.Random.Next(0, parts.Length)];
    }

    private void StartMusic(string name, AudioClip? clip, SoundBaseInfo info)
    {
        World.Log.Info("PlayBackgroundMusic " + audioClipPathPrefix + name);
        if (clip is null || m_bgAudioSource is not { } background)
        {
            World.Log.Info("VeskSound2D: not found audio clip " + name);
            return;
        }

        // Recorded only past the check above, so a missing clip leaves the current music, its name
        // and its record as they were.
        s_lastPlayingBgMusicName = name;
        s_lastPlayingBgInfo = info;
        ReleaseClipData(background);
        background.Clip = clip;
        background.PlayDelayed(info.Delay);
        background.Volume = 0f;
        // The fade waits for the same delay as the clip, so it rises with the sound and not during
        // the silence before it.
        fader.Start(background, SoundFader.Property.Volume, info.Volume, info.FadeInTime, info.FadeInCurveId, info.Delay);
        if (MuteBackground)
        {
            background.Mute = true;
        }
    }
}
