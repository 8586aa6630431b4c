/*
 * Runs the trip from the level overview to its showcase object and back, and the offer of the
 * showcase's skin for a rewarded video. Level creation looks up and wires the parts; a click on an
 * untaken showcase then starts the flight there, which pauses the task, hides the listed HUD
 * objects and sends the basket row out. Either button leads to the flight back, which undoes those
 * steps in turn and returns the level to Idle. AtDisplay and the leaving flag span the routines'
 * waits, so clicks and late video answers can be refused while a flight is under way.
 */
using System.Collections;
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Routines;
using Vorlane.Engine.UI;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Flow.Hud;
using Vorlane.Game.Level;
using Vorlane.Game.Level.Files;
using Vorlane.Game.Services.Ads;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow;

// The display room: the flight to the level's showcase, its two buttons, and the flight back.
public sealed partial class GameManager
{
    public const string DisplayUIName = "DisplayUI";
    public const string GetSkinName = "getSkin";
    public const string GoBackName = "goBack";

    private const float DisplayFlightSeconds = 0.5f;
    private const float DisplayButtonSeconds = 0.25f;

    /// <summary>
    /// As long as the camera flight and the basket row's slide, so a routine resuming from it finds
    /// that movement at its end.
    /// </summary>
    private static readonly WaitSeconds DisplayFlight = new(DisplayFlightSeconds);

    /// <summary>The level's showcase object, when it has one.</summary>
    public SceneObject? displayObj;

    public Display? display;
    public CanvasGroup? displayGroup;
    public UGUIEvent? getSkin;
    public UGUIEvent? goBack;

    /// <summary>The HUD objects hidden while the camera is at the showcase.</summary>
    public List<SceneObject> displayHideUI = new();

    // Of displayHideUI, those that were showing when the camera left, so only they come back.
    private readonly List<SceneObject> hiddenForDisplay = new();

    /// <summary>
    /// The last outcome of MoveDisplay, recorded even when no showcase stands to be moved.
    /// </summary>
    private bool displayIn = true;
    /// <summary>
    /// True from the start of the flight back until the level is Idle again; it stops a second
    /// return, or a reward arriving late, from starting another one.
    /// </summary>
    private bool leavingDisplay;

    public bool DisplayInView => displayIn;

    /// <summary>The camera is at the showcase or on its way there or back.</summary>
    public bool AtDisplay { get; private set; }

    /// <summary>Level creation: finds the buttons under "DisplayUI" and the level's showcase and wires them.</summary>
    public void InitDisplay()
    {
        var room = ui?.Transform.Find(DisplayUIName);
        if (room is null)
        {
            return;
        }

        displayGroup = room.SceneObject.GetComponent<CanvasGroup>();
        Utils.ControlCanvasGroup(displayGroup, false);
        getSkin = room.Find(GetSkinName)?.SceneObject.GetComponent<UGUIEvent>();
        goBack = room.Find(GoBackName)?.SceneObject.GetComponent<UGUIEvent>();
        // Filled only while empty, so a list set beforehand is kept and a repeated call adds no
        // duplicates.
        if (hud is not null && displayHideUI.Count == 0)
        {
            displayHideUI.AddRange(hud.displayHideUI);
        }

        // A showcase already assigned wins; the search by name under the level runs only when
        // there is none.
        displayObj ??= levelController?.Transform.Find(LevelBuilder.ShowcaseName)?.SceneObject;
        display = displayObj?.GetComponent<Display>();
        if (display is null)
        {
            return;
        }

        if (hud?.displaySkinName is { } name && Shell.Config.SkinItemTemplateData.Instance?.Tem(display.SkinKey) is { } skin)
        {
            name.Value = skin.description.ToUpperInvariant();
        }

        display.SetClick(OnDisplayClicked);
        HudMotion.PressFeedback(getSkin);
        HudMotion.PressFeedback(goBack);
        // Handlers are added, not replaced, so wiring the same button twice would make one tap act
        // twice.
        if (getSkin is not null)
        {
            getSkin.onPointerClick += (_, _) => OnGetSkinClicked();
        }

        if (goBack is not null)
        {
            goBack.onPointerClick += (_, _) => OnGoBackClicked();
        }
    }

    public void ShowDisplayButton()
    {
        HudMotion.Scale(getSkin?.Transform, 1f, DisplayButtonSeconds);
        HudMotion.Scale(goBack?.Transform, 1f, DisplayButtonSeconds);
    }

    public void HideDisplayButton()
    {
        foreach (var button in new[] { getSkin, goBack })
        {
            if (button is not null)
            {
                // A scaling still running from ShowDisplayButton would otherwise overwrite the
                // zero size and bring the button back.
                HudMotion.StopScaling(button.Transform);
                button.Transform.LocalScale = Vector3.Zero;
            }
        }
    }

    /// <summary>Brings the showcase into the overview (a taken skin only) or takes it aside.</summary>
    public void MoveDisplay(bool moveIn)
    {
        // Asking for it in view is not enough: with an untaken skin, MoveDisplay(true) gives false
        // here and takes the showcase aside.
        displayIn = moveIn && display is { Purchased: true };
        if (!ShowcaseStands)
        {
            return;
        }

        if (displayIn)
        {
            display!.MoveInScreen();
        }
        else
        {
            display!.MoveOutScreen();
        }
    }

    public IEnumerator MoveCameraToDisplay()
    {
        if (!ShowcaseStands || levelController is not { } controller)
        {
            yield break;
        }

        // Set before the first wait, so that a second click on the showcase is refused during the
        // flight and the restart button stays hidden.
        AtDisplay = true;
        if (InTask)
        {
            PauseTask(true);
        }

        Utils.ControlCanvasGroup(displayGroup, true);
        hiddenForDisplay.Clear();
        // Parts already inactive are left out of the record; otherwise the return would switch on
        // objects the level had hidden itself.
        foreach (var part in displayHideUI.Where(part => part is { IsDestroyed: false, ActiveSelf: true }))
        {
            hiddenForDisplay.Add(part);
            part.SetActive(false);
        }

        controller.SetState(LevelState.MoveCamera);
        controller.basketController?.MoveInOutScreen(false, DisplayFlightSeconds, false);
        if ((camera ?? controller.camera) is { } flying)
        {
            display!.MoveCamera(flying, DisplayFlightSeconds);
        }

        yield return DisplayFlight;
        if (display is { Purchased: false })
        {
            ShowDisplayButton();
        }
    }

    /// <summary>
    /// Takes two waits of 0.5 s: the camera flies back, then purchased runs and the HUD returns,
    /// then the basket row slides in. The level becomes Idle only after about 1 s, and the showcase
    /// takes no click before that.
    /// </summary>
    public IEnumerator MoveCameraFromDisplay(Action? purchased)
    {
        if (!ShowcaseStands || levelController is not { } controller)
        {
            yield break;
        }

        leavingDisplay = true;
        if ((camera ?? controller.camera) is { } flying)
        {
            CameraMoves.Fly(flying, controller.closeSettings, DisplayFlightSeconds);
        }

        yield return DisplayFlight;
        purchased?.Invoke();
        // A part may have been destroyed during the stay, so each is checked again before it is
        // switched on.
        foreach (var part in hiddenForDisplay.Where(part => !part.IsDestroyed))
        {
            part.SetActive(true);
        }

        hiddenForDisplay.Clear();
        if (InTask)
        {
            PauseTask(false);
        }

        controller.basketController?.MoveInOutScreen(true, DisplayFlightSeconds, false);
        yield return DisplayFlight;
        Utils.ControlCanvasGroup(displayGroup, false);
        controller.SetState(LevelState.Idle);
        AtDisplay = false;
        leavingDisplay = false;
    }

    /// <summary>
    /// False once the showcase is switched off, as happens when its skin was bought in the store;
    /// both flights and MoveDisplay then do nothing.
    /// </summary>
    private bool ShowcaseStands => display is { IsDestroyed: false } && display.SceneObject.ActiveInHierarchy;

    // Only from the overview at rest, and a taken skin has no buttons to show, so it would strand the camera there.
    private void OnDisplayClicked()
    {
        if (AtDisplay || display is not { Purchased: false } || levelController is not { state: LevelState.Idle } || GuidanceRunning || showSuccess)
        {
            return;
        }

        // Bought in the store since the level began: nothing left to offer.
        if (Flow.Popups.SkinsStore.IsItemUnlocked(display.SkinKey))
        {
            display.SceneObject.SetActive(false);
            return;
        }

        TouchFeedback();
        PlaySound(ButtonSound);
        StartRoutine(MoveCameraToDisplay());
    }

    private void OnGetSkinClicked()
    {
        TouchFeedback();
        PlaySound(ButtonSound);
        if (display is not { Purchased: false } shown)
        {
            return;
        }

        // The answer comes later, so the showcase is captured now and its state checked again on
        // return. Without a reward nothing changes, and the player stays at the showcase with both
        // buttons.
        RewardedVideos.Show(ERewardVideoType.GetDisplaySkin, null, rewarded =>
        {
            if (!rewarded || shown.Purchased || leavingDisplay)
            {
                return;
            }

            // Marked as taken before the items are replaced and the camera leaves, so a repeated
            // answer stops at the check above. The showcase itself moves aside only when the
            // camera is back at the overview.
            shown.Purchase();
            if (levelController is { } controller)
            {
                controller.StartRoutine(controller.ReplaceItems(shown));
            }

            HideDisplayButton();
            StartRoutine(MoveCameraFromDisplay(() => MoveDisplay(false)));
        });
    }

    private void OnGoBackClicked()
    {
        TouchFeedback();
        PlaySound(ButtonSound);
        if (!AtDisplay || leavingDisplay)
        {
            return;
        }

        HideDisplayButton();
        StartRoutine(MoveCameraFromDisplay(null));
    }
}
