/*
 * Pins down the Euler angle convention and how transforms use it. Angles are in degrees and are
 * applied about z, then x, then y. The theories check conversion to quaternions and back, and the
 * last test carries the same convention through a parent and child transform.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Mathematics;

namespace Vorlane.Engine.Tests.Mathematics;

public sealed class EulerAnglesTests
{
    /// <summary>
    /// The x values stay off 90 and 270, where y and z turn about the same axis and a rotation no
    /// longer has one triple; 89 comes close. Values such as 350 expect results in the 0 to 360
    /// range, not -10.
    /// </summary>
    public static TheoryData<Vector3> Angles => new()
    {
        new Vector3(0, 0, 0),
        new Vector3(30, 45, 60),
        new Vector3(350, 10, 200),
        new Vector3(0, 180, 0),
        new Vector3(89, 270, 15),
        new Vector3(300, 120, 330),
    };

    [Theory]
    [MemberData(nameof(Angles))]
    public void AnglesRoundTripThroughQuaternions(Vector3 degrees)
    {
        var back = EulerAngles.FromQuaternion(EulerAngles.ToQuaternion(degrees));
        var again = EulerAngles.ToQuaternion(back);
        var original = EulerAngles.ToQuaternion(degrees);
        // The absolute value is needed because a quaternion and its negative stand for the same
        // rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(original, again)) > 0.99999f, $"{degrees} came back as {back}");
        Assert.Equal(degrees.X, back.X, 0.01f);
        Assert.Equal(degrees.Y, back.Y, 0.01f);
        Assert.Equal(degrees.Z, back.Z, 0.01f);
    }

    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(90, 90, 0, 0, -1, 0)]
    [InlineData(0, 0, 90, 0, 0, 1)]
    public void RotationsApplyZThenXThenYToTheForwardAxis(float x, float y, float z, float fx, float fy, float fz)
    {
        // For (90, 90, 0), x first turns +z to -y, which the y turn leaves alone; the opposite
        // order would give +x.
        var forward = Vector3.Transform(Vector3.UnitZ, EulerAngles.ToQuaternion(x, y, z));
        Assert.True(Vector3.Distance(new Vector3(fx, fy, fz), forward) < 1e-5f, $"forward was {forward}");
    }

    [Fact]
    public void ZIsAppliedBeforeX()
    {
        // Rolling first keeps the right axis in the horizontal plane until the pitch lifts it.
        var right = Vector3.Transform(Vector3.UnitX, EulerAngles.ToQuaternion(90, 0, 90));
        // z turns +x to +y, then x turns +y to +z. The opposite order would end at +y.
        Assert.True(Vector3.Distance(new Vector3(0, 0, 1), right) < 1e-5f, $"right was {right}");
    }

    [Fact]
    public void ChildWorldPoseFollowsRotatedScaledParent()
    {
        var host = new HeadlessHost();
        var parent = new SceneObject(host.World, "parent");
        parent.Transform.LocalPosition = new Vector3(1, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject(host.World, "child");
        child.Transform.SetParent(parent.Transform, keepWorld: false);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // (0, 0, 1) is scaled to (0, 0, 2), turned to (2, 0, 0) and moved by the parent to (3, 0,
        // 0).
        Assert.True(Vector3.Distance(new Vector3(3, 0, 0), child.Transform.Position) < 1e-5f);
        child.Transform.Position = new Vector3(1, 4, 0);
        // The inverse path: (1, 4, 0) less the parent's (1, 0, 0) is (0, 4, 0), and halving by the
        // scale gives (0, 2, 0).
        Assert.True(Vector3.Distance(new Vector3(0, 2, 0), child.Transform.LocalPosition) < 1e-5f);
        // Without keepWorld: false, detaching keeps the world pose, so the parent's 90 degree yaw
        // moves into the child.
        child.Transform.SetParent(null);
        Assert.True(Vector3.Distance(new Vector3(1, 4, 0), child.Transform.Position) < 1e-5f);
        Assert.Equal(90f, child.Transform.EulerAngles.Y, 0.01f);
    }
}
