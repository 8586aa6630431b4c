using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;

namespace Vorlane.Engine.Cameras;

/// <summary>The size in pixels of the window (or the headless stand-in) a world draws into; set by the host.</summary>
public sealed class Screen
{
    /// <summary>The headless host's screen: a phone-shaped portrait window at half the design size.</summary>
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 1080;

    public int Width { get; private set; } = DefaultWidth;

    public int Height { get; private set; } = DefaultHeight;

    /// <summary>Bumped whenever the size changes, so layouts can cache.</summary>
    public int Version { get; private set; }

    public float AspectRatio => (float)Width / Height;

    public static Screen Of(World world) => WorldLocal<Screen>.Get(world, static _ => new Screen());

    public void SetSize(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"a screen needs a positive size, not {width} x {height}");
        }

        if (width == Width && height == Height)
        {
            return;
        }

        Width = width;
        Height = height;
        Version++;
    }
}
