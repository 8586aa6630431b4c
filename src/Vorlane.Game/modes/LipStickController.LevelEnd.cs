/*
 * Answers the level's end buttons and leads them into ShowSuccess. A plain next starts that
 * routine at once, while skip and complete start it only from a rewarded video's callback, after
 * raising nextRVClicked or completeClicked so the flag is already set when the routine begins. The
 * explicit ILevelEndOwner members pass the shared level-end code's calls on to the same public
 * handlers.
 */
using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Hud;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Services.Ads;

namespace Vorlane.Game.Modes;

// The next, complete, skip, restart and gear buttons. Only the success sequence holds them back here.
public sealed partial class LipStickController
{
    public void ShowRestart(bool value)
    {
        // Only showing is refused during success; false still gets through, so HideUI can take the
        // button away then too.
        if (value && GameManager.showSuccess)
        {
            return;
        }

        showRestart = value;
    }

    public void HideUI()
    {
        levelEnd.ShowNext(false);
        ShowRestart(false);
        levelEnd.ShowComplete(false);
        progressBar.Hide();
        doors.BlockInput(true);
    }

    public void OnNextClicked(PointerEventData? data, SceneObject? go)
    {
        GameManager.TouchFeedback();
        GameManager.PlaySound(HudSounds.Button);
        StartRoutine(ShowSuccess());
    }

    public void OnNextRVClicked(PointerEventData? data, SceneObject? go)
    {
        GameManager.PlaySound(HudSounds.Button);
        RewardedVideos.Show(ERewardVideoType.JumpLevel, null, rewarded =>
        {
            // The answer may come after this controller was destroyed; without both a reward and a
            // living controller, no flag is set and no routine starts.
            if (rewarded && !IsDestroyed)
            {
                nextRVClicked = true;
                StartRoutine(ShowSuccess());
            }
        });
    }

    // The lipsticks are not sorted: the completion picture stands for the finished table.
    public void OnCompleteClicked(PointerEventData? data, SceneObject? go)
    {
        GameManager.TouchFeedback();
        GameManager.PlaySound(HudSounds.Button);
        RewardedVideos.Show(ERewardVideoType.AutoFill, null, rewarded =>
        {
            if (rewarded && !IsDestroyed)
            {
                completeClicked = true;
                StartRoutine(ShowSuccess());
            }
        });
    }

    public void OnRestartClicked(PointerEventData? data, SceneObject? go)
    {
        // Set before the restart begins: the value lives in the run state, not in this instance,
        // so the next creation can read it.
        restartClicked = true;
        flow.Restart(hud);
    }

    private void OnSettingClicked(PointerEventData data, SceneObject go) => GearButton.Press(World, ui);

    /// <summary>
    /// Finish does nothing in this level; the body is here because the interface asks for it.
    /// </summary>
    void ILevelEndOwner.OnFinishClicked(PointerEventData? data, SceneObject? go)
    {
    }

    void ILevelEndOwner.OnNextClicked(PointerEventData? data, SceneObject? go) => OnNextClicked(data, go);

    void ILevelEndOwner.OnCompleteClicked(PointerEventData? data, SceneObject? go) => OnCompleteClicked(data, go);

    void ILevelEndOwner.OnNextRVClicked(PointerEventData? data, SceneObject? go) => OnNextRVClicked(data, go);
}
