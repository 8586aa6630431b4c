using Vorlane.Engine.Core;

namespace Vorlane.Game.Services.Ads;

/// <summary>Plays the network's videos full screen in the window, above everything else.</summary>
public sealed class RewardedVideoScreen(World world) : IRewardedVideoScreen
{
    public void Play(RewardedVideoPlayback playback) => RewardedVideoOverlay.Open(world, playback);
}
