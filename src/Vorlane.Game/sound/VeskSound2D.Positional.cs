using Vorlane.Engine.Audio;
using Vorlane.Engine.Core;

namespace Vorlane.Game.Sound;

public sealed partial class VeskSound2D
{
    /// <summary>Plays a record on one of another object's own channels, fading with distance from the listener.</summary>
    public static void PlaySoundEffect3D(SceneObject? target, SoundBaseInfo? info, float minDis, float maxDis, int audioSourceIndex)
    {
        if (Instance is not { } engine || SceneObject.IsNullOrDestroyed(target) || info is null || audioSourceIndex < 0)
        {
            return;
        }

        // The effects switch covers positional effects too; a muted effect must not be heard from anywhere.
        if (MuteSoundEffect)
        {
            return;
        }

        var clip = LoadAudioClip(engine.ChooseAny(info.Name));
        if (clip is null)
        {
            return;
        }

        var channels = target!.GetComponents<AudioSource>();
        while (channels.Count <= audioSourceIndex)
        {
            var added = target.AddComponent<AudioSource>();
            added.PlayOnAwake = false;
            channels.Add(added);
        }

        var source = channels[audioSourceIndex];
        ReleaseClipData(source);
        source.Clip = clip;
        source.Loop = info.IsLoop;
        source.Volume = info.Volume;
        source.SpatialBlend = 1f;
        source.MinDistance = minDis;
        source.MaxDistance = maxDis;
        source.PlayDelayed(info.Delay);
    }

    /// <summary>Stops one of the object's channels, or all of them with index -1.</summary>
    public static void StopSoundEffect3D(SceneObject? target, int audioSourceIndex)
    {
        if (Instance is null || SceneObject.IsNullOrDestroyed(target))
        {
            return;
        }

        var channels = target!.GetComponents<AudioSource>();
        for (var i = 0; i < channels.Count; i++)
        {
            if (audioSourceIndex == -1 || i == audioSourceIndex)
            {
                channels[i].Stop();
            }
        }
    }

    /// <summary>Puts the ears on the engine's object.</summary>
    public static void CreateAudioListener() => Instance?.CreateAudioListenerHere();

    public static void RemoveAudioListener()
    {
        if (Instance is { } engine && engine.m_audioListener is { } listener)
        {
            var system = AudioSystem.For(engine.World);
            if (system.Listener == listener)
            {
                system.Listener = null;
            }

            engine.m_audioListener = null;
        }
    }

    private void CreateAudioListenerHere()
    {
        m_audioListener = Transform;
        AudioSystem.For(World).Listener = Transform;
    }
}
