namespace Vorlane.Engine.Raylib.Hosting;

/// <summary>AppKit's mouse button event types, read into edges, and the mask that asks for exactly them.</summary>
internal static class MacMouseEvent
{
    public const ulong LeftMouseDown = 1;
    public const ulong LeftMouseUp = 2;
    public const ulong RightMouseDown = 3;
    public const ulong RightMouseUp = 4;
    public const ulong OtherMouseDown = 25;
    public const ulong OtherMouseUp = 26;

    /// <summary>An event type's mask bit is one shifted left by the type.</summary>
    public const ulong ButtonMask = (1UL << (int)LeftMouseDown) | (1UL << (int)LeftMouseUp) | (1UL << (int)RightMouseDown)
        | (1UL << (int)RightMouseUp) | (1UL << (int)OtherMouseDown) | (1UL << (int)OtherMouseUp);

    /// <summary>The edge an event type stands for, or null for any other type.</summary>
    public static ButtonEdge? Decode(ulong type) => type switch
    {
        LeftMouseDown => new ButtonEdge(RawButton.Left, true),
        LeftMouseUp => new ButtonEdge(RawButton.Left, false),
        RightMouseDown => new ButtonEdge(RawButton.Right, true),
        RightMouseUp => new ButtonEdge(RawButton.Right, false),
        OtherMouseDown => new ButtonEdge(RawButton.Other, true),
        OtherMouseUp => new ButtonEdge(RawButton.Other, false),
        _ => null,
    };
}
