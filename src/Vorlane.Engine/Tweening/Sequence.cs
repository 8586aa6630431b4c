namespace Vorlane.Engine.Tweening;

/// <summary>Tweens and callbacks laid out on one timeline and played as one tween, for staged animations.</summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceItem> items = new();
    private float lastPlacedAt;
    private float lastTime = -1f;
    private int lastLoop;

    internal Sequence(TweenManager manager)
        : base(manager, Ease.Linear)
    {
    }

    /// <summary>Places a tween after everything placed so far.</summary>
    public Sequence Append(Tween tween) => Place(Duration, tween);

    /// <summary>Places a tween to start together with the one placed last.</summary>
    public Sequence Join(Tween tween) => Place(lastPlacedAt, tween);

    /// <summary>Places a tween at a point of the timeline, in seconds.</summary>
    public Sequence Insert(float atPosition, Tween tween) => Place(Math.Max(0f, atPosition), tween);

    /// <summary>Adds a pause after everything placed so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (CanChange())
        {
            Duration += Math.Max(0f, seconds);
        }

        return this;
    }

    /// <summary>Calls back after everything placed so far.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    /// <summary>Calls back when the timeline passes a point, in seconds (in either direction on yoyo loops).</summary>
    public Sequence InsertCallback(float atPosition, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (CanChange())
        {
            var at = Math.Max(0f, atPosition);
            items.Add(new SequenceItem(null, callback, at, 0f));
            Duration = Math.Max(Duration, at);
        }

        return this;
    }

    private protected override void CaptureStart()
    {
    }

    private protected override void Render(float linear, int loopIndex)
    {
        var target = Duration <= 0f ? 0f : Math.Clamp(Easing.Evaluate(Ease, linear), 0f, 1f) * Duration;
        if (loopIndex != lastLoop)
        {
            // Finish the loop that ended, so its last callbacks fire and its tweens land; incremental plays as restart.
            var yoyo = LoopType == LoopType.Yoyo;
            MoveTo(yoyo && (lastLoop & 1) == 1 ? 0f : Duration);
            if (!IsActive)
            {
                return;
            }

            if (!yoyo)
            {
                Rewind();
            }

            lastLoop = loopIndex;
        }

        MoveTo(target);
    }

    private protected override void OnStopped()
    {
        foreach (var item in items)
        {
            item.Tween?.Stop(silent: false);
        }
    }

    private Sequence Place(float at, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (!CanChange() || !CanAdopt(tween))
        {
            return this;
        }

        if (tween.Loops < 0)
        {
            Manager.World.Log.Warning($"{tween} loops forever; inside a sequence it plays once");
            tween.Loops = 1;
        }

        tween.Parent = this;
        var start = at + tween.Delay;
        var length = tween.TotalDuration;
        items.Add(new SequenceItem(tween, null, start, length));
        lastPlacedAt = at;
        Duration = Math.Max(Duration, start + length);
        return this;
    }

    private bool CanChange()
    {
        if (!HasStarted && IsActive && Parent is null)
        {
            return true;
        }

        Manager.World.Log.Warning("a sequence cannot change once it has started, ended or been placed in another");
        return false;
    }

    private bool CanAdopt(Tween tween)
    {
        if (tween != this && tween.Parent is null && tween.IsActive && !tween.HasStarted && tween.Manager == Manager)
        {
            return true;
        }

        Manager.World.Log.Warning($"{tween} cannot join the sequence: it is running, ended, placed elsewhere or of another world");
        return false;
    }

    private void MoveTo(float target)
    {
        var from = lastTime;
        var forward = target >= from;
        var count = items.Count;

        // Going back, later items are undone first so the earlier ones have the last word on shared values.
        for (var n = 0; n < count; n++)
        {
            var item = items[forward ? n : count - 1 - n];
            if (item.Tween is { } child)
            {
                var local = target - item.Start;
                if (child.IsActive && (local >= 0f || child.HasStarted))
                {
                    child.GotoNested(Math.Clamp(local, 0f, item.Length));
                }
            }
            else if (forward ? from < item.Start && item.Start <= target : target <= item.Start && item.Start < from)
            {
                item.Callback!.Invoke();
            }

            if (!IsActive)
            {
                return;
            }
        }

        lastTime = target;
    }

    private void Rewind()
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            if (items[i].Tween is { HasStarted: true } child)
            {
                child.GotoNested(0);
            }
        }

        lastTime = -1f;
    }
}
