/*
 * Checks which way rotation tweens turn as well as where they stop, since different paths can
 * share one end orientation. Each test starts a tween on the rig's box, runs the headless world
 * for set seconds and compares quaternions through TweenRig.SameRotation, which ignores their
 * sign. The path itself is seen by reading the Y angle halfway.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Mathematics;
using Vorlane.Engine.Tweening;

namespace Vorlane.Engine.Tests.Tweening;

public sealed class RotationTweenTests
{
    /// <summary>
    /// From 0 to 270, Fast turns back by 90, so halfway is -45, read as 315. FastBeyond360 turns
    /// the full 270 and is at 135 halfway. For 720 the halfway angle is 360, which reads as 0.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.Fast, 270f, 315f)]
    [InlineData(RotateMode.FastBeyond360, 270f, 135f)]
    [InlineData(RotateMode.FastBeyond360, 720f, 0f)]
    public void Local_rotation_takes_the_short_way_unless_told_to_go_beyond(RotateMode mode, float targetY, float halfwayY)
    {
        var rig = new TweenRig();
        rig.Transform.DoLocalRotate(new Vector3(0f, targetY, 0f), 1f, mode).SetEase(Ease.Linear);

        rig.Run(0.5);
        Assert.Equal(halfwayY, Y(rig.Transform.LocalRotation), 0.1f);

        rig.Run(0.5);
        TweenRig.SameRotation(EulerAngles.ToQuaternion(0f, targetY, 0f), rig.Transform.LocalRotation);
    }

    [Fact]
    public void World_rotation_reaches_world_angles_under_a_turned_parent()
    {
        var rig = new TweenRig();
        var parent = new SceneObject(rig.World, "Parent");
        parent.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        rig.Transform.SetParent(parent.Transform, keepWorld: false);

        rig.Transform.DoRotate(new Vector3(0f, 180f, 0f), 1f);
        rig.Run(1);

        TweenRig.SameRotation(EulerAngles.ToQuaternion(0f, 180f, 0f), rig.Transform.Rotation);
        // The parent already contributes 90 degrees about the same axis, so a world angle of 180
        // leaves 90 for the local rotation.
        TweenRig.SameRotation(EulerAngles.ToQuaternion(0f, 90f, 0f), rig.Transform.LocalRotation);
    }

    [Fact]
    public void Incremental_rotation_loops_keep_turning_on()
    {
        var rig = new TweenRig();
        var quarter = EulerAngles.ToQuaternion(0f, 90f, 0f);
        // Three loops of 90 degrees add up to 270. Restart or Yoyo would finish the third loop at
        // 90, so the end tells the loop types apart.
        rig.Transform.DoLocalRotateQuaternion(quarter, 0.5f).SetLoops(3, LoopType.Incremental);

        rig.Run(1.5);

        TweenRig.SameRotation(EulerAngles.ToQuaternion(0f, 270f, 0f), rig.Transform.LocalRotation);
    }

    private static float Y(Quaternion rotation) => EulerAngles.FromQuaternion(rotation).Y;
}
