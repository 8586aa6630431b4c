using System.Collections;
using Vorlane.Engine.Routines;
using Vorlane.Game.Services.Ads;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow.Popups;

// Collecting the reward, plain or multiplied, and leaving for the next level.
public sealed partial class Success
{
    private static readonly WaitSeconds CloseDelay = new(0.5f);

    private void OnVideoCollect()
    {
        GameManager.TouchFeedback();
        GameManager.PlaySound(GameManager.ButtonSound);
        begin = false;
        curCashCount = lastCashCount;
        var playing = RewardedVideos.Show(ERewardVideoType.MultipleRewards, null, rewarded =>
        {
            if (!rewarded)
            {
                begin = true;
                return;
            }

            BlockButtons();
            PayOut(curCashCount);
        });
        if (!playing)
        {
            begin = true;
        }
    }

    private void OnPlainCollect()
    {
        GameManager.TouchFeedback();
        GameManager.PlaySound(GameManager.ButtonSound);
        BlockButtons();
        PayOut(cashCount);
    }

    private void PayOut(int amount)
    {
        if (Owner is { } owner)
        {
            // The coins fly while the balance counts up; the screen closes once the last step is in.
            owner.PayOut(amount, () => StartRoutine(LevelClose()));
            return;
        }

        StartRoutine(LevelClose());
    }

    // The level controller alive in the scene: the game manager, or a bonus mode's own.
    private ISuccessOwner? Owner => GameManager.Instance is { IsDestroyed: false } manager ? manager : World.Objects.FindFirst<ISuccessOwner>();

    private void BlockButtons()
    {
        rvCash?.SetInterrupt(true);
        getCash?.SetInterrupt(true);
    }

    /// <summary>Closes the level and loads the next level's scene inside the fade.</summary>
    public IEnumerator LevelClose()
    {
        BlockButtons();
        yield return CloseDelay;

        Owner?.LevelClose();
        Common.LevelEnd();
        var scene = SceneNames.IsPrincessLevel(GameManager.level) ? SceneNames.Princess : SceneNames.Game;
        var world = World;
        ScreenFade.Show(0f, _ => world.Scenes.Load(scene), null);
    }
}
