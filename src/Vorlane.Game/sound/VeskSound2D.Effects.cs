/*
 * Plays sound effects on a set of reusable audio channels and finds them again by effect id or
 * sound key. PlaySoundEffect passes a record through Admit, which picks the clip and applies the
 * exclusion rules, then through Start and NewEffect, which take an idle channel or add one and
 * fade the clip in. m_allEffectDict maps ids to channels and s_soundIds maps a key to its latest
 * id, so a call by key first becomes a call by id. One-shots go over the music channel instead and
 * get no id.
 */
using Vorlane.Engine.Audio;
using Vorlane.Engine.Core;

namespace Vorlane.Game.Sound;

public sealed partial class VeskSound2D
{
    public const string NoRepetitionRandom = "NoRepetitionRandom";
    public const string NormalRandom = "NormalRandom";

    /// <summary>
    /// Start writes the entry. A second run under the same key takes it over, so the earlier run
    /// can then be reached by its id alone.
    /// </summary>
    private static Dictionary<string, int> s_soundIds => Run.s_soundIds;
    private static Dictionary<string, int> s_soundOrderIds => Run.s_soundOrderIds;

    public static int PlaySoundEffect(SoundBaseInfo? info) => PlaySoundEffect(info, false, -1);

    public static int PlaySoundEffect(SoundBaseInfo? info, int index) => PlaySoundEffect(info, false, index);

    /// <summary>Plays an effect with a clip chosen by index or by the record's mode; the effect id, or -1.</summary>
    public static int PlaySoundEffect(SoundBaseInfo? info, bool oneShot, int index)
    {
        var engine = Instance;
        if (engine is null)
        {
            return -1;
        }

        info ??= SoundBaseInfo.Default();
        // Admission comes before the load and the mute check, so the sounds that this one
        // displaces are stopped even if it then fails to start.
        if (!engine.Admit(info, index, out var name))
        {
            return -1;
        }

        var clip = LoadAudioClip(name);
        if (clip is null)
        {
            engine.WarnMissingClip(name);
            return -1;
        }

        return engine.Start(info, clip, oneShot);
    }

    public static void PlaySoundEffectOneShot(SoundBaseInfo? info) => PlaySoundEffect(info, true, -1);

    /// <summary>The same as <see cref="PlaySoundEffect(SoundBaseInfo?, bool, int)"/> with the clip's data made ready first.</summary>
    public static System.Collections.IEnumerator PlaySoundEffectAsync(SoundBaseInfo? info, int index = -1)
    {
        var engine = Instance;
        if (engine is null)
        {
            yield break;
        }

        info ??= SoundBaseInfo.Default();
        if (!engine.Admit(info, index, out var name))
        {
            yield break;
        }

        AudioClip? clip = null;
        yield return LoadAudioClip(name, loaded => clip = loaded);
        if (Instance != engine)
        {
            yield break;
        }

        if (clip is null)
        {
            engine.WarnMissingClip(name);
            yield break;
        }

        engine.Start(info, clip, oneShot: false);
    }

    /// <summary>Plays a given clip on an effect channel; the effect id, or -1 when effects are muted.</summary>
    public static int PlayEffect(AudioClip? clip, SoundBaseInfo? info)
    {
        var engine = Instance;
        // Skips Admit and Start: no exclusion rules apply and no key is filed, so only the
        // returned id finds this effect.
        return engine is null || clip is null ? -1 : engine.NewEffect(clip, info);
    }

    public static int PlayEffect(string clipName, SoundBaseInfo? info)
    {
        var engine = Instance;
        if (engine is null)
        {
            return -1;
        }

        var clip = LoadAudioClip(clipName);
        if (clip is null)
        {
            engine.WarnMissingClip(clipName);
            return -1;
        }

        return engine.NewEffect(clip, info);
    }

    /// <summary>Fires a clip once over the music channel; it cannot be stopped or found again.</summary>
    public static void PlayEffectOneShot(AudioClip? clip, SoundBaseInfo? info)
    {
        var engine = Instance;
        if (engine is not null && clip is not null)
        {
            engine.OneShot(clip, info ?? SoundBaseInfo.Default());
        }
    }

    public static void PlayEffectOneShot(string clipName, SoundBaseInfo? info) => PlayEffectOneShot(LoadAudioClip(clipName), info);

    public static void StopSoundEffect(string key)
    {
        if (s_soundIds.TryGetValue(key, out var id))
        {
            StopEffect(id, true);
        }
    }

    public static void StopSoundEffect(int id) => StopEffect(id, true);

    /// <summary>Stops one effect, at once or with the record's fade-out.</summary>
    public static void StopEffect(int id, bool immediate)
    {
        var engine = Instance;
        // Negative ids are turned away, so the -1 of a play that failed can be passed in and does
        // nothing.
        if (engine is null || id < 0 || !engine.m_allEffectDict.TryGetValue(id, out var entry))
        {
            return;
        }

        entry.IsPause = false;
        if (immediate)
        {
            engine.StopNow(entry);
            return;
        }

        var info = entry.SoundInfo;
        engine.fader.Start(entry.Source, SoundFader.Property.Volume, 0f, info.FadeOutTime, info.FadeOutCurveId, onComplete: () =>
        {
            // The channel may have been handed to another sound meanwhile; only stop our own.
            if (entry.KeyEffectId == id)
            {
                engine.StopNow(entry);
            }
        });
    }

    public static void StopAllEffect(bool immediate)
    {
        var engine = Instance;
        if (engine is null)
        {
            return;
        }

        // The keys are copied first because an immediate stop can remove entries from the
        // dictionary while the loop is still running.
        foreach (var id in engine.m_allEffectDict.Keys.ToArray())
        {
            StopEffect(id, immediate);
        }
    }

    public static bool IsPlaySoundEffect(string key) => s_soundIds.TryGetValue(key, out var id) && IsPlaying(id);

    public static bool IsPlaySoundEffect(int id) => IsPlaying(id);

    public static bool IsPlaying(int id) => FindEffect(id) is { } entry && entry.Source.IsPlaying;

    public static PlayingEffectInfo? GetAudioInfo(string key) => s_soundIds.TryGetValue(key, out var id) ? FindEffect(id) : null;

    /// <summary>
    /// An entry that is found need not be sounding: a pooled channel stays in the dictionary after
    /// it is stopped, so IsPlaying asks the source as well.
    /// </summary>
    public static PlayingEffectInfo? FindEffect(int id) =>
        Instance is { } engine && engine.m_allEffectDict.TryGetValue(id, out var entry) ? entry : null;

    public static void PauseEffect(string key)
    {
        if (s_soundIds.TryGetValue(key, out var id))
        {
            PauseEffect(id);
        }
    }

    public static void PauseEffect(int id)
    {
        if (FindEffect(id) is { } entry)
        {
            entry.Source.Pause();
            entry.IsPause = true;
        }
    }

    public static void ResumeEffect(string key)
    {
        if (s_soundIds.TryGetValue(key, out var id))
        {
            ResumeEffect(id);
        }
    }

    public static void ResumeEffect(int id)
    {
        if (FindEffect(id) is { } entry)
        {
            // Carry on from where it was paused rather than from the start.
            entry.Source.UnPause();
            entry.IsPause = false;
        }
    }

    /// <summary>The clip index the record's mode picks next; remembered per key where the mode needs it.</summary>
    internal int ChooseIndex(SoundBaseInfo info, int count)
    {
        var random = World.Random;
        var hasLast = s_soundOrderIds.TryGetValue(info.Key, out var last) && last != -1;
        int choice;
        switch (info.PlayMode)
        {
            case NoRepetitionRandom:
                if (hasLast && last < count)
                {
                    // Draws from one place fewer and steps over the last clip: with 4 clips and
                    // last 1, the draws 0, 1, 2 become 0, 2, 3. This needs at least two clips, and
                    // Admit calls here only with two or more.
                    choice = random.Next(0, count - 1);
                    if (choice >= last)
                    {
                        choice++;
                    }
                }
                else
                {
                    choice = random.Next(0, count);
                }

                s_soundOrderIds[info.Key] = choice;
                return choice;
            case NormalRandom:
                return random.Next(0, count);
            default:
                // Starts at a random clip, then goes round: with 3 clips, last 2 gives (2 + 1) % 3
                // = 0. The remainder also keeps the index in range if the list has become shorter.
                choice = hasLast ? (last + 1) % count : random.Next(0, count);
                s_soundOrderIds[info.Key] = choice;
                return choice;
        }
    }

    // Picks the clip and applies the exclusion rules; false when the sound must not start.
    private bool Admit(SoundBaseInfo info, int index, out string name)
    {
        var names = info.Name.Split(':');
        // A single clip ignores the index and leaves the play order alone. Otherwise an index
        // outside the list, such as -1, lets the mode choose, and that choice counts even if a
        // rule below refuses the sound.
        name = names.Length == 1 ? names[0] : names[index >= 0 && index < names.Length ? index : ChooseIndex(info, names.Length)];
        if (string.IsNullOrEmpty(name))
        {
            World.Log.Warning("没有指定的音效资源-播放失败:" + info.Key);
            return false;
        }

        // Checked before anything is stopped, so a refused sound leaves the others running. A
        // sound that lists its own key is refused while its latest run still plays.
        foreach (var key in SplitKeys(info.MutexSoundID))
        {
            if (IsPlaySoundEffect(key))
            {
                World.Log.Info("播放声音失败[被互斥掉了!]: " + info.Key);
                return false;
            }
        }

        foreach (var key in SplitKeys(info.MutexAndStopSoundID))
        {
            StopSoundEffect(key);
        }

        return true;
    }

    /// <summary>
    /// Sound keys themselves contain ':', so the separator here is a comma: "SFX:box, SFX:skirt"
    /// gives two trimmed keys, and blank pieces are dropped.
    /// </summary>
    internal static IEnumerable<string> SplitKeys(string? keys) =>
        string.IsNullOrEmpty(keys) ? [] : keys.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    private int Start(SoundBaseInfo info, AudioClip clip, bool oneShot)
    {
        if (oneShot)
        {
            OneShot(clip, info);
            // This -1 does not mean failure: a one-shot has no entry to stop or look up.
            return -1;
        }

        var id = NewEffect(clip, info);
        // When effects are muted the key keeps its earlier id, so a sound still running can be
        // stopped by key.
        if (id != -1)
        {
            s_soundIds[info.Key] = id;
        }

        return id;
    }

    private void OneShot(AudioClip clip, SoundBaseInfo info)
    {
        if (!MuteSoundEffect && m_bgAudioSource is { } background)
        {
            // Only the record's volume is used; its delay, loop and fades have no effect on a
            // one-shot.
            background.PlayOneShot(clip, info.Volume);
        }
    }

    private int NewEffect(AudioClip clip, SoundBaseInfo? info)
    {
        if (MuteSoundEffect)
        {
            return -1;
        }

        info ??= SoundBaseInfo.Default();
        var now = Now;
        // Past EFFECT_SOURCE_POOL_SIZE entries a channel is still added, so the size does not
        // limit how many sounds overlap.
        var entry = TakeReusable(now) ?? new PlayingEffectInfo(NewChannel(), m_allEffectDict.Count < EFFECT_SOURCE_POOL_SIZE);
        entry.SoundInfo = info;
        entry.StartTime = now;
        entry.IsPause = false;
        // A reused entry gets a new id too, so an id held from its earlier sound no longer finds
        // it.
        entry.KeyEffectId = ++m_lastEffectId;

        var source = entry.Source;
        source.Loop = info.IsLoop;
        ReleaseClipData(source);
        source.Clip = clip;
        source.Volume = 0f;
        source.PlayDelayed(info.Delay);
        fader.Start(source, SoundFader.Property.Volume, info.Volume, info.FadeInTime, info.FadeInCurveId, info.Delay);
        m_allEffectDict[entry.KeyEffectId] = entry;
        return entry.KeyEffectId;
    }

    private PlayingEffectInfo? TakeReusable(float now)
    {
        foreach (var (id, entry) in m_allEffectDict)
        {
            if (!entry.Source.IsDestroyed && IsIdle(entry, now))
            {
                // Removed under its old id because NewEffect files it again under the new one;
                // returning at once ends the walk over the changed dictionary.
                m_allEffectDict.Remove(id);
                return entry;
            }
        }

        return null;
    }

    private AudioSource NewChannel()
    {
        var source = AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        return source;
    }

    private void StopNow(PlayingEffectInfo entry)
    {
        // A fade left running would go on changing the volume of a channel that is already stopped
        // or destroyed.
        fader.Kill(entry.Source, SoundFader.Property.Volume);
        entry.Source.Stop();
        entry.Source.Clip = null;
        // A pooled entry keeps its source and its place in the dictionary, where TakeReusable
        // looks for an idle channel; one outside the pool gives up both.
        if (!entry.IsInPool)
        {
            SceneObject.Destroy(entry.Source);
            m_allEffectDict.Remove(entry.KeyEffectId);
        }
    }

    // Clips here are shared decoded buffers owned by the resource store, so there is no per-channel
    // data to give back; the call stays so that a streaming store can free memory at this point.
    private static void ReleaseClipData(AudioSource source) => source.Clip = null;

    private void WarnMissingClip(string name) =>
        World.Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "未找到  Audio Clip :{0} 和 {1}", LocalizedPath + name, audioClipPathPrefix + name));
}
