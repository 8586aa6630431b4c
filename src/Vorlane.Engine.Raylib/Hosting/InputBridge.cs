using Raylib_cs;
using Vorlane.Engine.Input;
using static Raylib_cs.Raylib;

namespace Vorlane.Engine.Raylib.Hosting;

/// <summary>Copies what raylib polled at the end of the last frame into the engine's input: the left button is the finger.</summary>
public static class InputBridge
{
    public static void Write(PointerInput input)
    {
        ArgumentNullException.ThrowIfNull(input);
        input.Position = GetMousePosition();
        input.IsPresent = IsCursorOnScreen();
        input.IsButtonDown = IsMouseButtonDown(MouseButton.Left);
        var wheel = GetMouseWheelMoveV();
        if (wheel.X != 0f || wheel.Y != 0f)
            input.AddScroll(wheel);
        var keys = KeyMap.Pairs;
        for (var i = 0; i < keys.Count; i++)
            input.SetKey(keys[i].Key, IsKeyDown(keys[i].Raylib));
    }
}
