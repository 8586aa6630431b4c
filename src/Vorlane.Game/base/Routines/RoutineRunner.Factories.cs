using System.Collections;
using Vorlane.Engine.Routines;
using Vorlane.Game.Base.Web;

namespace Vorlane.Game.Base.Routines;

public sealed partial class RoutineRunner
{
    /// <summary>Runs the actions in order, one per frame, the first at once.</summary>
    public static IEnumerator ActionOneByOne(IEnumerable<Action?>? actions)
    {
        if (actions is null)
        {
            return Empty();
        }

        return Run(actions);

        static IEnumerator Run(IEnumerable<Action?> actions)
        {
            foreach (var action in actions)
            {
                action?.Invoke();
                yield return null;
            }
        }
    }

    /// <summary>Runs an action, waits, runs the next; ends after the wait that follows the last one.</summary>
    public static IEnumerator ActionOneByOneWithDelay(IEnumerable<Action?>? actions, float delayTime)
    {
        if (actions is null)
        {
            return Empty();
        }

        return Run(actions, new WaitSeconds(delayTime));

        static IEnumerator Run(IEnumerable<Action?> actions, WaitSeconds wait)
        {
            foreach (var action in actions)
            {
                action?.Invoke();
                yield return wait;
            }
        }
    }

    public static IEnumerator ActionAfterDelay(Action? action, float delayTime)
    {
        yield return new WaitSeconds(delayTime);
        action?.Invoke();
    }

    public static IEnumerator ActionAfterDelay<T>(Action<T>? action, float delayTime, T para)
    {
        yield return new WaitSeconds(delayTime);
        action?.Invoke(para);
    }

    public static IEnumerator DelayBetweenActions(Action? first, float delayTime, Action? second)
    {
        first?.Invoke();
        yield return new WaitSeconds(delayTime);
        second?.Invoke();
    }

    /// <summary>Waits the interval, runs the test, and repeats while it answers true.</summary>
    public static IEnumerator InfiniteDoOneAction(Func<bool> func, float interval)
    {
        ArgumentNullException.ThrowIfNull(func);
        var wait = new WaitSeconds(interval);
        do
        {
            yield return wait;
        }
        while (func());
    }

    /// <summary>From the next frame on, runs the test once a frame while it answers true.</summary>
    public static IEnumerator EveryFrameDoOneAction(Func<bool> func)
    {
        ArgumentNullException.ThrowIfNull(func);
        do
        {
            yield return null;
        }
        while (func());
    }

    /// <summary>
    /// Fetches an address the program names and hands the finished request to <paramref name="onSucceed"/>;
    /// a failed request goes to <paramref name="onError"/> when one is given, otherwise also to <paramref name="onSucceed"/>
    /// (which then finds <see cref="UrlRequest.Error"/> set). What is fetched is only ever read, never run.
    /// The request is released when the routine ends or is stopped; its bytes stay readable.
    /// </summary>
    public static IEnumerator WWWLoader(string path, Action<UrlRequest>? onSucceed, Action<UrlRequest>? onError = null)
    {
        using var request = UrlRequest.Get(path);
        if (!request.IsDone)
        {
            yield return new WaitUntil(() => request.IsDone);
        }

        if (request.Error is not null && onError is not null)
        {
            onError(request);
        }
        else
        {
            onSucceed?.Invoke(request);
        }
    }
}
