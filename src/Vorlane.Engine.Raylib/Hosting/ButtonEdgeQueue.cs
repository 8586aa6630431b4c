namespace Vorlane.Engine.Raylib.Hosting;

/// <summary>
/// Edges recorded by a window system callback until the next poll takes them. Bounded, so a window that runs
/// without reading its input (a replay) does not grow it without end: the oldest edges go first.
/// </summary>
internal sealed class ButtonEdgeQueue
{
    public const int Capacity = 256;

    private readonly Queue<ButtonEdge> edges = new();
    private readonly Lock gate = new();

    public int Count
    {
        get
        {
            lock (gate)
                return edges.Count;
        }
    }

    public void Add(ButtonEdge edge)
    {
        lock (gate)
        {
            if (edges.Count == Capacity)
                edges.Dequeue();
            edges.Enqueue(edge);
        }
    }

    /// <summary>Hands the left button's edges over, oldest first (true for a press), and forgets every edge.</summary>
    public void DrainLeft(List<bool> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        lock (gate)
        {
            while (edges.TryDequeue(out var edge))
            {
                if (edge.Button == RawButton.Left)
                    into.Add(edge.Pressed);
            }
        }
    }
}
