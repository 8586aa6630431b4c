using System.Collections;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Routines;
using Vorlane.Engine.Tweening;
using Vorlane.Engine.UI;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow;

// The buttons that end a level or leave a wardrobe: complete, next, skip and finish.
public sealed partial class GameManager
{
    public const float SkipOfferDelay = 20f;

    /// <summary>Where the complete, next and video-next buttons stand once slid in from the right edge.</summary>
    public const float LevelEndShownX = -80f;

    /// <summary>Where the finish button stands once slid in.</summary>
    public const float FinishShownX = -75f;

    private static readonly WaitSeconds SkipOfferWait = new(SkipOfferDelay);

    /// <summary>The finish button's picture.</summary>
    public Image? finishImage;

    private bool showComplete;
    private bool finishLookApplied;
    private bool shownFinishLook;
    private bool requestedFinish;

    public bool CompleteShown => showComplete;

    public void ShowComplete(bool value)
    {
        if ((value && (InTask || showSuccess)) || value == showComplete || GuidanceRunning)
        {
            return;
        }

        showComplete = value;
        complete?.SetInterrupt(!value);
        HudMotion.SlideX(complete?.Transform, value ? LevelEndShownX : 110f, 0.2f);
    }

    public void ShowNext(bool value)
    {
        if (value)
        {
            if (showSuccess || InTask)
            {
                return;
            }

            next_rv?.SceneObject.SetActive(false);
        }

        next?.SetInterrupt(!value);
        HudMotion.SlideX(next?.Transform, value ? LevelEndShownX : 100f, 0.2f);
    }

    /// <summary>Offers the skip video 20 s on, if little is placed by then.</summary>
    public IEnumerator ShowNextRV()
    {
        if (showSuccess)
        {
            yield break;
        }

        yield return SkipOfferWait;
        if (!InTask && GetPercentProgress() < Star1Height && !GuidanceRunning)
        {
            HudMotion.SlideX(next_rv?.Transform, LevelEndShownX, 0.2f);
        }
    }

    /// <summary>
    /// Shows or hides the finish button; showing gives it the look of the open wardrobe group's fill.
    /// <paramref name="callBack"/> runs when the move ends.
    /// </summary>
    public void MoveFinishButton(bool value, Action? callBack = null)
    {
        requestedFinish = value;
        finishShown = value;
        if (value && ((InTask && taskType == 1) || showSuccess))
        {
            return;
        }

        finish?.SetInterrupt(true);
        if (value)
        {
            SetFinishLook(OpenGroupFillRate() >= 1f);
        }

        var move = HudMotion.SlideX(finish?.Transform, value ? FinishShownX : 90f, 0.2f, Ease.OutQuad);
        if (move is null)
        {
            callBack?.Invoke();
            return;
        }

        move.OnComplete(() =>
        {
            callBack?.Invoke();
            finish?.SetInterrupt(false);
        });
    }

    /// <summary>Plain tick, or the green pulsing tick of a full wardrobe group.</summary>
    public void ApplyFinishLook(bool green)
    {
        finishLookApplied = true;
        shownFinishLook = green;
        if (finishImage is null)
        {
            return;
        }

        var picture = finishImage.Transform;
        HudMotion.StopScaling(picture);
        picture.LocalScale = System.Numerics.Vector3.One;
        finishImage.Sprite = Utils.LoadAssetByRelativePath<Sprite>(green ? HudPaths.FinishGreen : HudPaths.FinishPlain) ?? finishImage.Sprite;
        if (green)
        {
            HudMotion.Scale(picture, 1.1f, 0.75f)?.SetLoops(-1, LoopType.Yoyo);
        }
    }

    private void SetFinishLook(bool green)
    {
        ChangeFinishState(green);
        if (!finishLookApplied || shownFinishLook != green)
        {
            ApplyFinishLook(green);
        }
    }
}
