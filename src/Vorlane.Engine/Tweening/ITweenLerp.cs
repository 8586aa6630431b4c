namespace Vorlane.Engine.Tweening;

/// <summary>How tweens blend, offset and difference values of one type; one small class per tweenable type.</summary>
public interface ITweenLerp<T>
{
    /// <summary>Blends from one value to another; <paramref name="t"/> may leave [0, 1] under back and elastic eases, and must give the ends exactly at 0 and 1.</summary>
    T Lerp(T from, T to, float t);

    /// <summary>Moves a value on by an offset, as relative tweens and incremental loops need.</summary>
    T Add(T value, T offset);

    /// <summary>The offset that <see cref="Add"/> turns <paramref name="from"/> into <paramref name="to"/> with.</summary>
    T Difference(T to, T from);
}
