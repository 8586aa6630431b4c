using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vorlane.Engine.Raylib.Hosting;

/// <summary>
/// Keys that went down during the last input poll, from raylib's press queue: a tap that is pressed
/// and released between two frames never shows in the key state, but it is queued.
/// </summary>
public static class KeyPresses
{
    private const int KeySlots = 512;

    private static readonly bool[] Pressed = new bool[KeySlots];

    /// <summary>Call once a frame, before anyone asks: drains the queue into this frame's presses.</summary>
    public static void Collect()
    {
        Array.Clear(Pressed);
        for (var key = GetKeyPressed(); key != 0; key = GetKeyPressed())
        {
            if ((uint)key < KeySlots)
                Pressed[key] = true;
        }
    }

    public static bool WasPressed(KeyboardKey key) =>
        ((uint)key < KeySlots && Pressed[(int)key]) || IsKeyPressed(key);
}
