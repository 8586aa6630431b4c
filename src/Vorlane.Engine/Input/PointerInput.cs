using System.Numerics;
using Vorlane.Engine.Core;

namespace Vorlane.Engine.Input;

/// <summary>
/// The raw input of one frame as the host writes it before the tick: the pointer (the mouse is the finger), its one
/// button, the wheel and the keys. Presses and releases are remembered until the end of the frame, so a click that
/// starts and ends between two frames is not lost. Positions are screen pixels, top-left origin, y down.
/// </summary>
public sealed class PointerInput : IFrameSystem
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] keysDown = new bool[KeyCount];
    private readonly bool[] keysPressed = new bool[KeyCount];
    private readonly bool[] keysReleased = new bool[KeyCount];
    private bool buttonDown;

    public FramePhase Phase => FramePhase.EndOfFrame;

    public Vector2 Position { get; set; }

    /// <summary>False while the pointer is outside the window: nothing is under it.</summary>
    public bool IsPresent { get; set; } = true;

    public bool IsButtonDown
    {
        get => buttonDown;
        set
        {
            if (value == buttonDown)
            {
                return;
            }

            buttonDown = value;
            if (value)
            {
                WasButtonPressed = true;
            }
            else
            {
                WasButtonReleased = true;
            }
        }
    }

    /// <summary>The button went down at some point during this frame.</summary>
    public bool WasButtonPressed { get; private set; }

    public bool WasButtonReleased { get; private set; }

    /// <summary>Wheel movement this frame (y away from the user is positive); hosts may add to it several times.</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>The world's input, made on first use.</summary>
    public static PointerInput Of(World world)
    {
        var existing = world.GetSystem<PointerInput>();
        if (existing is not null)
        {
            return existing;
        }

        var made = new PointerInput();
        world.AddSystem(made);
        return made;
    }

    public void AddScroll(Vector2 delta) => ScrollDelta += delta;

    public void SetKey(Key key, bool down)
    {
        var index = (int)key;
        if ((uint)index >= (uint)KeyCount || keysDown[index] == down)
        {
            return;
        }

        keysDown[index] = down;
        if (down)
        {
            keysPressed[index] = true;
        }
        else
        {
            keysReleased[index] = true;
        }
    }

    public bool IsKeyDown(Key key) => (uint)key < (uint)KeyCount && keysDown[(int)key];

    /// <summary>The key went down during this frame.</summary>
    public bool WasKeyPressed(Key key) => (uint)key < (uint)KeyCount && keysPressed[(int)key];

    public bool WasKeyReleased(Key key) => (uint)key < (uint)KeyCount && keysReleased[(int)key];

    /// <summary>This frame's input as a value (see <see cref="FrameInput"/>).</summary>
    public FrameInput Snapshot(float seconds, int width, int height) => new(
        seconds,
        width,
        height,
        Position,
        IsPresent,
        buttonDown,
        WasButtonPressed,
        WasButtonReleased,
        ScrollDelta,
        KeySet.From(keysDown),
        KeySet.From(keysPressed),
        KeySet.From(keysReleased));

    /// <summary>Replaces the pointer, wheel and keys with a recorded frame's, edges included.</summary>
    public void Restore(in FrameInput frame)
    {
        Position = frame.Position;
        IsPresent = frame.IsPresent;
        buttonDown = frame.ButtonDown;
        WasButtonPressed = frame.ButtonPressed;
        WasButtonReleased = frame.ButtonReleased;
        ScrollDelta = frame.Scroll;
        frame.KeysDown.CopyTo(keysDown);
        frame.KeysPressed.CopyTo(keysPressed);
        frame.KeysReleased.CopyTo(keysReleased);
    }

    /// <summary>Forgets this frame's edges and wheel once everyone has seen them.</summary>
    public void RunFrame(World world)
    {
        WasButtonPressed = false;
        WasButtonReleased = false;
        ScrollDelta = Vector2.Zero;
        Array.Clear(keysPressed);
        Array.Clear(keysReleased);
    }
}
