namespace Vorlane.Game.Level.Files;

/// <summary>
/// How finely a level's shapes are cut: the room is seen whole, about 28 pixels to a unit, so a small
/// round thing needs far fewer steps than a large one to look round, and a corner rounded by a few
/// hundredths of a unit covers a pixel or two.
/// </summary>
public static class ShapeDetail
{
    /// <summary>Steps round a circle of this diameter: about one per 0.04 units of diameter, at least 8, at most <paramref name="most"/>, in fours.</summary>
    public static int RoundSegments(float diameter, int most)
    {
        var steps = (int)MathF.Ceiling(diameter * 25f / 4f) * 4;
        return Math.Clamp(steps, Math.Min(8, most), most);
    }

    /// <summary>Steps round a rounded box's edge of this radius: 1 below 0.02 units, 2 up to 0.06, 4 above.</summary>
    public static int CornerSegments(float radius) => radius switch
    {
        < 0.02f => 1,
        <= 0.06f => 2,
        _ => 4,
    };
}
