using Vorlane.Game.Items;

namespace Vorlane.Game.Flow;

/// <summary>Puts the process-wide state of the level play back to program start, so tests can begin from nothing.</summary>
internal static class PlayStatics
{
    internal static void ResetAll()
    {
        GameManager.ResetStatics();
        SoundOutlet.ResetStatics();
        Sound.GameSound.ResetProcessState();
        BasketController.ResetStatics();
        RewardedVideos.ResetStatics();
        TimeChallenge.ResetStatics();
        SkinsStore.ResetStatics();
    }
}
