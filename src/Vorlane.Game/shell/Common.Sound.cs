/*
 * Plays effects and music by key: the key finds a SoundTemplate row, the row gives clip names and
 * exclusion rules, and VeskSound2D does the playing. Effects that start with an id are remembered
 * in s_soundIds, and the overloads that take a key look the id up there before calling the
 * overload that takes an id. That map and the localised folder live in the world's run state, so a
 * new world starts with neither.
 */
using System.Globalization;
using Vorlane.Engine.Audio;
using Vorlane.Engine.Core;
using Vorlane.Game.Base;
using Vorlane.Game.Sound;

namespace Vorlane.Game.Shell;

// The older sound path over the built-in SoundTemplate table, used by the button clicks.
// It keeps its own key-to-id map, apart from the sound engine's.
public static partial class Common
{
    /// <summary>
    /// Holds the latest id per key; a second start under the same key overwrites the first id.
    /// Entries stay after a sound ends, so whether one still plays is asked of the engine.
    /// </summary>
    private static Dictionary<string, int> s_soundIds => Run.s_soundIds;
    private static readonly string s_default_audio_path = "Audio/";
    private static string? s_localization_audio_path
    {
        get => Run.s_localization_audio_path;
        set => Run.s_localization_audio_path = value;
    }

    public static int PlaySoundEffect(string key)
    {
        if (!IsLegacySoundOn())
        {
            return -1;
        }

        var row = FindSoundRow(key);
        return row is null ? -1 : PlaySoundEffect(key, row.Delay, row.IsLoop, row.Volume, false, row);
    }

    public static void PlaySoundEffectOneShot(string key)
    {
        if (IsLegacySoundOn() && FindSoundRow(key) is { } row)
        {
            PlaySoundEffect(key, row.Delay, row.IsLoop, row.Volume, true, row);
        }
    }

    /// <summary>Plays one of the row's clips, chosen at random, honouring its exclusion rules; the effect id or -1.</summary>
    public static int PlaySoundEffect(string key, float delay, bool isLoop, float volume, bool oneShot, SoundTemplate? row)
    {
        if (!IsLegacySoundOn())
        {
            return -1;
        }

        row ??= FindSoundRow(key);
        if (row is null || !World.HasCurrent)
        {
            return -1;
        }

        var world = World.Current;
        var names = row.Name.Split(':');
        // A name such as "a:b:c" offers three clips. Split gives at least one entry, so an empty
        // Name arrives here as one empty text and is turned away below.
        var name = names[world.Random.Next(0, names.Length)];
        if (string.IsNullOrEmpty(name))
        {
            world.Log.Warning("没有指定的音效资源-播放失败:" + key);
            return -1;
        }

        // Tested before anything is stopped, so a sound refused here leaves the others playing.
        // Only sounds held in s_soundIds can block it, which leaves out one-shots.
        foreach (var other in VeskSound2D.SplitKeys(row.MutexSoundID))
        {
            if (IsPlaySoundEffect(other))
            {
                world.Log.Info("播放声音失败[被互斥掉了!]: " + key);
                return -1;
            }
        }

        foreach (var other in VeskSound2D.SplitKeys(row.MutexAndStopSoundID))
        {
            StopSoundEffect(other);
        }

        var localized = LocalizedAudioPath() + name;
        var plain = s_default_audio_path + name;
        // The clip in the language folder wins; the plain folder is tried only when that one fails
        // to load.
        var clip = world.Resources.TryLoad<AudioClip>(localized, out var found) ? found : world.Resources.Load<AudioClip>(plain);
        if (clip is null)
        {
            world.Log.Warning(string.Format(CultureInfo.InvariantCulture, "未找到  Audio Clip :{0} 和 {1}", localized, plain));
            return -1;
        }

        var info = new SoundBaseInfo { Key = name, Name = name, Volume = volume };
        if (oneShot)
        {
            // No id is kept, so -1 here also stands for a one-shot that was handed to the engine.
            VeskSound2D.PlayEffectOneShot(clip, info);
            return -1;
        }

        info.Delay = delay;
        info.IsLoop = isLoop;
        var id = VeskSound2D.PlayEffect(clip, info);
        if (id != -1)
        {
            s_soundIds[key] = id;
        }

        return id;
    }

    public static void StopSoundEffect(string key)
    {
        if (s_soundIds.TryGetValue(key, out var id))
        {
            StopSoundEffect(id);
        }
    }

    public static void StopSoundEffect(int id) => VeskSound2D.StopEffect(id, true);

    public static bool IsPlaySoundEffect(string key) => s_soundIds.TryGetValue(key, out var id) && IsPlaySoundEffect(id);

    public static bool IsPlaySoundEffect(int id) => VeskSound2D.IsPlaySoundEffect(id);

    public static void PauseEffect(string key)
    {
        if (s_soundIds.TryGetValue(key, out var id))
        {
            PauseEffect(id);
        }
    }

    public static void PauseEffect(int id) => VeskSound2D.PauseEffect(id);

    public static void ResumeEffect(string key)
    {
        if (s_soundIds.TryGetValue(key, out var id))
        {
            ResumeEffect(id);
        }
    }

    public static void ResumeEffect(int id) => VeskSound2D.ResumeEffect(id);

    /// <summary>Plays one of the row's clips, chosen at random, as the music.</summary>
    public static void PlayBackground(string key)
    {
        // The switch is tested first, so with music off no row is looked up and no warning is
        // logged.
        if (!IsLegacyMusicOn() || FindSoundRow(key) is not { } row || !World.HasCurrent)
        {
            return;
        }

        var names = row.Name.Split(':');
        var name = names[World.Current.Random.Next(0, names.Length)];
        VeskSound2D.PlayBackground(new SoundBaseInfo { Key = name, Name = name });
    }

    // The older switches, kept as text by Voice; nothing writes them, so they read as on.
    internal static bool IsLegacySoundOn() => !World.HasCurrent || Voice.GetVoice();

    /// <summary>
    /// Reads as on without a world, so callers that need one test World.HasCurrent themselves.
    /// </summary>
    internal static bool IsLegacyMusicOn() => !World.HasCurrent || Voice.GetMusic();

    private static SoundTemplate? FindSoundRow(string key)
    {
        var row = SoundTemplate.Tem(key);
        if (row is null && World.HasCurrent)
        {
            World.Current.Log.Warning("not found SoundEffect key:" + key);
        }

        return row;
    }

    /// <summary>
    /// Fixed at the first effect that gets this far: with SoundLanguage.Name "French" it stays
    /// "Audio/French/" until the run state is replaced, so the boot must set the name earlier.
    /// </summary>
    private static string LocalizedAudioPath() => s_localization_audio_path ??= s_default_audio_path + SoundLanguage.Name + "/";
}
