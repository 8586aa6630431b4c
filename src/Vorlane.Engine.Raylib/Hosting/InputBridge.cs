using Raylib_cs;
using Vorlane.Engine.Input;
using static Raylib_cs.Raylib;

namespace Vorlane.Engine.Raylib.Hosting;

/// <summary>Copies what raylib polled at the end of the last frame into the engine's input: the left button (its edges, see <see cref="LeftButton"/>) is the finger. Call <see cref="KeyPresses.Collect"/> first.</summary>
public static class InputBridge
{
    public static void Write(PointerInput input, LeftButton button)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(button);
        input.Position = GetMousePosition();
        input.IsPresent = IsCursorOnScreen();
        button.Write(input, input.IsPresent, IsMouseButtonDown(MouseButton.Left));
        var wheel = GetMouseWheelMoveV();
        if (wheel.X != 0f || wheel.Y != 0f)
            input.AddScroll(wheel);
        var keys = KeyMap.Pairs;
        for (var i = 0; i < keys.Count; i++)
        {
            var (key, raylibKey) = keys[i];
            var down = IsKeyDown(raylibKey);
            // A tap inside one poll: report both edges so the frame still sees the press.
            if (!down && KeyPresses.WasPressed(raylibKey))
                input.SetKey(key, true);
            input.SetKey(key, down);
        }
    }
}
