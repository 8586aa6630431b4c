/*
 * Turns input frames into a compact byte stream and back by storing differences from the frame
 * before. Write compares a frame with `previous`, writes a flags byte and then the flagged parts;
 * Read starts from its own `previous` and replaces the flagged parts in the same order. Both end
 * by storing the frame as the new `previous`, so an instance serves one stream in one direction,
 * and frames must be read from the first on, with none skipped. BinaryWriter and BinaryReader
 * carry the raw values.
 */
using System.Numerics;
using Vorlane.Engine.Input;

namespace Vorlane.Engine.Replays;

/// <summary>
/// One frame as the change from the one before: a flags byte, then only the parts that changed. A still mouse
/// on a steady frame rate costs one byte a frame before compression.
/// </summary>
internal sealed class FrameCodec
{
    /// <summary>
    /// These bits are stored in recordings, so changing a value makes existing ones decode wrongly.
    /// </summary>
    private const byte SecondsChanged = 1;
    private const byte SizeChanged = 2;
    private const byte PositionChanged = 4;
    private const byte ButtonsChanged = 8;
    private const byte Scrolled = 16;
    private const byte KeysChanged = 32;
    /// <summary>
    /// The sum of the six flags (1 + 2 + 4 + 8 + 16 + 32). A new flag must be added here too, or
    /// Read refuses frames that carry it.
    /// </summary>
    private const byte KnownFlags = 63;

    /// <summary>
    /// Writer and reader must start from this same baseline. Its 0 x 0 size makes a first frame
    /// with a real size store it.
    /// </summary>
    private FrameInput previous = new(0f, 0, 0, Vector2.Zero, true, false, false, false, Vector2.Zero, KeySet.Empty, KeySet.Empty, KeySet.Empty);

    public void Write(BinaryWriter writer, in FrameInput frame)
    {
        byte flags = 0;
        // Comparing bits keeps the time exact: 0f and -0f count as different, which a plain !=
        // would miss.
        if (BitConverter.SingleToInt32Bits(frame.Seconds) != BitConverter.SingleToInt32Bits(previous.Seconds))
        {
            flags |= SecondsChanged;
        }

        if (frame.Width != previous.Width || frame.Height != previous.Height)
        {
            flags |= SizeChanged;
        }

        if (frame.Position != previous.Position)
        {
            flags |= PositionChanged;
        }

        var buttons = Buttons(frame);
        if (buttons != Buttons(previous))
        {
            flags |= ButtonsChanged;
        }

        // Scroll is compared with zero, not with the previous frame, because Read resets it for
        // each frame.
        if (frame.Scroll != Vector2.Zero)
        {
            flags |= Scrolled;
        }

        // Presses and releases last one frame, so any of them forces the key block even when the
        // held keys stay the same.
        if (frame.KeysDown != previous.KeysDown || !frame.KeysPressed.IsEmpty || !frame.KeysReleased.IsEmpty)
        {
            flags |= KeysChanged;
        }

        // A frame that moves the mouse and scrolls gets flags 4 + 16 = 20 and takes 1 + 8 + 8 = 17
        // bytes.
        writer.Write(flags);
        if ((flags & SecondsChanged) != 0)
        {
            writer.Write(frame.Seconds);
        }

        if ((flags & SizeChanged) != 0)
        {
            writer.Write(frame.Width);
            writer.Write(frame.Height);
        }

        if ((flags & PositionChanged) != 0)
        {
            writer.Write(frame.Position.X);
            writer.Write(frame.Position.Y);
        }

        if ((flags & ButtonsChanged) != 0)
        {
            writer.Write(buttons);
        }

        if ((flags & Scrolled) != 0)
        {
            writer.Write(frame.Scroll.X);
            writer.Write(frame.Scroll.Y);
        }

        if ((flags & KeysChanged) != 0)
        {
            WriteKeys(writer, frame.KeysDown);
            WriteKeys(writer, frame.KeysPressed);
            WriteKeys(writer, frame.KeysReleased);
        }

        previous = frame;
    }

    /// <summary>Reads the next frame; throws <see cref="EndOfStreamException"/> or <see cref="ReplayException"/> on bad bytes.</summary>
    public FrameInput Read(BinaryReader reader)
    {
        var flags = reader.ReadByte();
        if ((flags & ~KnownFlags) != 0)
        {
            throw new ReplayException($"a frame has unknown flags {flags:x2}");
        }

        var frame = previous with { Scroll = Vector2.Zero, KeysPressed = KeySet.Empty, KeysReleased = KeySet.Empty };
        if ((flags & SecondsChanged) != 0)
        {
            frame = frame with { Seconds = reader.ReadSingle() };
        }

        if ((flags & SizeChanged) != 0)
        {
            frame = frame with { Width = reader.ReadInt32(), Height = reader.ReadInt32() };
        }

        if ((flags & PositionChanged) != 0)
        {
            frame = frame with { Position = new Vector2(reader.ReadSingle(), reader.ReadSingle()) };
        }

        if ((flags & ButtonsChanged) != 0)
        {
            var buttons = reader.ReadByte();
            frame = frame with
            {
                IsPresent = (buttons & 1) != 0,
                ButtonDown = (buttons & 2) != 0,
                ButtonPressed = (buttons & 4) != 0,
                ButtonReleased = (buttons & 8) != 0,
            };
        }

        if ((flags & Scrolled) != 0)
        {
            frame = frame with { Scroll = new Vector2(reader.ReadSingle(), reader.ReadSingle()) };
        }

        if ((flags & KeysChanged) != 0)
        {
            frame = frame with { KeysDown = ReadKeys(reader), KeysPressed = ReadKeys(reader), KeysReleased = ReadKeys(reader) };
        }

        // Checks the merged frame, so a first frame without a size fails here. The negated range
        // also refuses NaN, which satisfies neither bound.
        if (!(frame.Seconds is >= 0f and <= 10f) || frame.Width <= 0 || frame.Height <= 0 || frame.Width > 65536 || frame.Height > 65536)
        {
            throw new ReplayException($"a frame holds impossible values ({frame.Seconds} s, {frame.Width} x {frame.Height})");
        }

        previous = frame;
        return frame;
    }

    /// <summary>
    /// Pressing gives 1 + 2 + 4 = 7 and holding gives 3, so the frame after a press stores a new
    /// byte; further held frames store none.
    /// </summary>
    private static byte Buttons(in FrameInput frame) =>
        (byte)((frame.IsPresent ? 1 : 0) | (frame.ButtonDown ? 2 : 0) | (frame.ButtonPressed ? 4 : 0) | (frame.ButtonReleased ? 8 : 0));

    private static void WriteKeys(BinaryWriter writer, KeySet keys)
    {
        writer.Write(keys.Low);
        writer.Write(keys.High);
    }

    /// <summary>
    /// Arguments are evaluated left to right, so the low half is read first, as WriteKeys writes
    /// it.
    /// </summary>
    private static KeySet ReadKeys(BinaryReader reader) => new(reader.ReadUInt64(), reader.ReadUInt64());
}
