using System.Collections;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Routines;
using Vorlane.Engine.Tweening;
using Vorlane.Engine.UI;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow.Hud;

/// <summary>
/// The buttons on the right edge that end a level or leave a close-up: complete (auto-fill video), next,
/// skip (video) and finish. They own their slides, the finish button's plain and green looks and the skip
/// offer; when they may show is asked of the owner, and their clicks are the owner's.
/// </summary>
public sealed class LevelEndButtons
{
    public const float SkipOfferDelay = 20f;

    /// <summary>Where the complete, next and skip buttons stand once slid in from the right edge.</summary>
    public const float ShownX = -80f;

    /// <summary>Where the finish button stands once slid in.</summary>
    public const float FinishShownX = -75f;

    private static readonly WaitSeconds SkipOfferWait = new(SkipOfferDelay);

    private readonly ILevelEndOwner owner;
    private LevelEndParts parts = new(null, null, null, null);
    private Image? finishImage;
    private bool showComplete;
    private bool finishRequested;
    private bool finishMoved;
    private bool isGreen;
    private bool finishLookApplied;
    private bool shownFinishLook;

    public LevelEndButtons(ILevelEndOwner owner) => this.owner = owner;

    /// <summary>The skip offer comes out only while the rate is below this.</summary>
    public float SkipOfferBelow { get; init; } = ProgressBar.DefaultStar1Height;

    public LevelEndParts Parts => parts;

    /// <summary>The finish button's picture.</summary>
    public Image? FinishImage => finishImage;

    public bool CompleteShown => showComplete;

    /// <summary>The finish button has been asked to be out.</summary>
    public bool FinishShown => finishRequested;

    /// <summary>The finish button says the open close-up is full.</summary>
    public bool FinishIsGreen => isGreen;

    public void Use(LevelEndParts buttons)
    {
        parts = buttons;
        finishImage = buttons.Finish?.GetComponent<Image>();
    }

    /// <summary>Press feedback on all four, the finish button's pulse back after a press, and the owner's clicks.</summary>
    public void Wire()
    {
        HudMotion.PressFeedback(parts.Complete);
        HudMotion.PressFeedback(parts.Next);
        HudMotion.PressFeedback(parts.Skip);
        HudMotion.PressFeedback(parts.Finish, RestartFinishPulse);
        Subscribe(parts.Finish, owner.OnFinishClicked);
        Subscribe(parts.Complete, owner.OnCompleteClicked);
        Subscribe(parts.Next, owner.OnNextClicked);
        Subscribe(parts.Skip, owner.OnNextRVClicked);
    }

    /// <summary>Shows the finish button and its look as last asked.</summary>
    public void Sync()
    {
        if (finishRequested != finishMoved)
        {
            MoveFinish(finishRequested);
        }

        if (!finishLookApplied ? isGreen : isGreen != shownFinishLook)
        {
            ApplyFinishLook(isGreen);
        }
    }

    public void ShowComplete(bool value)
    {
        if ((value && (owner.TaskRunning || owner.ShowingSuccess)) || value == showComplete || owner.GuidanceRunning)
        {
            return;
        }

        showComplete = value;
        parts.Complete?.SetInterrupt(!value);
        HudMotion.SlideX(parts.Complete?.Transform, value ? ShownX : 110f, 0.2f);
    }

    public void ShowNext(bool value)
    {
        if (value)
        {
            if (owner.ShowingSuccess || owner.TaskRunning)
            {
                return;
            }

            parts.Skip?.SceneObject.SetActive(false);
        }

        parts.Next?.SetInterrupt(!value);
        HudMotion.SlideX(parts.Next?.Transform, value ? ShownX : 100f, 0.2f);
    }

    /// <summary>Offers the skip video 20 s on, if little is done by then.</summary>
    public IEnumerator ShowNextRV()
    {
        if (owner.ShowingSuccess)
        {
            yield break;
        }

        yield return SkipOfferWait;
        if (!owner.TaskRunning && owner.Rate < SkipOfferBelow && !owner.GuidanceRunning)
        {
            HudMotion.SlideX(parts.Skip?.Transform, ShownX, 0.2f);
        }
    }

    /// <summary>Records that the finish button should be out or away; <see cref="Sync"/> moves it.</summary>
    public void RequestFinish(bool value) => finishRequested = value;

    /// <summary>Records the finish button's look; <see cref="Sync"/> applies it.</summary>
    public void SetGreen(bool green) => isGreen = green;

    /// <summary>
    /// Shows or hides the finish button now; showing gives it the look of the open close-up's fill.
    /// <paramref name="callBack"/> runs when the move ends.
    /// </summary>
    public void MoveFinish(bool value, Action? callBack = null)
    {
        finishMoved = value;
        finishRequested = value;
        if (value && (owner.FinishHeld || owner.ShowingSuccess))
        {
            return;
        }

        var finish = parts.Finish;
        finish?.SetInterrupt(true);
        if (value)
        {
            SetFinishLook(owner.OpenGroupFillRate() >= 1f);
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

    /// <summary>Plain tick, or the green pulsing tick of a full close-up.</summary>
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

    /// <summary>Takes the skip button away for the rest of the level.</summary>
    public void RetireSkip() => parts.Skip?.SceneObject.SetActive(false);

    /// <summary>Parks the skip button off the edge while a task runs, if it is still offered.</summary>
    public void ParkSkip(float x)
    {
        if (parts.Skip is { } skip && skip.SceneObject.ActiveSelf)
        {
            HudMotion.StopSlide(skip.Transform);
            skip.Transform.LocalPosition = skip.Transform.LocalPosition with { X = x };
        }
    }

    /// <summary>Brings the skip button back out after a task, if it is still offered.</summary>
    public void ReturnSkip()
    {
        if (parts.Skip is { } skip && skip.SceneObject.ActiveSelf)
        {
            HudMotion.SlideX(skip.Transform, ShownX, 0.2f);
        }
    }

    private void SetFinishLook(bool green)
    {
        isGreen = green;
        if (!finishLookApplied || shownFinishLook != green)
        {
            ApplyFinishLook(green);
        }
    }

    // The press feedback stops the pulse; a green button gets it back once it is at rest.
    private void RestartFinishPulse()
    {
        if (isGreen)
        {
            ApplyFinishLook(true);
        }
    }

    private static void Subscribe(UGUIEvent? button, UGUIEvent.EventParam<Engine.Input.PointerEventData> handler)
    {
        if (button is not null)
        {
            button.onPointerClick += handler;
        }
    }
}
