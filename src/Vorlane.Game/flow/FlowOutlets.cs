using Vorlane.Engine.Core;

namespace Vorlane.Game.Flow;

/// <summary>
/// Where the HUD's calls into popups and reports go until those are connected: the cash offer popup
/// and the level report. With nothing connected nothing opens and nothing is sent.
/// </summary>
public static class FlowOutlets
{
    /// <summary>Opens the watch-a-video cash offer under the HUD root.</summary>
    public static Action<SceneObject?>? OpenCashOffer;

    /// <summary>Reports a won level with its analytics level number.</summary>
    public static Action<int>? LevelCompleted;

    internal static void ResetStatics()
    {
        OpenCashOffer = null;
        LevelCompleted = null;
    }
}
