using System.Numerics;
using Vorlane.Game.Level.Files;
using Vorlane.LevelGen.Room;

namespace Vorlane.LevelGen;

/// <summary>
/// How well a close-up uses the screen: the span of a piece's cells (where they are touched) over the play area's
/// span, under the top bar and above the basket row, along the axis that limits it. 1 means the cells could show
/// no larger from the front.
/// </summary>
public static class CloseUpFill
{
    // The basket row's top edge, in screen units (it covers the bottom 22 %).
    private const float RowTop = -0.56f;

    public static float Of(LevelCamera camera, IReadOnlyList<Vector3> touches)
    {
        var shown = touches.Select(touch => PortraitFrame.Project(camera, touch)).ToList();
        var wide = shown.Max(s => s.X) - shown.Min(s => s.X);
        var tall = shown.Max(s => s.Y) - shown.Min(s => s.Y);
        return MathF.Max(wide / 2f, tall / (PortraitFrame.BandTop - RowTop));
    }

    /// <summary>
    /// A low piece framed between the progress bar and the right edge's buttons shows small, with wall above and
    /// below. Over both, under the top bar and over the task timer, it may span the whole width: the nearest such view, pitched down further so it
    /// still looks at the rail from a little above; null when the piece is too tall for that band.
    /// </summary>
    public static LevelCamera? OverTheSideParts(Func<float, float, float, LevelCamera> at, float nearest, IReadOnlyList<Vector3> touches, IReadOnlyList<Vector3> corners)
    {
        const int Grows = 60;
        for (var grow = 0; grow <= Grows; grow++)
        {
            var distance = nearest * (1f + (grow * 0.025f));
            for (var lift = 0.5f; lift <= distance; lift += 0.1f)
            {
                var camera = at(distance, 0f, lift);
                var shown = corners.Select(corner => PortraitFrame.Project(camera, corner)).ToList();
                if (shown.Any(s => s.Y > PortraitFrame.BandTop))
                {
                    break;
                }

                // The boards' lowest corner clears the task timer, over the side parts, so no part of a cell can lie
                // under any of them; and the eye stays over the floor, which would otherwise come between.
                if (camera.Position.Y > 1f
                    && shown.All(s => MathF.Abs(s.X) <= PortraitFrame.CloseUpSide && s.Y > PortraitFrame.TimerTop)
                    && touches.All(touch => !PortraitFrame.UnderHud(PortraitFrame.Project(camera, touch))))
                {
                    return camera;
                }
            }
        }

        return null;
    }
}
