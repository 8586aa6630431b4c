using Vorlane.Engine.Core;
using Vorlane.Engine.Input;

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
                levelFlow?.BlockBaskets(true);
                levelFlow?.SetState(LevelPhase.Revert);
                GrowRevertButton();
            }

            return;
        }

        if (revert is not null)
        {
            HudMotion.StopScaling(revert.Transform);
            HudMotion.StopSlide(revert.Transform);
        }

        if (levelFlow?.Phase == LevelPhase.Place)
        {
            PayForRevert();
            ShowActiveLook();
            levelFlow.SetState(LevelPhase.Revert);
        }
        else
        {
            ShowReadyLook();
            levelFlow?.SetState(LevelPhase.Place);
        }
    }

    /// <summary>Back to Place when a basket is picked while taking items back.</summary>
    public void ReleaseRevertButton()
    {
        if (levelFlow?.Phase != LevelPhase.Revert)
        {
            return;
        }

        ShowReadyLook();
        levelFlow.SetState(LevelPhase.Place);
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
                FlowOutlets.RewardedVideo(RewardVideoKind.GetRevokeCount, rewarded =>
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
