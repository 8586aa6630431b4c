using Vorlane.Engine.Core;

namespace Vorlane.Engine.Rendering.Video;

/// <summary>Plays a <see cref="VideoClip"/> into a <see cref="VideoTarget"/>, looping by default, on real time unless told otherwise.</summary>
public sealed class VideoPlayer : Behaviour
{
    private bool playing;
    private bool paused;
    private bool prepared;
    private double time;
    private long shownFrame = -1;

    [field: Authored]
    public VideoClip? Clip { get; set; }

    /// <summary>Where the pictures go; made at the clip's size by <see cref="Prepare"/> when not given.</summary>
    [field: Authored]
    public VideoTarget? TargetTexture { get; set; }

    [field: Authored]
    public bool IsLooping { get; set; } = true;

    [field: Authored]
    public bool PlayOnAwake { get; set; } = true;

    [field: Authored]
    public float PlaybackSpeed { get; set; } = 1f;

    /// <summary>Follow the game's time scale instead of real time (a paused game then pauses the video).</summary>
    [field: Authored]
    public bool UseGameTime { get; set; }

    /// <summary>Raised when playback starts from stopped or paused.</summary>
    public event Action<VideoPlayer>? Started;

    /// <summary>Raised each time the end of the clip is reached, whether it then loops or stops.</summary>
    public event Action<VideoPlayer>? LoopPointReached;

    /// <summary>True once the target exists and holds the first picture.</summary>
    public bool Prepared => prepared;

    public bool IsPlaying => playing;

    public bool IsPaused => paused;

    public double Length => Clip?.Length ?? 0;

    /// <summary>Seconds into the clip; setting it jumps there.</summary>
    public double Time
    {
        get => time;
        set
        {
            time = Math.Clamp(value, 0, Length);
            ShowFrame();
        }
    }

    public long Frame => Clip?.FrameAt(time) ?? 0;

    public long FrameCount => Clip?.FrameCount ?? 0;

    /// <summary>Makes the target if needed and shows the current picture, so the first frame is ready before playing.</summary>
    public void Prepare()
    {
        if (Clip is null)
        {
            return;
        }

        TargetTexture ??= new VideoTarget(Clip.Width, Clip.Height, Clip.Name);
        prepared = true;
        shownFrame = -1;
        ShowFrame();
    }

    public void Play()
    {
        if (playing || Clip is null)
        {
            return;
        }

        if (!prepared)
        {
            Prepare();
        }

        playing = true;
        paused = false;
        Started?.Invoke(this);
    }

    public void Pause()
    {
        if (playing)
        {
            playing = false;
            paused = true;
        }
    }

    /// <summary>Stops and rewinds to the start.</summary>
    public void Stop()
    {
        playing = false;
        paused = false;
        time = 0;
        if (prepared)
        {
            ShowFrame();
        }
    }

    protected internal override void Start()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Pause();

    protected internal override void Update()
    {
        if (!playing || Clip is null)
        {
            return;
        }

        var step = (UseGameTime ? World.Clock.DeltaTime : World.Clock.UnscaledDeltaTime) * (double)PlaybackSpeed;
        time += Math.Max(0, step);
        var length = Clip.Length;
        if (time >= length)
        {
            if (IsLooping)
            {
                time %= length;
            }
            else
            {
                time = length;
                playing = false;
            }

            ShowFrame();
            LoopPointReached?.Invoke(this);
            return;
        }

        ShowFrame();
    }

    private void ShowFrame()
    {
        if (Clip is null || TargetTexture is null)
        {
            return;
        }

        var frame = Clip.FrameAt(time);
        if (frame == shownFrame)
        {
            return;
        }

        shownFrame = frame;
        Clip.Draw(time, frame, TargetTexture.Texture);
    }
}
