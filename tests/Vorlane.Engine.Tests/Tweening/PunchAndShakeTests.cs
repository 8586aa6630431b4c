/*
 * Runs punch and shake tweens on a box in a headless world and checks that they leave the start
 * pose, stay in bounds and come back to it. Since the final pose equals the first, the end state
 * alone can't show that anything moved; the tests therefore sample during the run, through
 * OnUpdate or frame by frame. Start turns an Effect into a running tween, and Distance reduces the
 * box's pose to one number that covers whichever property the effect touches.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Tweening;

namespace Vorlane.Engine.Tests.Tweening;

public sealed class PunchAndShakeTests
{
    public enum Effect
    {
        PunchPosition,
        PunchScale,
        PunchRotation,
        ShakePosition,
        ShakeRotation,
    }

    [Theory]
    [InlineData(Effect.PunchPosition)]
    [InlineData(Effect.PunchScale)]
    [InlineData(Effect.PunchRotation)]
    [InlineData(Effect.ShakePosition)]
    [InlineData(Effect.ShakeRotation)]
    public void Punches_and_shakes_swing_away_and_end_exactly_at_the_start(Effect effect)
    {
        var rig = new TweenRig();
        var transform = rig.Transform;
        // A start away from zero position, unit scale and identity rotation, so a tween that ended
        // on those defaults would fail.
        transform.LocalPosition = new Vector3(1f, 2f, 3f);
        transform.LocalScale = new Vector3(1.5f);
        transform.LocalEulerAngles = new Vector3(10f, 20f, 30f);
        // The rotation is read back as a quaternion after the Euler angles are set, so the later
        // comparison is with what the transform really holds.
        var (position, scale, rotation) = (transform.LocalPosition, transform.LocalScale, transform.LocalRotation);
        var widest = 0f;
        var tween = Start(transform, effect).OnUpdate(() => widest = MathF.Max(widest, Distance(transform, position, scale, rotation)));

        // Start gives each effect a duration of 0.5 s, so this run reaches the end.
        rig.Run(0.5);

        Assert.True(tween.IsComplete);
        Assert.True(widest > 0.2f, $"it barely moved: {widest}");
        Assert.Equal(position, transform.LocalPosition);
        Assert.Equal(scale, transform.LocalScale);
        TweenRig.SameRotation(rotation, transform.LocalRotation);
    }

    [Fact]
    public void A_punch_first_swings_towards_the_punch()
    {
        var rig = new TweenRig();
        rig.Transform.DoPunchPosition(new Vector3(0f, 1f, 0f), 0.5f);

        // One frame, 1/60 s into a 0.5 s punch: a punch that set off the wrong way would show a
        // negative Y here.
        rig.Host.Step();

        Assert.True(rig.Transform.LocalPosition.Y > 0.1f);
    }

    [Fact]
    public void Shakes_repeat_by_default_stay_within_strength_and_follow_a_given_random_source()
    {
        var rig = new TweenRig();
        var twin = new SceneObject(rig.World, "Twin");
        var other = new SceneObject(rig.World, "Other");
        var strength = new Vector3(0.5f, 0.25f, 0f);
        rig.Transform.DoShakePosition(1f, strength);
        twin.Transform.DoShakePosition(1f, strength);
        // A constant random source, which should give a path unlike the default one.
        other.Transform.DoShakePosition(1f, strength, random: () => 0.99f);
        var differed = false;

        for (var frame = 0; frame < 60; frame++)
        {
            rig.Host.Step();
            var shake = rig.Transform.LocalPosition;
            // Exact equality on each frame: two shakes with equal arguments and no random source
            // have to follow the same path, although they run side by side.
            Assert.Equal(shake, twin.Transform.LocalPosition);
            Assert.True(MathF.Abs(shake.X) <= strength.X && MathF.Abs(shake.Y) <= strength.Y && shake.Z == 0f, $"out of bounds: {shake}");
            // Gathered over the frames, because the paths may coincide on some of them, such as
            // the last, where both are back at the start.
            differed |= shake != other.Transform.LocalPosition;
        }

        Assert.True(differed);
    }

    /// <summary>
    /// The discard arm serves ShakeRotation, but a new Effect value without its own arm would also
    /// land there and run as a rotation shake.
    /// </summary>
    private static Tween Start(Transform transform, Effect effect) => effect switch
    {
        Effect.PunchPosition => transform.DoPunchPosition(new Vector3(0.5f, 0.5f, 0f), 0.5f),
        Effect.PunchScale => transform.DoPunchScale(new Vector3(0.5f), 0.5f, vibrato: 6, elasticity: 0.5f),
        Effect.PunchRotation => transform.DoPunchRotation(new Vector3(0f, 0f, 30f), 0.5f),
        Effect.ShakePosition => transform.DoShakePosition(0.5f, 1f),
        _ => transform.DoShakeRotation(0.5f, 30f),
    };

    private static float Distance(Transform transform, Vector3 position, Vector3 scale, Quaternion rotation)
    {
        // Angle between the two rotations in radians: a 30 degree turn has a dot of about 0.966
        // and gives 0.524. Abs is there because q and -q are the same orientation. Min keeps a dot
        // rounded just above 1 from making Acos return NaN, which MathF.Max would then carry into
        // the widest value.
        var turned = 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(transform.LocalRotation, rotation))));
        return Vector3.Distance(transform.LocalPosition, position) + Vector3.Distance(transform.LocalScale, scale) + turned;
    }
}
