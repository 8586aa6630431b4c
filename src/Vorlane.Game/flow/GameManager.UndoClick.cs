using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Game.Level;
using Vorlane.Game.Services;

namespace Vorlane.Game.Flow;

// A tap on undo: pay and start taking items back, or stop taking them back.
public sealed partial class GameManager
{
    public void OnRevertClicked(PointerEventData? data, SceneObject? go)
    {
        TouchFeedback();
        PlaySound(ButtonSound);
        if (GuidanceRunning)
        {
            if (step == GuideStep.Step8)
            {
                EndStep(GuideStep.Step9);
                levelController?.basketController?.BlockRaycastAll(true);
                SetLevelState(LevelState.Revert);
                GrowRevertButton();
            }

            return;
        }

        if (revert is not null)
        {
            HudMotion.StopScaling(revert.Transform);
            HudMotion.StopSlide(revert.Transform);
        }

        if (LevelIs(LevelState.Place))
        {
            PayForRevert();
            ShowActiveLook();
            SetLevelState(LevelState.Revert);
        }
        else
        {
            ShowReadyLook();
            SetLevelState(LevelState.Place);
        }
    }

    private void PayForRevert()
    {
        // The price was set when the button last came to rest; cash spent since must not take the balance below zero.
        if (revertState == 2 && Cash < RevertCashPrice)
        {
            InitRevert();
        }

        switch (revertState)
        {
            case 3:
                // The level goes into Revert at once; the video only refills the charges.
                RewardedVideos.Show(ERewardVideoType.GetRevokeCount, null, rewarded =>
                {
                    if (rewarded)
                    {
                        AddRevokeCount(RevertVideoCharges);
                    }
                });
                break;
            case 2:
                RefreshCash(-RevertCashPrice);
                break;
            default:
                ConsumeRevokeCount();
                break;
        }
    }
}
