using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow;

// The end of a timed task: the reward or the lock, and the level-end buttons the progress has earned.
public sealed partial class GameManager
{
    public const int TaskAwardCash = TimeChallenge.AwardCash;

    /// <summary>The skip button's x when it is out.</summary>
    public const float SkipShownX = -80f;

    public void OnTaskOver(bool success)
    {
        tasks.Stop();
        World.Store.SetInt(ProfileKeys.WardrobeTask(level), success ? 1 : 0);

        var wardrobe = taskWardrobe;
        var basket = taskBasket;
        var type = taskType;
        if (type == 2)
        {
            if (success)
            {
                StartRoutine(DelayAddCash(TaskAwardCash, string.Empty, null));
            }

            ShowTaskFollowUps();
            levelController?.basketController?.BlockRaycastAll(false);
            if (!success)
            {
                // Still a basket task here, so the lock's release of the selection unblocks the basket.
                basket?.SetLock();
            }
        }
        else if (type == 1)
        {
            if (success)
            {
                StartRoutine(MoveBackCamera(0.5f, () =>
                {
                    StartRoutine(DelayAddCash(TaskAwardCash, string.Empty, null));
                    ShowTaskFollowUps();
                }, hideBasket: false));
            }
            else
            {
                ShowFinish(true);
                ShowTaskFollowUps();
                wardrobe?.SetLock();
            }
        }

        tasks.Clear();
    }

    // The buttons a task held back, as the progress stands now.
    private void ShowTaskFollowUps()
    {
        var rate = GetPercentProgress();
        if (rate < 1f)
        {
            ShowComplete(rate >= CompleteHeight);
            ShowNext(rate >= Star1Height);
        }

        levelEnd.ReturnSkip();
    }
}
