using System.Collections;
using Vorlane.Engine.Audio;
using Vorlane.Engine.Core;

namespace Vorlane.Game.Sound;

/// <summary>The game's way to sound a key: looks it up in the sound table and hands the record to the engine.</summary>
public static class SoundUtil
{
    /// <summary>The engine record for a table row: clips in order, no fades, linear curves.</summary>
    public static SoundBaseInfo ToSoundInfo(SoundTemplateData.SoundTemplate row) => new()
    {
        Key = row.key,
        Delay = row.Delay,
        Volume = row.Volume,
        IsLoop = row.IsLoop,
        MutexSoundID = row.MutexSoundID,
        MutexAndStopSoundID = row.MutexAndStopSoundID,
        Name = row.Name,
    };

    /// <summary>The record of a key, or null (logged) when the table has no such row.</summary>
    public static SoundBaseInfo? GetSoundInfo(string key)
    {
        var row = SoundTemplateData.Instance?.Tem(key);
        if (row is null)
        {
            if (World.HasCurrent)
            {
                World.Current.Log.Error("sound key not in the sound table: " + key);
            }

            return null;
        }

        return ToSoundInfo(row);
    }

    public static int PlaySoundEffect(string key) => GetSoundInfo(key) is { } info ? VeskSound2D.PlaySoundEffect(info) : -1;

    public static int PlaySoundEffect(string key, float delayTime, bool isLoop)
    {
        if (GetSoundInfo(key) is not { } info)
        {
            return -1;
        }

        info.Delay = delayTime;
        info.IsLoop = isLoop;
        return VeskSound2D.PlaySoundEffect(info);
    }

    public static bool IsPlaySoundEffect(string key) => VeskSound2D.IsPlaySoundEffect(key);

    public static void StopSoundEffect(string key) => VeskSound2D.StopSoundEffect(key);

    public static void StopAllSoundEffect() => VeskSound2D.StopAllEffect(true);

    public static void PlayBackground(string key)
    {
        if (GetSoundInfo(key) is { } info)
        {
            VeskSound2D.PlayBackground(info);
        }
    }

    public static void StopBackground() => VeskSound2D.StopBackgroundMusic();

    /// <summary>Asks the alternative loader for one of the key's clips.</summary>
    public static AudioClip? TryLoadSoundAsset(string key)
    {
        if (GetSoundInfo(key) is not { } info || !World.HasCurrent)
        {
            return null;
        }

        var names = info.Name.Split(':');
        return VeskSound2D.TryLoadAudioClip(names[World.Current.Random.Next(0, names.Length)]);
    }

    public static void Mute(bool isMute) => VeskSound2D.Mute = isMute;

    /// <summary>Loads a clip by resource path and hands it over once its data is ready.</summary>
    public static IEnumerator LoadAudioClip(string name, Action<AudioClip?> onLoaded)
    {
        var world = World.Current;
        var clip = world.Resources.Load<AudioClip>(name);

        // Decoded clips are ready as soon as they load; the traces keep the shape of a streaming load.
        world.Log.Error($"{clip}.loadState = {LoadState(clip)}");
        world.Log.Error($"{clip}.loadState end = {LoadState(clip)}");
        onLoaded(clip);
        yield break;
    }

    private static string LoadState(AudioClip? clip) => clip is null ? "Failed" : "Loaded";
}
