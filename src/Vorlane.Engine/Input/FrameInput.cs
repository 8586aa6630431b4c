using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;

namespace Vorlane.Engine.Input;

/// <summary>
/// Everything a frame takes from outside the game: its length, the window size, the pointer (position, presence,
/// button state and the edges of this frame), the wheel and the keys. Both hosts read it just before the tick, so
/// a recording of these values plays the game back exactly.
/// </summary>
public readonly record struct FrameInput(
    float Seconds,
    int Width,
    int Height,
    Vector2 Position,
    bool IsPresent,
    bool ButtonDown,
    bool ButtonPressed,
    bool ButtonReleased,
    Vector2 Scroll,
    KeySet KeysDown,
    KeySet KeysPressed,
    KeySet KeysReleased)
{
    /// <summary>What the world's input and screen hold now, for a frame of <paramref name="seconds"/>.</summary>
    public static FrameInput Read(World world, float seconds)
    {
        ArgumentNullException.ThrowIfNull(world);
        var screen = Screen.Of(world);
        return PointerInput.Of(world).Snapshot(seconds, screen.Width, screen.Height);
    }

    /// <summary>Puts this frame's window size and input into the world, replacing what was there.</summary>
    public void Apply(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        Screen.Of(world).SetSize(Width, Height);
        PointerInput.Of(world).Restore(this);
    }
}
