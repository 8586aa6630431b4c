using Vorlane.Engine.Core;

namespace Vorlane.Engine.Tweening;

/// <summary>A running animation: the handle game code keeps to configure, pause, complete or kill it.</summary>
public abstract partial class Tween
{
    // Fixed-step sums drift by a few ulps; an end that is due within this is due.
    private const double Tolerance = 1e-6;

    private double position;
    private double nestedPosition = -1;
    private float delayElapsed;
    private bool alive = true;
    private bool valuesCaptured;

    private protected Tween(TweenManager manager, Ease ease)
    {
        Manager = manager;
        Ease = ease;
        manager.Register(this);
    }

    /// <summary>What the tween animates, for kill and complete by target; a destroyed component or object stops it silently.</summary>
    public object? Target { get; internal set; }

    public Ease Ease { get; internal set; }

    /// <summary>Seconds waited before the first loop starts.</summary>
    public float Delay { get; internal set; }

    /// <summary>Number of loops; -1 loops forever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    /// <summary>True when the tween runs on real time, so it keeps moving while the game's time scale is zero.</summary>
    public bool IgnoreTimeScale { get; internal set; }

    public bool IsRelative { get; internal set; }

    /// <summary>The sequence that drives this tween, if it was placed in one.</summary>
    public Sequence? Parent { get; internal set; }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds of all loops together; infinite for endless loops.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Duration * Loops;

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive => alive;

    public bool IsPaused { get; internal set; }

    public bool IsPlaying => alive && !IsPaused && (Parent is null || Parent.IsPlaying);

    /// <summary>True once the delay is over and the start values were taken.</summary>
    public bool HasStarted { get; private set; }

    /// <summary>True once the tween reached its end.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Seconds played, all loops counted, the delay not.</summary>
    public float Elapsed => (float)position;

    public int CompletedLoops
    {
        get
        {
            if (Duration <= 0f)
            {
                return IsComplete ? Math.Max(Loops, 1) : 0;
            }

            var loops = (int)Math.Floor((position + Tolerance) / Duration);
            return Loops < 0 ? loops : Math.Min(loops, Loops);
        }
    }

    /// <summary>Share of the whole tween played, 0 to 1; for endless loops the share of the current loop.</summary>
    public float ElapsedPercentage
    {
        get
        {
            if (Loops < 0)
            {
                return Duration <= 0f ? 0f : (float)((position % Duration) / Duration);
            }

            var total = TotalDuration;
            if (total <= 0f)
            {
                return IsComplete ? 1f : 0f;
            }

            return (float)Math.Clamp(position / total, 0, 1);
        }
    }

    internal TweenManager Manager { get; }

    /// <summary>Jumps to the end, fires the completion callback and ends the tween; endless loops end at the end of the current loop.</summary>
    public void Complete()
    {
        if (!alive || IsNested("complete"))
        {
            return;
        }

        if (IsTargetDestroyed())
        {
            alive = false;
            return;
        }

        delayElapsed = Delay;
        if (!HasStarted && !Startup())
        {
            return;
        }

        if (Loops < 0)
        {
            var loop = Duration <= 0f ? 0 : (int)Math.Floor(position / Duration);
            position = (loop + 1) * (double)Duration;
            RenderLoopEnd(loop);
        }
        else
        {
            GotoPosition(TotalDuration);
        }

        Invoke(onUpdate);
        if (alive)
        {
            Finish();
        }
    }

    /// <summary>Ends the tween where it stands (or at its end with <paramref name="complete"/>); fires the kill callback.</summary>
    public void Kill(bool complete = false)
    {
        if (!alive || IsNested("kill"))
        {
            return;
        }

        if (complete)
        {
            Complete();
        }

        Stop(silent: false);
    }

    public override string ToString() => Target is null ? GetType().Name : $"{GetType().Name} on {Target}";

    /// <summary>Takes the start values; runs once, when the tween first starts.</summary>
    private protected abstract void CaptureStart();

    /// <summary>Shows the tween at a point of one loop: <paramref name="linear"/> is the un-eased progress of loop <paramref name="loopIndex"/>, already turned round on yoyo's way back.</summary>
    private protected abstract void Render(float linear, int loopIndex);

    /// <summary>Swaps start and end so the tween runs from the given value to the current one; false when the kind of tween has no such notion.</summary>
    private protected virtual bool ApplyFrom() => false;

    /// <summary>Called once when the tween ends, unless it ended silently.</summary>
    private protected virtual void OnStopped()
    {
    }

    internal bool From()
    {
        if (HasStarted || !alive || !ApplyFrom())
        {
            return false;
        }

        valuesCaptured = true;
        return true;
    }

    /// <summary>Runs one frame of a free-standing tween.</summary>
    internal void Advance(float deltaTime)
    {
        try
        {
            AdvanceCore(deltaTime);
        }
        catch (Exception error)
        {
            alive = false;
            Manager.World.ReportException(error, $"tween {this}");
        }
    }

    /// <summary>Shows a tween inside a sequence at its own time; the sequence owns the clock.</summary>
    internal void GotoNested(double target)
    {
        if (!alive)
        {
            return;
        }

        if (IsTargetDestroyed())
        {
            alive = false;
            return;
        }

        if (!HasStarted && !Startup())
        {
            return;
        }

        if (target == nestedPosition)
        {
            return;
        }

        var total = (double)TotalDuration;
        var reachesEnd = target >= total && nestedPosition < total;
        nestedPosition = target;
        GotoPosition(target);
        Invoke(onUpdate);
        if (reachesEnd && alive)
        {
            IsComplete = true;
            Invoke(onComplete);
        }
    }

    /// <summary>Ends the tween; a silent end (a destroyed target) fires nothing.</summary>
    internal void Stop(bool silent)
    {
        if (!alive)
        {
            return;
        }

        alive = false;
        if (!silent)
        {
            Invoke(onKill);
            OnStopped();
        }
    }

    internal bool IsTargetDestroyed() => Target switch
    {
        Component component => component.IsDestroyed,
        SceneObject sceneObject => sceneObject.IsDestroyed,
        _ => false,
    };

    private void AdvanceCore(float deltaTime)
    {
        if (IsTargetDestroyed())
        {
            alive = false;
            return;
        }

        if (delayElapsed < Delay)
        {
            delayElapsed += deltaTime;
            if (delayElapsed < Delay - Tolerance)
            {
                return;
            }

            deltaTime = Math.Max(0f, delayElapsed - Delay);
            delayElapsed = Delay;
        }

        if (!HasStarted && !Startup())
        {
            return;
        }

        var next = position + deltaTime;
        var finishing = Loops >= 0 && next >= TotalDuration - Tolerance;
        GotoPosition(finishing ? TotalDuration : next);
        Invoke(onUpdate);
        if (finishing && alive)
        {
            Finish();
        }
    }

    private bool Startup()
    {
        HasStarted = true;
        if (!valuesCaptured)
        {
            valuesCaptured = true;
            CaptureStart();
        }

        Invoke(onStart);
        return alive;
    }

    private void Finish()
    {
        IsComplete = true;
        Invoke(onComplete);
        Stop(silent: false);
    }

    private void GotoPosition(double target)
    {
        position = Math.Max(0, target);
        if (Duration <= 0f)
        {
            RenderLoopEnd(0);
            return;
        }

        var loopsDone = Math.Floor(position / Duration);
        if (Loops >= 0 && loopsDone >= Loops)
        {
            RenderLoopEnd(Loops - 1);
            return;
        }

        var loopIndex = (int)loopsDone;
        var linear = (float)((position - (loopsDone * Duration)) / Duration);
        Render(IsBackward(loopIndex) ? 1f - linear : linear, loopIndex);
    }

    private void RenderLoopEnd(int loopIndex) => Render(IsBackward(loopIndex) ? 0f : 1f, loopIndex);

    private bool IsBackward(int loopIndex) => LoopType == LoopType.Yoyo && (loopIndex & 1) == 1;

    private bool IsNested(string action)
    {
        if (Parent is null)
        {
            return false;
        }

        Manager.World.Log.Warning($"cannot {action} {this}: it is part of a sequence; {action} the sequence");
        return true;
    }
}
