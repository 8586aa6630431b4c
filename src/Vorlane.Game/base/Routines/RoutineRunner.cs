using System.Collections;
using Vorlane.Engine.Core;

namespace Vorlane.Game.Base.Routines;

/// <summary>
/// The library's routine host: named action queues served one action per frame (the "immediate"
/// queue drained every frame), plus ready-made routines in <c>RoutineRunner.Factories.cs</c>.
/// </summary>
public sealed partial class RoutineRunner : Behaviour
{
    public const string IMMEDIATE_TASK = "immediate";

    private const int QueueCapacity = 128;

    private readonly Dictionary<string, Queue<Action>> mQueuedActions = new(StringComparer.Ordinal);

    // The visiting order of the queues: the order they were made in.
    private readonly List<Queue<Action>> queueOrder = new();

    private Action? mInvokeAction;

    /// <summary>The action most recently taken from a named queue.</summary>
    public Action? LastInvokedAction => mInvokeAction;

    public void AddActionToQueue(string taskName, Action action)
    {
        ArgumentNullException.ThrowIfNull(taskName);
        if (!mQueuedActions.TryGetValue(taskName, out var queue))
        {
            queue = new Queue<Action>(QueueCapacity);
            mQueuedActions.Add(taskName, queue);
            queueOrder.Add(queue);
        }

        queue.Enqueue(action);
    }

    public void AddActionToImmediate(Action action) => AddActionToQueue(IMMEDIATE_TASK, action);

    public void ClearQueue(string? taskName)
    {
        if (string.IsNullOrEmpty(taskName) || !mQueuedActions.TryGetValue(taskName, out var queue))
        {
            return;
        }

        queue.Clear();
    }

    /// <summary>Actions waiting in the named queue; 0 for an unknown name.</summary>
    public int QueuedCount(string taskName) => mQueuedActions.TryGetValue(taskName, out var queue) ? queue.Count : 0;

    protected override void Update()
    {
        if (mQueuedActions.TryGetValue(IMMEDIATE_TASK, out var immediate))
        {
            while (immediate.Count > 0)
            {
                immediate.Dequeue()?.Invoke();
            }
        }

        // Queues made by an action during this visit join from the next frame on.
        var count = queueOrder.Count;
        for (var i = 0; i < count; i++)
        {
            var queue = queueOrder[i];
            if (queue.Count == 0)
            {
                continue;
            }

            mInvokeAction = queue.Dequeue();
            mInvokeAction?.Invoke();
        }
    }

    private static IEnumerator Empty()
    {
        yield break;
    }
}
