/*
 * Moves tracked sources and one-shots along by one of two routes. While DeviceMixing is false,
 * RunFrame calls Advance with unscaled time; otherwise a backend calls Mix, which moves them by
 * the frames it renders. AudioSource reaches its world's instance through For, then enlists itself
 * with Track or starts an overlapping clip with PlayOneShot. Both routes share the source's Cursor
 * and DelayLeft and end a clip that does not loop through Finish. Cursors count clip frames,
 * fractions included, not seconds or output frames.
 */
using System.Numerics;
using Vorlane.Engine.Core;

namespace Vorlane.Engine.Audio;

/// <summary>
/// Keeps every sound channel's play position. With no sound device it advances them with the clock,
/// so a silent run behaves like a loud one; a device backend instead pulls mixed samples with <see cref="Mix"/>.
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    private readonly List<AudioSource> sources = new();
    private readonly List<OneShot> oneShots = new();
    private float listenerVolume = 1f;

    public FramePhase Phase => FramePhase.EndOfFrame;

    /// <summary>The master volume that scales every channel.</summary>
    public float ListenerVolume
    {
        get => listenerVolume;
        set => listenerVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Set by a device backend that calls <see cref="Mix"/>; positions then move with the device.</summary>
    public bool DeviceMixing { get; set; }

    /// <summary>Where the ears are, for 3D channels.</summary>
    public Transform? Listener { get; set; }

    public IReadOnlyList<AudioSource> Sources => sources;

    /// <summary>
    /// Adds the system to the world on the first request, so later calls find the same instance and
    /// its lists.
    /// </summary>
    public static AudioSystem For(World world)
    {
        var system = world.GetSystem<AudioSystem>();
        if (system is null)
        {
            system = new AudioSystem();
            world.AddSystem(system);
        }

        return system;
    }

    public void RunFrame(World world)
    {
        // Advancing here while a device mixes would move each position twice.
        if (!DeviceMixing)
        {
            Advance(world.Clock.UnscaledDeltaTime);
        }

        sources.RemoveAll(static s => s.IsDestroyed);
    }

    /// <summary>Advances every playing channel by this many seconds without making sound.</summary>
    public void Advance(float seconds)
    {
        foreach (var source in sources)
        {
            if (source.IsPlaying && source.Clip is { } clip)
            {
                AdvanceCursor(source, clip, seconds * clip.SampleRate, seconds);
            }
        }

        // Going backwards lets RemoveAt shift only entries already visited.
        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            var shot = oneShots[i];
            shot.Cursor += seconds * shot.Clip.SampleRate;
            if (shot.Cursor >= shot.Clip.FrameCount || shot.Source.IsDestroyed)
            {
                oneShots.RemoveAt(i);
            }
        }
    }

    /// <summary>Mixes every playing channel into an interleaved stereo buffer and moves the play positions on.</summary>
    public void Mix(Span<float> stereo, int outputRate)
    {
        // Channels add onto the buffer, so old content must go first.
        stereo.Clear();
        var frames = stereo.Length / 2;
        foreach (var source in sources)
        {
            if (!source.IsPlaying || source.Clip is not { } clip || source.IsDestroyed)
            {
                continue;
            }

            // A muted source is still mixed, at zero gain, so its position keeps moving.
            var gain = source.Mute ? 0f : source.Volume * listenerVolume * Attenuation(source);
            MixSource(source, clip, stereo, frames, outputRate, gain);
        }

        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            var shot = oneShots[i];
            var gain = shot.Source.Mute ? 0f : shot.VolumeScale * shot.Source.Volume * listenerVolume;
            // Clip frames per output frame: a 22050 Hz clip on a 44100 Hz output moves by 0.5.
            var step = (double)shot.Clip.SampleRate / outputRate;
            for (var f = 0; f < frames && shot.Cursor < shot.Clip.FrameCount; f++)
            {
                var (l, r) = Sample(shot.Clip, shot.Cursor);
                stereo[f * 2] += l * gain;
                stereo[(f * 2) + 1] += r * gain;
                shot.Cursor += step;
            }

            if (shot.Cursor >= shot.Clip.FrameCount || shot.Source.IsDestroyed)
            {
                oneShots.RemoveAt(i);
            }
        }

        // Clamping waits until everything is summed, since channels within range can exceed it
        // together.
        for (var i = 0; i < stereo.Length; i++)
        {
            stereo[i] = Math.Clamp(stereo[i], -1f, 1f);
        }
    }

    internal void Track(AudioSource source)
    {
        if (!sources.Contains(source))
        {
            sources.Add(source);
        }
    }

    internal void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale)
    {
        Track(source);
        oneShots.Add(new OneShot(source, clip, volumeScale));
    }

    private float Attenuation(AudioSource source)
    {
        if (source.SpatialBlend <= 0f || Listener is null || Listener.IsDestroyed)
        {
            return 1f;
        }

        var distance = Vector3.Distance(Listener.Position, source.Transform.Position);
        // The floor avoids a division by zero when both distances are equal.
        var range = Math.Max(source.MaxDistance - source.MinDistance, 1e-3f);
        var fall = 1f - Math.Clamp((distance - source.MinDistance) / range, 0f, 1f);
        // Blends between full volume and the fall-off: a SpatialBlend of 0.5 with a fall of 0.2
        // gives 0.6.
        return 1f + (source.SpatialBlend * (fall - 1f));
    }

    private static void AdvanceCursor(AudioSource source, AudioClip clip, double clipFrames, float seconds)
    {
        if (source.DelayLeft > 0)
        {
            // The delay uses up its part of the step and the rest plays: 0.1 s left in a 0.25 s
            // step at 1000 Hz leaves 150 of 250 frames.
            var used = Math.Min(source.DelayLeft, seconds);
            source.DelayLeft -= used;
            clipFrames -= used * clip.SampleRate;
            if (clipFrames <= 0)
            {
                return;
            }
        }

        source.Cursor += clipFrames;
        if (source.Cursor >= clip.FrameCount)
        {
            if (source.Loop && clip.FrameCount > 0)
            {
                // The remainder keeps the overshoot, so loops do not drift: frame 1030 of a
                // 1000-frame clip becomes 30, even if a step spans several loops.
                source.Cursor %= clip.FrameCount;
            }
            else
            {
                source.Finish();
            }
        }
    }

    private static void MixSource(AudioSource source, AudioClip clip, Span<float> stereo, int frames, int outputRate, float gain)
    {
        var step = (double)clip.SampleRate / outputRate;
        var filtered = source.LowPassCutoff < AudioSource.LowPassOff;
        var alpha = filtered ? OnePoleAlpha(source.LowPassCutoff, outputRate) : 1f;
        for (var f = 0; f < frames; f++)
        {
            if (source.DelayLeft > 0)
            {
                // A delayed output frame adds nothing, and the cursor stays where it is.
                source.DelayLeft -= 1.0 / outputRate;
                continue;
            }

            // Tested before sampling because Sample needs a cursor inside the clip. A clip that
            // ends exactly with the buffer is therefore finished or wrapped on the next call.
            if (source.Cursor >= clip.FrameCount)
            {
                if (source.Loop && clip.FrameCount > 0)
                {
                    source.Cursor %= clip.FrameCount;
                }
                else
                {
                    source.Finish();
                    return;
                }
            }

            var (l, r) = Sample(clip, source.Cursor);
            if (filtered)
            {
                // The state lives on the source, so the filter runs on smoothly from one buffer to
                // the next.
                source.FilterStateLeft += alpha * (l - source.FilterStateLeft);
                source.FilterStateRight += alpha * (r - source.FilterStateRight);
                l = source.FilterStateLeft;
                r = source.FilterStateRight;
            }

            stereo[f * 2] += l * gain;
            stereo[(f * 2) + 1] += r * gain;
            source.Cursor += step;
        }
    }

    /// <summary>The smoothing factor of a one-pole low-pass at a cut-off, the usual RC form.</summary>
    public static float OnePoleAlpha(float cutoffHz, int sampleRate)
    {
        // The 1 Hz floor keeps a zero or negative cut-off from breaking the division. For 1000 Hz
        // at 48000 the result is about 0.116; lower cut-offs give smaller factors and more
        // smoothing.
        var rc = 1.0 / (2 * Math.PI * Math.Max(cutoffHz, 1f));
        var dt = 1.0 / sampleRate;
        return (float)(dt / (rc + dt));
    }

    private static (float Left, float Right) Sample(AudioClip clip, double cursor)
    {
        // Linear interpolation between neighbouring frames keeps resampled clips smooth.
        var index = (int)cursor;
        // The last frame is blended with itself instead of reading past the end.
        var next = index + 1 < clip.FrameCount ? index + 1 : index;
        var t = (float)(cursor - index);
        if (clip.Channels == 1)
        {
            var a = clip.Samples[index];
            var v = a + ((clip.Samples[next] - a) * t);
            return (v, v);
        }

        var la = clip.Samples[index * 2];
        var ra = clip.Samples[(index * 2) + 1];
        var left = la + ((clip.Samples[next * 2] - la) * t);
        var right = ra + ((clip.Samples[(next * 2) + 1] - ra) * t);
        return (left, right);
    }

    /// <summary>
    /// Has its own cursor, so several can overlap on one source without moving that source's
    /// position; Mix reads mute and volume from the source on each call.
    /// </summary>
    private sealed class OneShot(AudioSource source, AudioClip clip, float volumeScale)
    {
        public AudioSource Source { get; } = source;

        public AudioClip Clip { get; } = clip;

        public float VolumeScale { get; } = volumeScale;

        public double Cursor { get; set; }
    }
}
