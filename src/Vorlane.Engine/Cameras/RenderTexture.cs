namespace Vorlane.Engine.Cameras;

/// <summary>An off-screen picture a camera draws into; the desktop backend owns the GPU side through <see cref="BackendHandle"/>.</summary>
public sealed class RenderTexture
{
    private static int nextId;

    public RenderTexture(int width, int height, string name = "RenderTexture")
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"a render texture needs a positive size, not {width} x {height}");
        }

        Width = width;
        Height = height;
        Name = name;
        Id = Interlocked.Increment(ref nextId);
    }

    public int Width { get; }

    public int Height { get; }

    public string Name { get; }

    /// <summary>Unique within the process, so a backend can key its GPU objects on it.</summary>
    public int Id { get; }

    /// <summary>Whatever the backend made for this texture (left null by the engine and the headless host).</summary>
    public object? BackendHandle { get; set; }

    public override string ToString() => $"{Name} #{Id} ({Width} x {Height})";
}
