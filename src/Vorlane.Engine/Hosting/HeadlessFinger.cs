using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Input;
using Vorlane.Engine.UI;

namespace Vorlane.Engine.Hosting;

/// <summary>
/// A test's finger on the headless host: it writes the pointer input and steps frames, so every event goes through
/// the real raycasts and the event system. Screen points are pixels, top-left origin, y down.
/// </summary>
public sealed class HeadlessFinger
{
    private readonly HeadlessHost host;

    public HeadlessFinger(HeadlessHost host)
    {
        this.host = host;
        EventSystem = EventSystem.Install(host.World);
        Input = PointerInput.Of(host.World);
    }

    public EventSystem EventSystem { get; }

    public PointerInput Input { get; }

    public Vector2 Position => Input.Position;

    /// <summary>Puts the finger down at a point and runs one frame.</summary>
    public void Press(Vector2 screen)
    {
        Input.Position = screen;
        Input.IsButtonDown = true;
        host.Step();
    }

    /// <summary>Moves the finger (pressed or hovering) to a point and runs one frame.</summary>
    public void MoveTo(Vector2 screen)
    {
        Input.Position = screen;
        host.Step();
    }

    /// <summary>Lifts the finger where it is and runs one frame.</summary>
    public void Release()
    {
        Input.IsButtonDown = false;
        host.Step();
    }

    /// <summary>Press, one frame, release, one frame.</summary>
    public void Tap(Vector2 screen)
    {
        Press(screen);
        Release();
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in equal steps of one frame each, then releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(steps, 1);
        Press(from);
        for (var i = 1; i <= steps; i++)
        {
            MoveTo(Vector2.Lerp(from, to, (float)i / steps));
        }

        Release();
    }

    /// <summary>Turns the wheel over a point for one frame.</summary>
    public void Scroll(Vector2 screen, Vector2 delta)
    {
        Input.Position = screen;
        Input.AddScroll(delta);
        host.Step();
    }

    /// <summary>Where a world point shows on the screen through a camera.</summary>
    public static Vector2 ScreenPointOf(Camera camera, Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>The centre of a UI rect in screen pixels.</summary>
    public static Vector2 ScreenPointOf(UiRect rect) => rect.ScreenCenter;
}
