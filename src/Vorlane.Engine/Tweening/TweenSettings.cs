namespace Vorlane.Engine.Tweening;

/// <summary>The fluent settings of a tween; each returns the tween, with its own type, for chaining.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Waits before starting; inside a sequence the delay moves the tween's place, so set it before placing.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        if (!tween.HasStarted && tween.Parent is null)
        {
            tween.Delay = float.IsNaN(seconds) ? 0f : Math.Max(0f, seconds);
        }

        return tween;
    }

    /// <summary>Plays the tween <paramref name="loops"/> times; -1 (any negative) loops forever.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        if (tween.Parent is null)
        {
            tween.Loops = loops < 0 ? -1 : Math.Max(1, loops);
            tween.LoopType = type;
        }

        return tween;
    }

    /// <summary>With true, runs on real time so it keeps moving while the game is paused by a time scale of zero.</summary>
    public static T SetUpdate<T>(this T tween, bool ignoreTimeScale) where T : Tween
    {
        tween.IgnoreTimeScale = ignoreTimeScale;
        return tween;
    }

    /// <summary>Reads the end value as an offset from the start value; set it before the tween starts (and before From).</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tween
    {
        tween.IsRelative = relative;
        return tween;
    }

    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Plays from the given value to the current one, jumping to the given value at once.</summary>
    public static T From<T>(this T tween) where T : Tween
    {
        if (!tween.From())
        {
            tween.Manager.World.Log.Warning($"{tween} cannot play from its end: it has started, ended or has no end value");
        }

        return tween;
    }

    /// <summary>Called once, when the delay is over and the tween starts.</summary>
    public static T OnStart<T>(this T tween, Action? callback) where T : Tween
    {
        tween.SetOnStart(callback);
        return tween;
    }

    /// <summary>Called every frame the tween moves.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween
    {
        tween.SetOnUpdate(callback);
        return tween;
    }

    /// <summary>Called when the tween reaches its end, or is completed; not when it is killed.</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.SetOnComplete(callback);
        return tween;
    }

    /// <summary>Called when the tween ends for any reason but a destroyed target.</summary>
    public static T OnKill<T>(this T tween, Action? callback) where T : Tween
    {
        tween.SetOnKill(callback);
        return tween;
    }

    public static T Pause<T>(this T tween) where T : Tween
    {
        tween.IsPaused = true;
        return tween;
    }

    public static T Play<T>(this T tween) where T : Tween
    {
        tween.IsPaused = false;
        return tween;
    }
}
