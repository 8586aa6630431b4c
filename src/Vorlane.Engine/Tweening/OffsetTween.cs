/*
 * Plays punches and shakes on any tweenable type: the start value is captured once through the
 * getter, then each render writes that start plus the path's offset, converted to the value's
 * type.
 */
using System.Numerics;

namespace Vorlane.Engine.Tweening;

/// <summary>Adds a path's offset to the value it found at start, so it ends exactly where it began.</summary>
internal sealed class OffsetTween<T> : Tween
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly ITweenLerp<T> lerp;
    private readonly Func<Vector3, T> toOffset;
    private readonly IOffsetPath path;
    private T start = default!;

    public OffsetTween(TweenManager manager, Func<T> getter, Action<T> setter, ITweenLerp<T> lerp, Func<Vector3, T> toOffset, IOffsetPath path, float duration)
        : base(manager, manager.DefaultEase)
    {
        this.getter = getter;
        this.setter = setter;
        this.lerp = lerp;
        this.toOffset = toOffset;
        this.path = path;
        Duration = Math.Max(0f, duration);
    }

    private protected override void CaptureStart() => start = getter();

    private protected override void Render(float linear, int loopIndex)
    {
        // Writes the captured start itself, so no rounding from the offset remains at either end.
        if (linear <= 0f || linear >= 1f)
        {
            setter(start);
            return;
        }

        // Offsets from the fixed start, not the current value, so frames never accumulate drift.
        setter(lerp.Add(start, toOffset(path.Evaluate(Easing.Evaluate(Ease, linear)))));
    }
}
