using System.Collections;
using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Hud;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Services.Ads;

namespace Vorlane.Game.Modes;

// The next, complete, skip, restart and gear buttons, and the completion sequence they lead to. Only the
// success sequence holds them back here. The main level is not advanced: the success screen returns to it.
public abstract partial class BonusLevelController
{
    public IEnumerator ShowSuccess() => flow.ShowSuccess(HideForSuccess, hud, doors, CompletePicture, nextRVClicked, completeClicked, () => progressBar.Rate);

    public void ShowRestart(bool value)
    {
        if (value && GameManager.showSuccess)
        {
            return;
        }

        showRestart = value;
    }

    public void HideUI()
    {
        levelEnd.ShowNext(false);
        HideModeHud();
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
            if (rewarded && !IsDestroyed)
            {
                nextRVClicked = true;
                StartRoutine(ShowSuccess());
            }
        });
    }

    // The level is not played out: the completion picture stands for the finished scene.
    public void OnCompleteClicked(PointerEventData? data, SceneObject? go)
    {
        GameManager.TouchFeedback();
        GameManager.PlaySound(HudSounds.Button);
        RewardedVideos.Show(ERewardVideoType.AutoFill, null, rewarded =>
        {
            if (rewarded && !IsDestroyed)
            {
                completeClicked = true;
                OnLevelFilled();
                StartRoutine(ShowSuccess());
            }
        });
    }

    public void OnRestartClicked(PointerEventData? data, SceneObject? go)
    {
        Run.RestartClicked = true;
        flow.Restart(hud);
    }

    /// <summary>The mode's own HUD parts hidden with the shared ones when the level ends.</summary>
    protected virtual void HideModeHud()
    {
    }

    /// <summary>What goes when the completion sequence starts.</summary>
    protected virtual void HideForSuccess() => HideUI();

    private void OnSettingClicked(PointerEventData data, SceneObject go) => GearButton.Press(World, ui);

    void ILevelEndOwner.OnFinishClicked(PointerEventData? data, SceneObject? go)
    {
    }

    void ILevelEndOwner.OnNextClicked(PointerEventData? data, SceneObject? go) => OnNextClicked(data, go);

    void ILevelEndOwner.OnCompleteClicked(PointerEventData? data, SceneObject? go) => OnCompleteClicked(data, go);

    void ILevelEndOwner.OnNextRVClicked(PointerEventData? data, SceneObject? go) => OnNextRVClicked(data, go);
}
