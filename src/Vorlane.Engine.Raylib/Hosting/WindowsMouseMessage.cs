using System.Numerics;

namespace Vorlane.Engine.Raylib.Hosting;

/// <summary>The button messages of a Win32 window procedure, read into edges.</summary>
internal static class WindowsMouseMessage
{
    public const uint LeftDown = 0x0201;
    public const uint LeftUp = 0x0202;
    public const uint LeftDoubleClick = 0x0203;
    public const uint RightDown = 0x0204;
    public const uint RightUp = 0x0205;
    public const uint RightDoubleClick = 0x0206;
    public const uint MiddleDown = 0x0207;
    public const uint MiddleUp = 0x0208;
    public const uint MiddleDoubleClick = 0x0209;

    /// <summary>
    /// The edge a message stands for, or null for any other message. A double click's second press comes as
    /// its own message in place of a down, so it is a press too. The position is in client pixels, signed
    /// (left of or above the window while the button is captured).
    /// </summary>
    public static ButtonEdge? Decode(uint message, nint lParam)
    {
        (RawButton Button, bool Pressed)? edge = message switch
        {
            LeftDown or LeftDoubleClick => (RawButton.Left, true),
            LeftUp => (RawButton.Left, false),
            RightDown or RightDoubleClick => (RawButton.Right, true),
            RightUp => (RawButton.Right, false),
            MiddleDown or MiddleDoubleClick => (RawButton.Other, true),
            MiddleUp => (RawButton.Other, false),
            _ => null,
        };
        if (edge is not { } found)
            return null;
        var bits = (long)lParam;
        var position = new Vector2((short)(bits & 0xFFFF), (short)((bits >> 16) & 0xFFFF));
        return new ButtonEdge(found.Button, found.Pressed, position);
    }
}
