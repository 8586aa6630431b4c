/*
 * Moves the arrow one step per fixed update while begin is true, turning it round at either end of
 * the bar, and converts its position into a multiplier. The multiplier times cashCount becomes
 * lastCashCount, which the label shows and a video collect copies as the amount to pay.
 */
using System.Globalization;

namespace Vorlane.Game.Flow.Popups;

// The multiplier arrow that swings along the bar at the fixed-rate step.
public sealed partial class Success
{
    public const float ArrowEnd = 270f;
    public const float OuterBand = 195f;
    public const float InnerBand = 85f;

    /// <summary>The multiplier an arrow at <paramref name="x"/> points at: 2 at the ends, 3 between, 5 in the middle.</summary>
    public static int MultiplierAt(float x)
    {
        var distance = MathF.Abs(x);
        // Both comparisons are strict, so a position exactly on a border takes the higher value:
        // 195 gives 3 and 85 gives 5.
        return distance > OuterBand ? 2 : distance > InnerBand ? 3 : 5;
    }

    protected override void FixedUpdate()
    {
        if (!begin || arrow is null)
        {
            return;
        }

        var position = arrow.LocalPosition;
        var x = position.X;
        var multiplier = 0;
        if (moveLeft && x > -ArrowEnd)
        {
            x -= speed;
            // A step may overshoot, so the arrow is put back on the end: at speed 5, -268 becomes
            // -273 and then -270.
            if (x <= -ArrowEnd)
            {
                x = -ArrowEnd;
                moveLeft = false;
                multiplier = 2;
            }
        }
        else if (!moveLeft && x < ArrowEnd)
        {
            x += speed;
            if (x >= ArrowEnd)
            {
                x = ArrowEnd;
                moveLeft = true;
                multiplier = 2;
            }
        }

        arrow.LocalPosition = position with { X = x };
        multiple = multiplier != 0 ? multiplier : MultiplierAt(x);
        if (multiple * cashCount != lastCashCount)
        {
            lastCashCount = multiple * cashCount;
            if (rvCashText is not null)
            {
                rvCashText.Value = "+" + lastCashCount.ToString(CultureInfo.InvariantCulture);
            }
        }
    }
}
