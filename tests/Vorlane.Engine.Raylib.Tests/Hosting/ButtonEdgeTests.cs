/*
 * Follows mouse button edges from raw system messages to the engine's pointer without a real
 * window. Decode turns a Windows message or macOS event type into a ButtonEdge or null, Note puts
 * it into a ButtonEdgeQueue, and QueueSource hands the queue's left edges to a LeftButton. Collect
 * then takes the edges in and Write passes them to a PointerInput, whose flags the tests read. The
 * last test stands apart and checks the memory layout of the native block.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Vorlane.Engine.Input;
using Vorlane.Engine.Raylib.Hosting;

namespace Vorlane.Engine.Raylib.Tests.Hosting;

/// <summary>
/// The Windows and macOS button edges without those systems: their messages and events read into edges, the
/// queue the callbacks fill, its hand-over to the finger's button, and the block AppKit is given.
/// </summary>
public sealed unsafe class ButtonEdgeTests
{
    private const uint MouseMove = 0x0200;
    private const uint MouseWheel = 0x020A;
    private const uint NonClientDestroy = 0x0082;

    /// <summary>
    /// Windows sends the second press of a double click as its own message instead of another down,
    /// so it must decode as a press or that press would be lost.
    /// </summary>
    [Theory]
    [InlineData(WindowsMouseMessage.LeftDown, RawButton.Left, true)]
    [InlineData(WindowsMouseMessage.LeftUp, RawButton.Left, false)]
    [InlineData(WindowsMouseMessage.LeftDoubleClick, RawButton.Left, true)]
    [InlineData(WindowsMouseMessage.RightDown, RawButton.Right, true)]
    [InlineData(WindowsMouseMessage.RightUp, RawButton.Right, false)]
    [InlineData(WindowsMouseMessage.RightDoubleClick, RawButton.Right, true)]
    [InlineData(WindowsMouseMessage.MiddleDown, RawButton.Other, true)]
    [InlineData(WindowsMouseMessage.MiddleUp, RawButton.Other, false)]
    [InlineData(WindowsMouseMessage.MiddleDoubleClick, RawButton.Other, true)]
    internal void Windows_button_messages_are_edges_with_the_client_position(uint message, RawButton button, bool pressed)
    {
        // The position is packed with y in the high word and x in the low word, here 620 and 270.
        Assert.Equal(new ButtonEdge(button, pressed, new Vector2(270, 620)), WindowsMouseMessage.Decode(message, (620 << 16) | 270));
    }

    /// <summary>
    /// Each word is read as a signed 16-bit number: 0xFFF6FFFB holds 0xFFFB, which is -5, for x and
    /// 0xFFF6, which is -10, for y.
    /// </summary>
    [Theory]
    [InlineData(0xFFF6FFFB, -5, -10)]
    [InlineData(0x7FFF0000, 0, 32767)]
    [InlineData(0x00000438, 1080, 0)]
    public void Windows_positions_are_signed_words_and_the_high_bits_of_a_wide_lparam_do_not_leak(uint low, int x, int y)
    {
        // On 64-bit Windows the upper half of lParam may hold anything; only the low two words count.
        var lParam = unchecked((nint)(0x1234_5678_0000_0000L | low));

        Assert.Equal(new Vector2(x, y), WindowsMouseMessage.Decode(WindowsMouseMessage.LeftDown, lParam)!.Value.Position);
    }

    [Theory]
    [InlineData(MouseMove)]
    [InlineData(MouseWheel)]
    [InlineData(NonClientDestroy)]
    [InlineData(0u)]
    public void Other_window_messages_are_no_edge(uint message) => Assert.Null(WindowsMouseMessage.Decode(message, 0));

    [Fact]
    public void The_window_procedure_gives_the_old_one_back_on_destroy_and_records_only_while_it_should()
    {
        var queue = new ButtonEdgeQueue();

        Assert.False(WindowsButtonMessages.Note(queue, record: true, WindowsMouseMessage.LeftDown, 0));
        Assert.False(WindowsButtonMessages.Note(queue, record: false, WindowsMouseMessage.LeftUp, 0));
        // Note returns true only for the destroy message here; for button messages it returns
        // false whether or not it records them.
        Assert.True(WindowsButtonMessages.Note(queue, record: true, NonClientDestroy, 0));

        var left = new List<bool>();
        queue.DrainLeft(left);
        // Only the press is queued: the release came with record false, and the destroy message is
        // no edge.
        Assert.Equal([true], left);
    }

    [Fact]
    public void The_macOS_mask_asks_for_exactly_the_event_types_read_as_edges()
    {
        // Walks each bit of the 64-bit mask, so a type that is asked for but not decoded, or
        // decoded but not asked for, fails.
        for (var type = 0UL; type < 64; type++)
            Assert.Equal((MacMouseEvent.ButtonMask & (1UL << (int)type)) != 0, MacMouseEvent.Decode(type) is not null);
        Assert.Equal(new ButtonEdge(RawButton.Left, true), MacMouseEvent.Decode(MacMouseEvent.LeftMouseDown));
        Assert.Equal(new ButtonEdge(RawButton.Left, false), MacMouseEvent.Decode(MacMouseEvent.LeftMouseUp));
        Assert.Equal(new ButtonEdge(RawButton.Right, true), MacMouseEvent.Decode(MacMouseEvent.RightMouseDown));
        Assert.Equal(new ButtonEdge(RawButton.Other, false), MacMouseEvent.Decode(MacMouseEvent.OtherMouseUp));
    }

    /// <summary>
    /// Each poll's messages, "D"/"U" for the left button down/up, "R"/"r" for the right; then what the engine
    /// saw in that poll: P pressed, R released, D down at its end, "-" nothing.
    /// </summary>
    [Theory]
    [InlineData("DU", "PR")]
    [InlineData("D|U", "PD|R")]
    [InlineData("DUDU", "PR")]
    [InlineData("U|D", "-|PD")]
    [InlineData("DUD|U", "PRD|R")]
    [InlineData("RrD|U", "PD|R")]
    [InlineData("R|r", "-|-")]
    [InlineData("D|D|U", "PD|D|R")]
    public void Edges_recorded_by_the_callbacks_reach_the_finger_poll_by_poll(string polls, string seen)
    {
        var queue = new ButtonEdgeQueue();
        using var button = new LeftButton(new QueueSource(queue));
        var input = new PointerInput();
        var observed = new List<string>();
        foreach (var poll in polls.Split('|'))
        {
            foreach (var message in poll)
            {
                // The return value is ignored because none of these letters stands for a destroy
                // message.
                WindowsButtonMessages.Note(queue, record: true, message switch
                {
                    'D' => WindowsMouseMessage.LeftDown,
                    'U' => WindowsMouseMessage.LeftUp,
                    'R' => WindowsMouseMessage.RightDown,
                    _ => WindowsMouseMessage.RightUp,
                }, 0);
            }

            // Starts the poll by clearing the pressed and released flags of the previous one;
            // after the edges are written it would wipe what is to be observed.
            input.RunFrame(null!);
            button.Collect();
            // polledDown stays false even in polls that end with the button held, so each D comes
            // from the edges. In "DUD|U" the first poll gives PRD, pressed, released and down
            // again, and the second only R.
            button.Write(input, pointerOverWindow: true, polledDown: false);
            var frame = (input.WasButtonPressed ? "P" : "") + (input.WasButtonReleased ? "R" : "") + (input.IsButtonDown ? "D" : "");
            observed.Add(frame.Length == 0 ? "-" : frame);
        }

        Assert.Equal(seen, string.Join('|', observed));
    }

    [Fact]
    public void A_macOS_click_inside_one_poll_is_one_tap()
    {
        var queue = new ButtonEdgeQueue();
        using var button = new LeftButton(new QueueSource(queue));
        var input = new PointerInput();

        MacMouseMonitor.Note(queue, record: true, MacMouseEvent.LeftMouseDown);
        MacMouseMonitor.Note(queue, record: true, MacMouseEvent.LeftMouseUp);
        button.Collect();
        button.Write(input, pointerOverWindow: true, polledDown: false);

        Assert.True(input.WasButtonPressed);
        Assert.True(input.WasButtonReleased);
        Assert.False(input.IsButtonDown);
    }

    [Fact]
    public void A_queue_nobody_drains_keeps_only_its_latest_edges()
    {
        var queue = new ButtonEdgeQueue();
        // Even numbers are presses and odd ones releases. With 3 edges too many, numbers 0 to 2
        // are pushed out and number 3, a release, becomes the oldest one kept.
        for (var i = 0; i < ButtonEdgeQueue.Capacity + 3; i++)
            queue.Add(new ButtonEdge(RawButton.Left, i % 2 == 0));

        var left = new List<bool>();
        queue.DrainLeft(left);

        Assert.Equal(ButtonEdgeQueue.Capacity, left.Count);
        Assert.False(left[0]);
        // Draining also empties the queue, so the same edges cannot be delivered twice.
        Assert.Equal(0, queue.Count);
    }

    [Fact]
    public void The_handler_block_has_the_runtime_layout_and_describes_itself()
    {
        // Checks both the size C# uses for pointer access and the size the marshaller reports,
        // because the block is written through a pointer while the offsets below come from
        // Marshal. The numbers presume 8-byte pointers.
        Assert.Equal(32, sizeof(GlobalBlock.Literal));
        Assert.Equal(32, Marshal.SizeOf<GlobalBlock.Literal>());
        Assert.Equal(24, Marshal.SizeOf<GlobalBlock.Descriptor>());
        Assert.Equal(8, (int)Marshal.OffsetOf<GlobalBlock.Literal>(nameof(GlobalBlock.Literal.Flags)));
        Assert.Equal(16, (int)Marshal.OffsetOf<GlobalBlock.Literal>(nameof(GlobalBlock.Literal.Invoke)));
        Assert.Equal(24, (int)Marshal.OffsetOf<GlobalBlock.Literal>(nameof(GlobalBlock.Literal.Description)));

        var block = GlobalBlock.Create(0x1000, 0x2000, "@16@?0@8");

        Assert.Equal(0x1000, block->Isa);
        Assert.Equal(0x2000, block->Invoke);
        Assert.Equal((1 << 28) | (1 << 30), block->Flags);
        Assert.Equal(0, block->Reserved);
        Assert.Equal(0u, (uint)block->Description->Reserved);
        // The descriptor states the size of the literal, 32 bytes, not its own 24.
        Assert.Equal(32u, (uint)block->Description->Size);
        Assert.Equal("@16@?0@8", Marshal.PtrToStringAnsi((nint)block->Description->Signature));
        // The caller frees the block, so Create has to allocate it with NativeMemory as well.
        NativeMemory.Free(block);
    }

    /// <summary>
    /// Lets a LeftButton read a queue the test fills itself. Dispose has nothing to release, as the
    /// test owns the queue.
    /// </summary>
    private sealed class QueueSource(ButtonEdgeQueue queue) : IButtonEdgeSource
    {
        public void Drain(List<bool> edges) => queue.DrainLeft(edges);

        public void Dispose()
        {
        }
    }
}
