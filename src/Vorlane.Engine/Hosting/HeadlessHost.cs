using Vorlane.Engine.Core;
using Vorlane.Engine.Input;

namespace Vorlane.Engine.Hosting;

/// <summary>Runs the frame loop with no window on a fixed step, so tests are exact and never wait.</summary>
public sealed class HeadlessHost
{
    public const float DefaultStep = 1f / 60f;

    public HeadlessHost(World? world = null, float fixedStep = DefaultStep)
    {
        if (fixedStep <= 0 || float.IsNaN(fixedStep))
        {
            throw new ArgumentOutOfRangeException(nameof(fixedStep), "the step must be a positive number of seconds");
        }

        World = world ?? new World();
        World.Current = World;
        FixedStep = fixedStep;
    }

    public World World { get; }

    public float FixedStep { get; }

    /// <summary>When set, each frame is written to it (the caller owns and disposes it).</summary>
    public FrameRecorder? Recorder { get; set; }

    /// <summary>When set, takes each frame's input (what the finger or the game wrote) just before the tick.</summary>
    public IFrameInputSink? InputRecording { get; set; }

    /// <summary>When set, each frame's input and length come from it instead; once it runs out no frame runs.</summary>
    public IFrameInputSource? InputPlayback { get; set; }

    /// <summary>True once <see cref="InputPlayback"/> had no more frames to give.</summary>
    public bool PlaybackEnded { get; private set; }

    /// <summary>Runs this many frames of one fixed step each (or of the recorded lengths, on playback).</summary>
    public void Step(int frames = 1)
    {
        World.Current = World;
        for (var i = 0; i < frames; i++)
        {
            var seconds = FixedStep;
            FrameInput input;
            if (InputPlayback is not null)
            {
                if (!InputPlayback.TryRead(out input))
                {
                    PlaybackEnded = true;
                    return;
                }

                input.Apply(World);
                seconds = input.Seconds;
            }
            else
            {
                input = FrameInput.Read(World, seconds);
            }

            InputRecording?.Write(input);
            Recorder?.BeginFrame();
            World.Tick(seconds);
            Recorder?.EndTick();
            Recorder?.EndFrame();
        }
    }

    /// <summary>Runs whole frames until at least this many seconds of game time have passed.</summary>
    public void RunFor(double seconds)
    {
        var frames = (int)Math.Ceiling((seconds / FixedStep) - 1e-6);
        Step(Math.Max(frames, 0));
    }

    /// <summary>Steps until the condition holds; false when it did not within the frame budget.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 100_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }
}
