using System.Collections;
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Input;

namespace Vorlane.Game.Flow.Demo;

/// <summary>
/// The demo's finger: it writes the pointer the way a mouse would, one frame at a time, so every touch goes
/// through the same raycasts and events as the player's.
/// </summary>
internal sealed class DemoFinger
{
    /// <summary>Screen pixels the finger travels per frame while dragging.</summary>
    public const float DragSpeed = 14f;

    /// <summary>The most frames one stroke of a drag takes: about four screen heights at <see cref="DragSpeed"/>.</summary>
    public const int MaxStrokeFrames = 600;

    private readonly PointerInput input;

    public DemoFinger(World world) => input = PointerInput.Of(world);

    public Vector2 Position => input.Position;

    public IEnumerator Tap(Vector2 screen)
    {
        input.IsPresent = true;
        input.Position = screen;
        input.IsButtonDown = true;
        yield return null;
        input.IsButtonDown = false;
        yield return null;
    }

    /// <summary>Presses at the first point, glides through the rest at <see cref="DragSpeed"/>, and lifts at the last.</summary>
    public IEnumerator Drag(IReadOnlyList<Vector2> path)
    {
        if (path.Count == 0)
        {
            yield break;
        }

        input.IsPresent = true;
        input.Position = path[0];
        input.IsButtonDown = true;
        yield return null;
        for (var i = 1; i < path.Count; i++)
        {
            var from = input.Position;
            var to = path[i];
            // A point far off screen (or not a number) must not stretch one stroke over thousands of frames.
            var distance = Vector2.Distance(from, to);
            var steps = float.IsFinite(distance) ? Math.Clamp((int)MathF.Ceiling(distance / DragSpeed), 1, MaxStrokeFrames) : 1;
            for (var s = 1; s <= steps; s++)
            {
                input.Position = Vector2.Lerp(from, to, (float)s / steps);
                yield return null;
            }
        }

        yield return null;
        input.IsButtonDown = false;
        yield return null;
    }

    /// <summary>Puts the finger down; the touch begins on the next frame.</summary>
    public void Press(Vector2 screen)
    {
        input.IsPresent = true;
        input.Position = screen;
        input.IsButtonDown = true;
    }

    /// <summary>Moves the held finger in one frame, as a quick flick does.</summary>
    public void MoveTo(Vector2 screen) => input.Position = screen;

    /// <summary>Lifts the finger if a gesture was cut short.</summary>
    public void Lift() => input.IsButtonDown = false;
}
