using Vorlane.Engine.Core;

namespace Vorlane.Engine.Tweening;

/// <summary>Advances a world's tweens once a frame, after routines, and finds them by target.</summary>
public sealed class TweenManager : IFrameSystem
{
    private readonly List<Tween> tweens = new();

    /// <summary>Use <see cref="Tweens.For"/>, which registers the one manager of a world.</summary>
    internal TweenManager(World world) => World = world;

    public World World { get; }

    public FramePhase Phase => FramePhase.AfterRoutines;

    /// <summary>The ease new tweens start with; sequences and delayed calls start linear.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Free-standing tweens not yet ended, paused ones included.</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i < tweens.Count; i++)
            {
                if (IsLive(tweens[i]))
                {
                    count++;
                }
            }

            return count;
        }
    }

    /// <summary>Free-standing tweens not yet ended and not paused.</summary>
    public int PlayingCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i < tweens.Count; i++)
            {
                if (IsLive(tweens[i]) && !tweens[i].IsPaused)
                {
                    count++;
                }
            }

            return count;
        }
    }

    public void RunFrame(World world)
    {
        var scaled = world.Clock.DeltaTime;
        var unscaled = world.Clock.UnscaledDeltaTime;

        // Tweens made by callbacks during this pass start next frame.
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (!IsLive(tween))
            {
                continue;
            }

            if (tween.IsTargetDestroyed())
            {
                tween.Stop(silent: true);
            }
            else if (!tween.IsPaused)
            {
                tween.Advance(tween.IgnoreTimeScale ? unscaled : scaled);
            }
        }

        RemoveEnded();
    }

    /// <summary>Kills every free-standing tween; returns how many.</summary>
    public int KillAll(bool complete = false)
    {
        var killed = 0;
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            if (IsLive(tweens[i]))
            {
                tweens[i].Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    /// <summary>Kills the tweens of a target; a scene object and its transform count as one target. Returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        var killed = 0;
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (IsLive(tween) && Matches(tween.Target, target))
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    /// <summary>Sends the tweens of a target to their end, with their completion callbacks. Returns how many.</summary>
    public int Complete(object target)
    {
        var completed = 0;
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (IsLive(tween) && Matches(tween.Target, target))
            {
                tween.Complete();
                completed++;
            }
        }

        return completed;
    }

    /// <summary>True when a free-standing tween, playing or paused, animates this target.</summary>
    public bool IsTweening(object target)
    {
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (IsLive(tween) && !tween.IsTargetDestroyed() && Matches(tween.Target, target))
            {
                return true;
            }
        }

        return false;
    }

    internal void Register(Tween tween) => tweens.Add(tween);

    private static bool IsLive(Tween tween) => tween.IsActive && tween.Parent is null;

    private static bool Matches(object? tweenTarget, object? target)
    {
        if (tweenTarget is null || target is null)
        {
            return false;
        }

        if (ReferenceEquals(tweenTarget, target))
        {
            return true;
        }

        return target switch
        {
            SceneObject sceneObject => ReferenceEquals(tweenTarget, sceneObject.Transform),
            Transform transform => ReferenceEquals(tweenTarget, transform.SceneObject),
            _ => false,
        };
    }

    private void RemoveEnded()
    {
        var kept = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (IsLive(tween))
            {
                tweens[kept++] = tween;
            }
        }

        tweens.RemoveRange(kept, tweens.Count - kept);
    }
}
