using System.Collections;
using Vorlane.Engine.Core;
using Vorlane.Engine.Routines;
using Vorlane.Game.Flow;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Level;

public partial class WardrobeBase
{
    public const int VideoUnlockCash = 150;
    public const string VideoUnlockParticle = "2";
    public const int TaskUnlockCash = 200;

    private static readonly WaitSeconds OpeningTime = new(0.7f);

    /// <summary>Opens the padlock, lets the wardrobe open and pays <paramref name="cash"/> in coins; the lock is gone for good.</summary>
    public IEnumerator PlayRvAnim(int cash, string par)
    {
        isRv = false;
        taskLock = false;
        rvAnim?.SetTrigger("open");
        if (rvAnim1 is not null && rvAnim2 is not null)
        {
            yield return Utils.OneSecond;
            rvAnim1.Enabled = true;
            rvAnim2.Enabled = true;
            yield return Utils.OneSecond;
        }
        else
        {
            yield return Utils.TwoSeconds;
        }

        OpenWardrobe(true);
        yield return OpeningTime;
        Utils.ActiveObj(money, false);
        if (lockObj is not null)
        {
            SceneObject.Destroy(lockObj);
            lockObj = null;
        }

        LevelFlow.Of(World)?.ShowCashParticle(cash, par, null);
    }

    /// <summary>The time-challenge card's start: the countdown begins.</summary>
    public void StartTask()
    {
        if (task && !tasked)
        {
            tasked = true;
            LevelFlow.Of(World)?.ShowTimer(taskTime);
        }
    }

    /// <summary>A lost task: the wardrobe is padlocked behind a video and the camera returns to the overview.</summary>
    public void SetLock()
    {
        taskLock = true;
        CreateVideoLock(withMoney: false);
        LevelFlow.Of(World)?.ReturnToOverview(0f, null, false);
    }
}
