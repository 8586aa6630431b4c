/*
 * Blends a value between two ends and hands each result to a setter. CaptureStart or ApplyFrom
 * reads the getter and fixes the ends, which Render needs before it can blend. Incremental looping
 * moves only loopStart and loopEnd; start and end keep the first loop's pair to measure and
 * restart from.
 */
namespace Vorlane.Engine.Tweening;

/// <summary>Tweens a value read and written through a getter and a setter, from where it stands at start to an end.</summary>
internal sealed class ValueTween<T> : Tween
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly ITweenLerp<T> lerp;
    private readonly T endSetting;
    private T start = default!;
    private T end = default!;
    private T loopStart = default!;
    private T loopEnd = default!;
    /// <summary>
    /// How many loops loopStart and loopEnd now stand ahead of start and end.
    /// </summary>
    private int shiftedLoops;

    public ValueTween(TweenManager manager, Func<T> getter, Action<T> setter, T end, float duration, ITweenLerp<T> lerp)
        : base(manager, manager.DefaultEase)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        ArgumentNullException.ThrowIfNull(lerp);
        this.getter = getter;
        this.setter = setter;
        this.lerp = lerp;
        endSetting = end;
        Duration = Math.Max(0f, duration);
    }

    private protected override void CaptureStart()
    {
        var current = getter();
        SetEnds(current, IsRelative ? lerp.Add(current, endSetting) : endSetting);
    }

    /// <summary>
    /// The setting becomes the start and the value read now becomes the end; writing the start at
    /// once makes the value jump there before any Render.
    /// </summary>
    private protected override bool ApplyFrom()
    {
        var current = getter();
        SetEnds(IsRelative ? lerp.Add(current, endSetting) : endSetting, current);
        setter(start);
        return true;
    }

    private protected override void Render(float linear, int loopIndex)
    {
        if (LoopType == LoopType.Incremental)
        {
            ShiftToLoop(loopIndex);
        }

        setter(lerp.Lerp(loopStart, loopEnd, Easing.Evaluate(Ease, linear)));
    }

    private void SetEnds(T from, T to)
    {
        start = loopStart = from;
        end = loopEnd = to;
        shiftedLoops = 0;
    }

    // Moves the ends on loop by loop rather than multiplying the change, so any type with Add works, rotations too.
    private void ShiftToLoop(int loopIndex)
    {
        // Shifting only goes forward, so an earlier loop has to begin again from the first pair.
        if (loopIndex < shiftedLoops)
        {
            SetEnds(start, end);
        }

        if (loopIndex == shiftedLoops)
        {
            return;
        }

        var change = lerp.Difference(end, start);
        // With ends 0 and 10, loop 2 takes two steps and blends from 20 to 30.
        while (shiftedLoops < loopIndex)
        {
            loopStart = loopEnd;
            loopEnd = lerp.Add(loopEnd, change);
            shiftedLoops++;
        }
    }
}
