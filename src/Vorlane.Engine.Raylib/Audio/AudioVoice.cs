namespace Vorlane.Engine.Raylib.Audio;

/// <summary>One playing sound in the mixer: a clip with volume, loop, start delay, pause and a low-pass filter.</summary>
public sealed class AudioVoice
{
    private PcmClip? clip;
    private double position;
    private long delayFramesLeft;
    private float targetVolume = 1f;
    private float currentGain = 1f;
    private float lowPassCutoffHz = OnePoleLowPass.OpenCutoffHz;
    private float filterLeft;
    private float filterRight;
    private bool playing;
    private bool paused;
    private bool loop;

    internal AudioVoice()
    {
    }

    public PcmClip? Clip
    {
        get => clip;
    }

    /// <summary>0 silent, 1 as recorded; changes glide over one mixing block so they never click.</summary>
    public float Volume
    {
        get => targetVolume;
        set => targetVolume = Math.Clamp(value, 0f, 1f);
    }

    public bool Loop
    {
        get => loop;
        set => loop = value;
    }

    /// <summary>Cutoff of the low-pass in hertz; 20 kHz and above leaves the sound untouched.</summary>
    public float LowPassCutoffHz
    {
        get => lowPassCutoffHz;
        set => lowPassCutoffHz = Math.Max(0f, value);
    }

    /// <summary>True from Play until the clip ends or Stop, also while waiting out a start delay; false while paused.</summary>
    public bool IsPlaying
    {
        get => playing && !paused;
    }

    public bool IsPaused
    {
        get => playing && paused;
    }

    /// <summary>Playback position in the clip, in seconds.</summary>
    public double TimeSeconds
    {
        get => clip is null ? 0 : position / clip.SampleRate;
    }

    /// <summary>Starts the clip from its beginning after the given delay, replacing whatever this voice played.</summary>
    public void Play(PcmClip newClip, double delaySeconds, int outputSampleRate)
    {
        ArgumentNullException.ThrowIfNull(newClip);
        clip = newClip;
        position = 0;
        delayFramesLeft = (long)Math.Round(Math.Max(0, delaySeconds) * outputSampleRate);
        filterLeft = 0;
        filterRight = 0;
        currentGain = targetVolume;
        playing = newClip.FrameCount > 0;
        paused = false;
    }

    public void Stop()
    {
        playing = false;
        paused = false;
        position = 0;
    }

    public void Pause()
    {
        paused = playing;
    }

    public void Resume()
    {
        paused = false;
    }

    /// <summary>Adds this voice into an interleaved stereo block.</summary>
    internal void MixInto(Span<float> stereo, int outputSampleRate)
    {
        var source = clip;
        if (!playing || paused || source is null)
            return;
        var frames = stereo.Length / 2;
        var step = (double)source.SampleRate / outputSampleRate;
        var filter = OnePoleLowPass.Coefficient(lowPassCutoffHz, outputSampleRate);
        var filtered = filter < 1f;
        var gainStep = (targetVolume - currentGain) / Math.Max(frames, 1);
        var samples = source.Samples;
        var sourceFrames = source.FrameCount;
        var stereoSource = source.Channels == 2;
        for (var frame = 0; frame < frames; frame++)
        {
            if (delayFramesLeft > 0)
            {
                delayFramesLeft--;
                continue;
            }
            var index = (int)position;
            var fraction = (float)(position - index);
            var next = index + 1 < sourceFrames ? index + 1 : (loop ? 0 : index);
            float left;
            float right;
            if (stereoSource)
            {
                left = Lerp(samples[index * 2], samples[next * 2], fraction);
                right = Lerp(samples[(index * 2) + 1], samples[(next * 2) + 1], fraction);
            }
            else
            {
                left = right = Lerp(samples[index], samples[next], fraction);
            }
            if (filtered)
            {
                filterLeft += filter * (left - filterLeft);
                filterRight += filter * (right - filterRight);
            }
            else
            {
                filterLeft = left;
                filterRight = right;
            }
            currentGain += gainStep;
            stereo[frame * 2] += filterLeft * currentGain;
            stereo[(frame * 2) + 1] += filterRight * currentGain;
            position += step;
            if (position >= sourceFrames)
            {
                if (!loop)
                {
                    playing = false;
                    position = 0;
                    break;
                }
                position %= sourceFrames;
            }
        }
        currentGain = targetVolume;
    }

    private static float Lerp(float from, float to, float amount) => from + ((to - from) * amount);
}
