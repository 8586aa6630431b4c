using System.Collections;
using Vorlane.Engine.UI;
using Vorlane.Game.Flow.Hud;

namespace Vorlane.Game.Flow;

// The level-end buttons' names on the manager, and what holds them back in a wardrobe level.
public sealed partial class GameManager : ILevelEndOwner
{
    public const float SkipOfferDelay = LevelEndButtons.SkipOfferDelay;

    /// <summary>Where the complete, next and video-next buttons stand once slid in from the right edge.</summary>
    public const float LevelEndShownX = LevelEndButtons.ShownX;

    /// <summary>Where the finish button stands once slid in.</summary>
    public const float FinishShownX = LevelEndButtons.FinishShownX;

    public LevelEndButtons LevelEnd => levelEnd;

    /// <summary>The finish button's picture.</summary>
    public Image? finishImage => levelEnd.FinishImage;

    public bool CompleteShown => levelEnd.CompleteShown;

    public bool FinishShown => levelEnd.FinishShown;

    /// <summary>The finish button says the open wardrobe group is full.</summary>
    public bool FinishIsGreen => levelEnd.FinishIsGreen;

    float ILevelEndOwner.Rate => GetPercentProgress();

    bool ILevelEndOwner.TaskRunning => InTask;

    bool ILevelEndOwner.FinishHeld => InTask && taskType == 1;

    bool ILevelEndOwner.GuidanceRunning => GuidanceRunning;

    public void ShowComplete(bool value) => levelEnd.ShowComplete(value);

    public void ShowNext(bool value) => levelEnd.ShowNext(value);

    /// <summary>Offers the skip video 20 s on, if little is placed by then.</summary>
    public IEnumerator ShowNextRV() => levelEnd.ShowNextRV();

    public void ShowFinish(bool value, Action? callBack = null)
    {
        levelEnd.RequestFinish(value);
        callBack?.Invoke();
    }

    public void ChangeFinishState(bool green) => levelEnd.SetGreen(green);

    /// <summary>Shows or hides the finish button now; <paramref name="callBack"/> runs when the move ends.</summary>
    public void MoveFinishButton(bool value, Action? callBack = null) => levelEnd.MoveFinish(value, callBack);

    /// <summary>Plain tick, or the green pulsing tick of a full wardrobe group.</summary>
    public void ApplyFinishLook(bool green) => levelEnd.ApplyFinishLook(green);
}
