/*
 * Drives LeftButton with hand-made edges and checks what a PointerInput reports afterwards. In
 * each poll Collect takes the edges from the source and Write applies them to the input, together
 * with whether the pointer is over the window and the state polled from the system. The cases
 * cover edges that arrive, edges that are dropped, and the fallback to the polled state when there
 * are no edges or no source.
 */
using Vorlane.Engine.Input;
using Vorlane.Engine.Raylib.Hosting;

namespace Vorlane.Engine.Raylib.Tests.Hosting;

/// <summary>The finger's button from the window system's edges, without a display: the edges are given by hand.</summary>
public sealed class LeftButtonTests
{
    [Fact]
    public void A_press_and_release_inside_one_poll_reach_the_engine_as_one_tap()
    {
        var source = new Edges();
        using var button = new LeftButton(source);
        var input = new PointerInput();

        source.Next.AddRange([true, false]);
        button.Collect();
        button.Write(input, pointerOverWindow: true, polledDown: false);

        Assert.True(input.WasButtonPressed);
        Assert.True(input.WasButtonReleased);
        Assert.False(input.IsButtonDown);
    }

    [Fact]
    public void Edges_forgotten_while_a_recording_plays_never_reach_the_engine_later()
    {
        var source = new Edges();
        using var button = new LeftButton(source);
        var input = new PointerInput();

        source.Next.AddRange([true, false]);
        button.Collect();
        // Forget comes after Collect, so it has to drop edges the button has already taken from
        // the source, not just those still waiting there.
        button.Forget();
        button.Write(input, pointerOverWindow: true, polledDown: false);

        Assert.False(input.WasButtonPressed);
        Assert.False(input.IsButtonDown);
    }

    /// <summary>
    /// A press outside the window is ignored, and so is its release. A press over the window is
    /// followed by its release even though the pointer has left by then.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_press_counts_only_over_the_window_and_its_release_follows_wherever_it_comes(bool over, bool expectPress)
    {
        var source = new Edges();
        using var button = new LeftButton(source);
        var input = new PointerInput();

        source.Next.Add(true);
        button.Collect();
        button.Write(input, over, polledDown: over);
        var downAfterPress = input.IsButtonDown;
        // Clears the flags of the first poll, so WasButtonReleased below can only come from the
        // second.
        input.RunFrame(null!);
        source.Next.Add(false);
        button.Collect();
        button.Write(input, pointerOverWindow: false, polledDown: false);

        Assert.Equal(expectPress, downAfterPress);
        Assert.Equal(expectPress, input.WasButtonReleased);
        Assert.False(input.IsButtonDown);
    }

    [Fact]
    public void Without_edges_the_polled_state_wins_after_two_polls_of_disagreement()
    {
        var source = new Edges();
        using var button = new LeftButton(source);
        var input = new PointerInput();

        // The first disagreement is not yet believed, since an edge may still be on its way; the
        // second in a row switches the button.
        button.Write(input, true, polledDown: true);
        var afterOne = input.IsButtonDown;
        button.Write(input, true, polledDown: true);

        Assert.False(afterOne);
        Assert.True(input.IsButtonDown);
    }

    [Fact]
    public void With_no_edge_source_the_polled_state_is_the_button()
    {
        using var button = new LeftButton(null);
        var input = new PointerInput();

        // Without a source there is nothing to wait for, so a single poll is enough, unlike the
        // two needed above.
        button.Write(input, true, polledDown: true);

        Assert.True(input.IsButtonDown);
        Assert.False(button.SeesEdges);
    }

    private sealed class Edges : IButtonEdgeSource
    {
        public List<bool> Next { get; } = new();

        /// <summary>
        /// Appends the waiting edges to the caller's list and then clears its own, so each edge is
        /// handed over once.
        /// </summary>
        public void Drain(List<bool> edges)
        {
            edges.AddRange(Next);
            Next.Clear();
        }

        public void Dispose()
        {
        }
    }
}
