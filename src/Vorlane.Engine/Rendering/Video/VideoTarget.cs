namespace Vorlane.Engine.Rendering.Video;

/// <summary>The picture a video player draws into; the backend uploads <see cref="Texture"/> whenever its version changes.</summary>
public sealed class VideoTarget
{
    public VideoTarget(int width, int height, string name = "Video")
    {
        Texture = new Texture(width, height, name) { WrapMode = WrapMode.Clamp };
    }

    public string Name => Texture.Name;

    public int Width => Texture.Width;

    public int Height => Texture.Height;

    public Texture Texture { get; }

    public int Version => Texture.Version;
}
