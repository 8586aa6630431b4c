/*
 * Checks Easing.Evaluate in two ways: against values worked out by hand, and against the
 * symmetries that tie the in, out and in-out curves of a family together. The static properties
 * supply rows to the theories through MemberData, while the double-speed test lists its pairs
 * inline. The point table pins a curve's formula at chosen places, and the symmetry tests then
 * carry that to other progress values. Evaluate is called directly, so no world or frame loop is
 * involved.
 */
using Vorlane.Engine.Tweening;

namespace Vorlane.Engine.Tests.Tweening;

public sealed class EasingTests
{
    /// <summary>
    /// Reads the enum itself, so a newly added ease gets the end-point test without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    /// <summary>
    /// Expected values are doubles taken from the closed formulas. InQuad at 0.5 is 0.5 squared,
    /// 0.25, and OutQuad is 1 - 0.25 = 0.75. InBack comes to 0.3377 - 0.4254, about -0.0877: that
    /// curve dips below zero before it rises.
    /// </summary>
    public static TheoryData<Ease, float, double> KnownPoints => new()
    {
        { Ease.Linear, 0.25f, 0.25 },
        { Ease.InSine, 0.5f, 1 - Math.Cos(Math.PI / 4) },
        { Ease.OutSine, 0.5f, Math.Sin(Math.PI / 4) },
        { Ease.InOutSine, 0.5f, 0.5 },
        { Ease.InQuad, 0.5f, 0.25 },
        { Ease.OutQuad, 0.5f, 0.75 },
        { Ease.InOutQuad, 0.25f, 0.125 },
        { Ease.InOutQuad, 0.75f, 0.875 },
        { Ease.InCubic, 0.5f, 0.125 },
        { Ease.OutCubic, 0.5f, 0.875 },
        { Ease.InOutCubic, 0.25f, 0.0625 },
        { Ease.InQuart, 0.5f, 0.0625 },
        { Ease.OutQuart, 0.5f, 0.9375 },
        { Ease.InQuint, 0.5f, 0.03125 },
        { Ease.OutQuint, 0.5f, 0.96875 },
        { Ease.InExpo, 0.5f, 0.03125 },
        { Ease.OutExpo, 0.5f, 0.96875 },
        { Ease.InCirc, 0.5f, 1 - Math.Sqrt(0.75) },
        { Ease.InBack, 0.5f, (2.70158 * 0.125) - (1.70158 * 0.25) },
        { Ease.OutElastic, 0.5f, 1.015625 },
        { Ease.OutBounce, 0.5f, 0.765625 },
    };

    /// <summary>Each family as (in, out, in-out).</summary>
    public static TheoryData<Ease, Ease, Ease> Families => new()
    {
        { Ease.InSine, Ease.OutSine, Ease.InOutSine },
        { Ease.InQuad, Ease.OutQuad, Ease.InOutQuad },
        { Ease.InCubic, Ease.OutCubic, Ease.InOutCubic },
        { Ease.InQuart, Ease.OutQuart, Ease.InOutQuart },
        { Ease.InQuint, Ease.OutQuint, Ease.InOutQuint },
        { Ease.InExpo, Ease.OutExpo, Ease.InOutExpo },
        { Ease.InCirc, Ease.OutCirc, Ease.InOutCirc },
        { Ease.InBack, Ease.OutBack, Ease.InOutBack },
        { Ease.InElastic, Ease.OutElastic, Ease.InOutElastic },
        { Ease.InBounce, Ease.OutBounce, Ease.InOutBounce },
    };

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_ends_at_one_and_pins_progress_outside(Ease ease)
    {
        // No tolerance at the ends. A plain 2^(10t - 10) gives about 0.00098 at t = 0, so an
        // exponential curve has to treat its ends specially to pass.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
        // NaN fails every ordered comparison and can slip through a simple clamp, so it has its
        // own check: it counts as no progress.
        Assert.Equal(0f, Easing.Evaluate(ease, float.NaN));
    }

    [Theory]
    [MemberData(nameof(KnownPoints))]
    public void Eases_pass_their_known_points(Ease ease, float t, double expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 1e-5);

    [Theory]
    [MemberData(nameof(Families))]
    public void Out_mirrors_in_and_in_out_passes_the_middle(Ease easeIn, Ease easeOut, Ease easeInOut)
    {
        foreach (var t in new[] { 0.1f, 0.3f, 0.5f, 0.7f, 0.9f })
        {
            // The out curve is the in curve turned by half a turn. For quad at t = 0.3: 1 - 0.7
            // squared = 0.51, which is OutQuad(0.3).
            Assert.Equal(1f - Easing.Evaluate(easeIn, 1f - t), Easing.Evaluate(easeOut, t), 1e-5f);
        }

        Assert.Equal(0.5f, Easing.Evaluate(easeInOut, 0.5f), 1e-5f);
    }

    /// <summary>
    /// Back and Elastic have no row here, so this relation isn't asserted for them; the family test
    /// above covers their midpoint.
    /// </summary>
    [Theory]
    [InlineData(Ease.InSine, Ease.InOutSine)]
    [InlineData(Ease.InQuad, Ease.InOutQuad)]
    [InlineData(Ease.InCubic, Ease.InOutCubic)]
    [InlineData(Ease.InQuart, Ease.InOutQuart)]
    [InlineData(Ease.InQuint, Ease.InOutQuint)]
    [InlineData(Ease.InExpo, Ease.InOutExpo)]
    [InlineData(Ease.InCirc, Ease.InOutCirc)]
    [InlineData(Ease.InBounce, Ease.InOutBounce)]
    public void In_out_is_the_in_curve_at_double_speed_and_its_mirror(Ease easeIn, Ease easeInOut)
    {
        // Values stay below 0.5 so that 2t is still valid progress. For quad at t = 0.2:
        // InQuad(0.4) / 2 = 0.08, and the mirrored point at 0.8 gives 0.92.
        foreach (var t in new[] { 0.1f, 0.2f, 0.4f })
        {
            Assert.Equal(Easing.Evaluate(easeIn, 2f * t) / 2f, Easing.Evaluate(easeInOut, t), 1e-5f);
            Assert.Equal(1f - (Easing.Evaluate(easeIn, 2f * t) / 2f), Easing.Evaluate(easeInOut, 1f - t), 1e-5f);
        }
    }

    [Fact]
    public void Out_back_overshoots_past_one_near_sixty_percent()
    {
        var peak = Easing.Evaluate(Ease.OutBack, 0.6f);
        // With the constants used for InBack above, 1 - 2.70158 * 0.064 + 1.70158 * 0.16 is about
        // 1.099. The same formula gives about 0.907 at 0.3 and 1.014 at 0.9, so both neighbours
        // lie lower.
        Assert.InRange(peak, 1.09f, 1.11f);
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.3f) < peak);
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.9f) < peak);
    }
}
