using System.Numerics;
using Vorlane.Engine.Tweening;

namespace Vorlane.Engine.Tests.Tweening;

public sealed class JumpTweenTests
{
    // Halfway through each hop the arc is at its height above the straight line; it lands exactly on the end.
    [Theory]
    [InlineData(1, 0.5, 1f)]
    [InlineData(2, 0.25, 1f)]
    [InlineData(2, 0.5, 0f)]
    public void A_jump_arcs_above_the_line_and_lands_on_the_end(int jumps, double at, float aboveLine)
    {
        var rig = new TweenRig();
        var transform = rig.Transform;
        var start = new Vector3(0f, 1f, 0f);
        var end = new Vector3(4f, 3f, 2f);
        transform.LocalPosition = start;
        transform.DoLocalJump(end, 1f, jumps, 1f).SetEase(Ease.Linear);

        rig.Run(at);
        var line = Vector3.Lerp(start, end, (float)at);
        Assert.Equal(line.X, transform.LocalPosition.X, 3);
        Assert.Equal(line.Y + aboveLine, transform.LocalPosition.Y, 2);

        rig.Run(1.0 - at + 0.05);
        Assert.Equal(end, transform.LocalPosition);
    }
}
