namespace Vorlane.Game.Services.Ads;

public static partial class AdsManager
{
    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public LocalAdNetwork? subscribed;

        public bool IsPlayingRewardedVideo;

        public ERewardVideoType RewardVideoType;

        public string? RewardedVideoAdNetwork;

        public Action? RewardedVideoStartHandle;

        public Action<bool>? RewardedVideoCloseHandle;
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
