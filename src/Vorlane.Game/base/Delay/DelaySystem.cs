namespace Vorlane.Game.Base.Delay;

/// <summary>Delayed callbacks on a clock of its own that only its owner's per-frame update advances.</summary>
public sealed class DelaySystem
{
    private readonly LinkedList<DelayTask> mLinkedList = new();
    private float mCurSeconds;
    private bool updating;

    /// <summary>Seconds this system has been advanced so far.</summary>
    public float CurrentSeconds => mCurSeconds;

    public int Count => mLinkedList.Count;

    /// <summary>Adds a task that starts counting at the next update.</summary>
    public DelayTask AddDelayTask(float sceconds, Action? onFinish)
    {
        var task = new DelayTask { seconds = sceconds, onFinish = onFinish, timeDelayState = TimeDelayState.NoStart };
        mLinkedList.AddLast(task);
        return task;
    }

    /// <summary>Drops a task; its callback will not run, even when removed by another task's callback in the same update.</summary>
    public void RemoveDelayTime(DelayTask? task)
    {
        if (task is null)
        {
            return;
        }

        task.onFinish = null;
        if (updating)
        {
            // Unlinking now could cut the walk short; the walk drops finished nodes as it meets them.
            task.timeDelayState = TimeDelayState.Finished;
            return;
        }

        mLinkedList.Remove(task);
    }

    public void OnUpdate(float deltaTime)
    {
        mCurSeconds += deltaTime;
        var last = mLinkedList.Last;
        if (last is null)
        {
            return;
        }

        updating = true;
        try
        {
            var node = mLinkedList.First;
            while (node is not null)
            {
                // Tasks added by callbacks sit behind the last node and wait for the next update.
                var next = node == last ? null : node.Next;
                Handle(node);
                node = next;
            }
        }
        finally
        {
            updating = false;
        }
    }

    private void Handle(LinkedListNode<DelayTask> node)
    {
        var task = node.Value;
        switch (task.timeDelayState)
        {
            case TimeDelayState.NoStart:
                task.timeDelayState = TimeDelayState.Started;
                task.startTime = mCurSeconds;
                task.endTime = mCurSeconds + task.seconds;
                break;
            case TimeDelayState.Started when task.endTime <= mCurSeconds:
                var callback = task.onFinish;
                task.timeDelayState = TimeDelayState.Finished;
                task.onFinish = null;
                mLinkedList.Remove(node);
                callback?.Invoke();
                break;
            case TimeDelayState.Finished:
                mLinkedList.Remove(node);
                break;
        }
    }
}
