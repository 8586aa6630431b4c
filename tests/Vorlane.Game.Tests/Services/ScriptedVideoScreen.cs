using Vorlane.Game.Services;
using Vorlane.Game.Services.Ads;

namespace Vorlane.Game.Tests.Services;

/// <summary>A video screen the test plays by hand: finish it, close it early or tap it.</summary>
internal sealed class ScriptedVideoScreen : IRewardedVideoScreen
{
    public RewardedVideoPlayback? Current { get; private set; }

    public int Plays { get; private set; }

    public void Play(RewardedVideoPlayback playback)
    {
        Current = playback;
        Plays++;
    }

    /// <summary>Runs to the end: the reward, then the close.</summary>
    public void Finish()
    {
        Current!.Complete();
        Current.Close();
    }

    public void CloseEarly() => Current!.Close();
}
