using System.Collections;
using System.Numerics;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Level;
using Vorlane.Game.Services.Ads;

namespace Vorlane.Game.Flow.Demo;

// The waits around videos and timed tasks: unlocking by video, the skip offer, sitting out a countdown.
internal sealed partial class DemoScript
{
    private static bool IsVideoLocked(WardrobeBase wardrobe) => wardrobe.isRv || wardrobe.taskLock;

    // A tap on the padlock plays its video; the reward at its end opens the lock and then the wardrobe.
    private IEnumerator UnlockWithVideo(WardrobeBase wardrobe, Vector2 point)
    {
        var controller = GameManager.Instance!.levelController!;
        yield return Touch(point);
        var asked = Now + StepWait;
        while (!IsVideoPlaying() && IsVideoLocked(wardrobe) && Now < asked)
        {
            yield return null;
        }

        yield return WaitFor(() => !IsVideoPlaying(), VideoWait, "the rewarded video never closed");
        if (player.Failure is not null)
        {
            yield break;
        }

        if (IsVideoLocked(wardrobe))
        {
            world.Log.Debug("demo: the video did not unlock wardrobe " + wardrobe.Name);
            abandoned.Add(wardrobe);
            yield break;
        }

        // The padlock's animation runs before the wardrobe opens by itself.
        var opened = Now + UnlockWait;
        while (controller.state != LevelState.Place && Now < opened && !GameManager.showSuccess)
        {
            yield return null;
        }
    }

    // A tap on a closed wardrobe, then the wait for its close-up; the caller reads the state it ended in.
    private IEnumerator TapUntilOpen(Vector2 point, LevelController controller)
    {
        yield return Touch(point);
        var opened = Now + StepWait;
        while (controller.state != LevelState.Place && Now < opened)
        {
            yield return null;
        }
    }

    // Last resort below the first star: wait for the skip offer and watch its video.
    private IEnumerator SkipLevel(GameManager manager)
    {
        var offered = Now + SkipWait;
        while (!sight.IsUsable(manager.next_rv) && Now < offered)
        {
            yield return null;
        }

        if (!sight.IsUsable(manager.next_rv))
        {
            yield break;
        }

        skippedAt = manager.GetPercentProgress();
        world.Log.Debug("demo: skipping level through the video");
        yield return Touch(sight.Center(manager.next_rv!));
        yield return Idle(0.2);
        yield return WaitFor(() => !IsVideoPlaying(), VideoWait, "the skip video never closed");
        if (player.Failure is not null)
        {
            yield break;
        }

        var ended = Now + StepWait;
        while (!GameManager.showSuccess && Now < ended)
        {
            yield return null;
        }

        if (!GameManager.showSuccess)
        {
            skippedAt = null;
        }
    }

    // No finish button while a wardrobe's countdown runs: let it run out, give up on the extra time, and the
    // lost task sends the camera back by itself.
    private IEnumerator SitOutTask(GameManager manager, WardrobeBase open)
    {
        var controller = manager.levelController!;
        var until = Now + open.taskTime + ScreenWait;
        while (manager.InTask && controller.state == LevelState.Place && !GameManager.showSuccess)
        {
            if (Now > until)
            {
                Fail("the wardrobe's task never ended");
                yield break;
            }

            if (manager.ui?.GetComponentInChildren<GetMoreTime>() is { } offer && sight.IsUsable(offer.lose))
            {
                yield return Touch(sight.Center(offer.lose!));
            }

            yield return null;
        }
    }

    private IEnumerator SitOutBasketTask(GameManager manager)
    {
        if (manager.ui?.GetComponentInChildren<GetMoreTime>() is { } offer && sight.IsUsable(offer.lose))
        {
            yield return Touch(sight.Center(offer.lose!));
        }

        yield return Idle(0.5);
    }

    private bool IsVideoPlaying() => world.Objects.Find(RewardedVideoOverlay.ObjectName) is { IsDestroyed: false };
}
