using Vorlane.Game.Services.Ads;

namespace Vorlane.Game.Services;

/// <summary>Where the local network plays its video; the screen reports back through the playback it is given.</summary>
public interface IRewardedVideoScreen
{
    /// <summary>Puts the video up at once; it plays for <see cref="RewardedVideoPlayback.Seconds"/> and reports click, completion and close.</summary>
    void Play(RewardedVideoPlayback playback);
}
