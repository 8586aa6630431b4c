namespace Vorlane.Game.Sound;

/// <summary>The easing curves that sound records name by number for their fades.</summary>
public static class SoundEasing
{
    public const int OutCubic = 2;
    public const int InCubic = 3;
    public const int OutQuint = 4;
    public const int InQuint = 5;
    public const int InOutQuad = 6;
    public const int InOutQuart = 7;

    /// <summary>The eased progress for a linear progress t in [0, 1]; unknown ids are linear.</summary>
    public static float Evaluate(int curveId, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return curveId switch
        {
            OutCubic => 1f - MathF.Pow(1f - t, 3),
            InCubic => t * t * t,
            OutQuint => 1f - MathF.Pow(1f - t, 5),
            InQuint => MathF.Pow(t, 5),
            InOutQuad => t < 0.5f ? 2f * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 2) / 2f),
            InOutQuart => t < 0.5f ? 8f * MathF.Pow(t, 4) : 1f - (MathF.Pow((-2f * t) + 2f, 4) / 2f),
            _ => t,
        };
    }
}
