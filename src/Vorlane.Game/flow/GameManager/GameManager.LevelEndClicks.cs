/*
 * Handles presses of the four level-end buttons. Finish only returns the camera from a close-up,
 * while next, complete and skip hide the HUD and lead to ShowSuccess. Complete and skip act inside
 * the rewarded video's callback, and only if it was rewarded; each sets a flag that ShowSuccess
 * reads to choose its sequence. EndLevelNow is the shared last step of next and complete.
 */
using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Game.Level;
using Vorlane.Game.Services.Ads;

namespace Vorlane.Game.Flow;

// What the finish, next, complete and skip buttons do.
public sealed partial class GameManager
{
    public const string ButtonSound = Hud.HudSounds.Button;

    public void OnFinishClicked(PointerEventData? data, SceneObject? go)
    {
        TouchFeedback();
        PlaySound(ButtonSound);
        var wardrobeTask = InTask && taskType == 1;
        if (!GuidanceRunning && !wardrobeTask)
        {
            StartRoutine(MoveBackCamera(0.5f, null, hideBasket: false));
        }
        else if (step == GuideStep.Step4)
        {
            // Guidance or a wardrobe task refuses the plain return above, but at Step4 the press
            // still counts and moves the guide on to Step5.
            EndStep(GuideStep.Step5);
            StartRoutine(MoveBackCamera(0.5f, null, hideBasket: false));
        }
    }

    public void OnNextClicked(PointerEventData? data, SceneObject? go)
    {
        TouchFeedback();
        PlaySound(ButtonSound);
        if (GuidanceRunning || InTask)
        {
            return;
        }

        HideUI();
        EndLevelNow();
    }

    public void OnCompleteClicked(PointerEventData? data, SceneObject? go)
    {
        TouchFeedback();
        PlaySound(ButtonSound);
        if (GuidanceRunning || InTask)
        {
            return;
        }

        RewardedVideos.Show(ERewardVideoType.AutoFill, null, rewarded =>
        {
            if (!rewarded)
            {
                return;
            }

            HideUI();
            // Set before the sequence starts: ShowSuccess then closes the doors over the complete
            // picture and passes 1 to the success screen instead of the placed share.
            completeClicked = true;
            EndLevelNow();
        });
    }

    public void OnNextRVClicked(PointerEventData? data, SceneObject? go)
    {
        PlaySound(ButtonSound);
        if (InTask)
        {
            return;
        }

        RewardedVideos.Show(ERewardVideoType.JumpLevel, null, rewarded =>
        {
            if (!rewarded)
            {
                return;
            }

            HideUI();
            // Makes ShowSuccess skip the doors, the fireworks and every wait, so the success
            // screen opens straight away with 1.
            nextRVClicked = true;
            levelController?.RecordPlayingData();
            StartRoutine(ShowSuccess());
        });
    }

    // From a close-up the camera returns first; from the overview the baskets leave and the sequence starts at once.
    private void EndLevelNow()
    {
        // Inside this condition and its block, level is the level controller and hides the level
        // number of the same name.
        if (levelController is { } level && level.state != LevelState.Idle && level.curWardrobe is not null)
        {
            StartRoutine(MoveBackCamera(0.5f, LevelFinish, hideBasket: true));
            return;
        }

        levelController?.RecordPlayingData();
        levelController?.basketController?.MoveInOutScreen(false, 0.5f, false);
        StartRoutine(ShowSuccess());
    }
}
