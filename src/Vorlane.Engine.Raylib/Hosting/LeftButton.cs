using Vorlane.Engine.Input;

namespace Vorlane.Engine.Raylib.Hosting;

/// <summary>
/// The finger's button from its edges: every press and release the window system reported reaches the engine,
/// so a press and release inside one poll is still one tap. The polled state only steps in when the edges and
/// it disagree for two polls running (the edge source lost something, or was never there).
/// </summary>
public sealed class LeftButton : IDisposable
{
    private const int PollsBeforeTrustingState = 2;

    private readonly List<bool> edges = new();
    private readonly IButtonEdgeSource? source;
    private bool down;
    private int disagreeingPolls;

    public LeftButton(IButtonEdgeSource? source) => this.source = source;

    /// <summary>True when edges come from the window system; false when only the polled state is known.</summary>
    public bool SeesEdges => source is not null;

    /// <summary>Reads the edges that came in with the window system's last poll; call right after raylib polled.</summary>
    public void Collect() => source?.Drain(edges);

    /// <summary>Drops the edges read so far: while a recording plays, the window's own clicks go nowhere and must not pile up.</summary>
    public void Forget() => edges.Clear();

    /// <summary>
    /// Writes this poll's button into the engine: each edge in order, a press only while the pointer is over the
    /// window (the raw events see the whole screen), then forgets them.
    /// </summary>
    public void Write(PointerInput input, bool pointerOverWindow, bool polledDown)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (source is null)
        {
            input.IsButtonDown = polledDown;
            return;
        }

        if (edges.Count == 0)
        {
            disagreeingPolls = polledDown == down ? 0 : disagreeingPolls + 1;
            if (disagreeingPolls >= PollsBeforeTrustingState)
            {
                down = polledDown;
                disagreeingPolls = 0;
            }
        }
        else
        {
            disagreeingPolls = 0;
            foreach (var pressed in edges)
            {
                if (pressed == down || (pressed && !pointerOverWindow))
                    continue;
                down = pressed;
                input.IsButtonDown = down;
            }

            edges.Clear();
        }

        input.IsButtonDown = down;
    }

    public void Dispose() => source?.Dispose();
}
