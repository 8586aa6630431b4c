using Vorlane.Engine.Core;

namespace Vorlane.Game.Flow;

/// <summary>
/// Where the HUD's calls into the services and popups go until those are connected: rewarded
/// videos, the cash offer popup and the level report. With nothing connected no video plays and
/// nothing opens; callers carry on as when no video is available.
/// </summary>
public static class FlowOutlets
{
    /// <summary>Shows a rewarded video; true when one will play, and then the close handler gets whether the reward is earned.</summary>
    public static Func<RewardVideoKind, Action<bool>, bool>? ShowRewardedVideo;

    /// <summary>Opens the watch-a-video cash offer under the HUD root.</summary>
    public static Action<SceneObject?>? OpenCashOffer;

    /// <summary>Reports a won level with its analytics level number.</summary>
    public static Action<int>? LevelCompleted;

    internal static bool RewardedVideo(RewardVideoKind kind, Action<bool> onClose) =>
        ShowRewardedVideo?.Invoke(kind, onClose) ?? false;

    internal static void ResetStatics()
    {
        ShowRewardedVideo = null;
        OpenCashOffer = null;
        LevelCompleted = null;
    }
}
