using System.Numerics;
using Vorlane.Engine.Core;

namespace Vorlane.Engine.Tweening;

/// <summary>Where tweens are made: value tweens, delayed calls and sequences, each in a world's one tween manager.</summary>
public static class Tweens
{
    /// <summary>The world's tween manager, registered on first use.</summary>
    public static TweenManager For(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var manager = world.GetSystem<TweenManager>();
        if (manager is null)
        {
            manager = new TweenManager(world);
            world.AddSystem(manager);
        }

        return manager;
    }

    public static Tween To(World world, Func<float> getter, Action<float> setter, float end, float duration) =>
        To(world, getter, setter, end, duration, FloatLerp.Instance);

    public static Tween To(World world, Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        To(world, getter, setter, end, duration, Vector2Lerp.Instance);

    public static Tween To(World world, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        To(world, getter, setter, end, duration, Vector3Lerp.Instance);

    /// <summary>Tweens four numbers, colours (r, g, b, a) among them.</summary>
    public static Tween To(World world, Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float duration) =>
        To(world, getter, setter, end, duration, Vector4Lerp.Instance);

    public static Tween To(World world, Func<Rendering.Color> getter, Action<Rendering.Color> setter, Rendering.Color end, float duration) =>
        To(world, getter, setter, end, duration, ColorLerp.Instance);

    /// <summary>Tweens a rotation along the shortest arc.</summary>
    public static Tween To(World world, Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        To(world, getter, setter, end, duration, QuaternionLerp.Instance);

    /// <summary>Tweens a value of any type that has a blend for it.</summary>
    public static Tween To<T>(World world, Func<T> getter, Action<T> setter, T end, float duration, ITweenLerp<T> lerp) =>
        new ValueTween<T>(For(world), getter, setter, end, duration, lerp);

    /// <summary>Runs a number from one value to another and hands each step to <paramref name="onValue"/>.</summary>
    public static Tween DoValue(World world, float from, float to, float duration, Action<float> onValue) =>
        To(world, () => from, onValue, to, duration);

    /// <summary>Calls back once after this many seconds (scaled, unless set to ignore the time scale).</summary>
    public static Tween Delay(World world, float seconds, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return new DelayedCall(For(world), seconds).OnComplete(callback);
    }

    /// <summary>An empty sequence to lay tweens and callbacks out on.</summary>
    public static Sequence Sequence(World world) => new(For(world));
}
