namespace Vorlane.Engine.Rendering.Video;

/// <summary>A "video": either a sequence of pictures at a frame rate, or a source that draws the picture for any time.</summary>
public sealed class VideoClip
{
    private readonly Texture[] frames;

    private VideoClip(string name, int width, int height, double frameRate, double length, Texture[] frames, VideoFrameSource? source)
    {
        if (!(frameRate > 0) || double.IsInfinity(frameRate))
        {
            throw new ArgumentOutOfRangeException(nameof(frameRate), $"video {name}: the frame rate must be a positive number");
        }

        if (!(length > 0))
        {
            throw new ArgumentOutOfRangeException(nameof(length), $"video {name}: the length must be positive");
        }

        Name = name;
        Width = width;
        Height = height;
        FrameRate = frameRate;
        Length = length;
        this.frames = frames;
        Source = source;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public double FrameRate { get; }

    /// <summary>Seconds; may be infinite for a procedural source that never ends.</summary>
    public double Length { get; }

    /// <summary>The pictures of a frame sequence; empty for a procedural clip.</summary>
    public IReadOnlyList<Texture> Frames => frames;

    public VideoFrameSource? Source { get; }

    public long FrameCount => frames.Length > 0 ? frames.Length : double.IsInfinity(Length) ? long.MaxValue : (long)Math.Ceiling(Length * FrameRate);

    /// <summary>A clip showing each picture for 1 / <paramref name="frameRate"/> seconds; its size is the first picture's.</summary>
    public static VideoClip FromFrames(string name, IReadOnlyList<Texture> frames, double frameRate)
    {
        if (frames.Count == 0)
        {
            throw new ArgumentException($"video {name} needs at least one frame", nameof(frames));
        }

        return new VideoClip(name, frames[0].Width, frames[0].Height, frameRate, frames.Count / frameRate, [.. frames], null);
    }

    /// <summary>A clip whose pictures are drawn by <paramref name="source"/>, at most <paramref name="frameRate"/> times a second.</summary>
    public static VideoClip FromSource(string name, int width, int height, double length, VideoFrameSource source, double frameRate = 30)
    {
        if (width < 1 || height < 1 || width > Texture.MaxSize || height > Texture.MaxSize)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"video {name}: {width} x {height} is not a picture size");
        }

        return new VideoClip(name, width, height, frameRate, length, [], source);
    }

    /// <summary>The frame shown at a time.</summary>
    public long FrameAt(double time)
    {
        var frame = (long)Math.Floor(Math.Max(0, time) * FrameRate);
        return frames.Length > 0 ? Math.Min(frame, frames.Length - 1) : frame;
    }

    internal void Draw(double time, long frame, Texture target)
    {
        if (Source is not null)
        {
            Source(time, target);
            target.MarkChanged();
            return;
        }

        Blit(frames[frame], target);
    }

    // Frames of another size are scaled to the target by nearest pixel.
    private static void Blit(Texture from, Texture to)
    {
        if (from.Width == to.Width && from.Height == to.Height)
        {
            to.SetPixels(from.Pixels);
            return;
        }

        var source = from.Pixels;
        var target = to.Pixels;
        for (var y = 0; y < to.Height; y++)
        {
            var row = (int)((long)y * from.Height / to.Height) * from.Width;
            for (var x = 0; x < to.Width; x++)
            {
                target[(y * to.Width) + x] = source[row + (int)((long)x * from.Width / to.Width)];
            }
        }

        to.MarkChanged();
    }
}
