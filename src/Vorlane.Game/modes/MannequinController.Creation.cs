using System.Collections;
using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Engine.Logging;
using Vorlane.Engine.Routines;
using Vorlane.Engine.UI;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Hud;
using Vorlane.Game.Items;
using Vorlane.Game.Services.Analytics;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Modes;

// What the scene does when it is made, in this order, and its hook into the consent overlay. Unlike a
// wardrobe level there is no level to build, no display room, guidance or level-start offers.
public sealed partial class MannequinController
{
    private RenderTexture? basketTarget;

    /// <summary>The picture the basket camera draws into.</summary>
    public RenderTexture? BasketTarget => basketTarget;

    /// <summary>The creation steps, run once the scene's parts and HUD are in place.</summary>
    public void OnSceneCreated()
    {
        Instance = this;
        GameManager.curSpecialLevel = SpecialKey;
        GameManager.showSuccess = false;
        ShowBasketView();
        BindBaskets();
        BindMannequins();
        GameManager.PlayBackground(GameManager.BackgroundMusic);
        World.Store.SetInt(ProfileKeys.SpecialLevel(GameManager.level), 1);
        ApplyLayout();
        cash.Init();
        undo.Init();
        progressBar.Init(total);
        if (GameManager.inGame && !jumpGdpr)
        {
            Common.LevelStart();
            if (restartClicked)
            {
                // After a restart the screen waits for its tap without the pulsing hint.
                startScreen.HideHint();
                Utils.ActiveObj(hud?.tapAni?.SceneObject, false);
            }
            else
            {
                OnTapToStartClicked(null, null);
            }
        }

        if (restartClicked)
        {
            TamberAnalyticsHelper.LevelRestart(TamberLevel, 0, 0);
        }
        else
        {
            TamberAnalyticsHelper.LevelStart(TamberLevel, 0, 0);
        }

        WireButtons();
        restartClicked = false;
    }

    /// <summary>The tap that starts play: the bar slides in at once, and the skip offer waits its 20 s.</summary>
    public void OnTapToStartClicked(PointerEventData? data, SceneObject? go)
    {
        if (!GameManager.inGame || jumpGdpr)
        {
            Common.LevelStart();
        }

        jumpGdpr = false;
        GameManager.inGame = true;
        startScreen.Hide();
        progressBar.RequestSlideIn();
        StartRoutine(levelEnd.ShowNextRV());
    }

    /// <summary>The consent overlay ended the level from outside the game.</summary>
    public void GdprLevelEnd()
    {
        jumpGdpr = true;
        flow.EndedByConsent();
    }

    protected override void OnEnable() => flow.HookConsent(GdprLevelEnd);

    protected override void OnDisable() => flow.UnhookConsent();

    // The baskets are drawn by their own camera into a picture of the screen's size, as in the wardrobe levels.
    private void ShowBasketView()
    {
        if (basketCamera is null)
        {
            return;
        }

        var screen = Screen.Of(World);
        basketTarget = new RenderTexture(screen.Width, screen.Height, "BasketView");
        basketCamera.TargetTexture = basketTarget;
        basketCamera.ClearFlags = CameraClearFlags.SolidColor;
        basketCamera.BackgroundColor = Vector4.Zero;
        basketCamera.SceneObject.SetActive(true);
        if (hud?.basketTex is not { } picture)
        {
            return;
        }

        (picture.GetComponent<RawImage>() ?? picture.AddComponent<RawImage>()).Texture = basketTarget;
        picture.SetActive(true);
    }

    // Every piece counts one: the kinds' weights are not used here.
    private void BindBaskets()
    {
        baskets.Clear();
        total = 0f;
        if (basketNode is null)
        {
            return;
        }

        var angles = basketCamera?.Transform.LocalEulerAngles ?? Vector3.Zero;
        foreach (var child in basketNode.Children)
        {
            if (child.SceneObject.GetComponent<ItemBasket>() is not { } basket)
            {
                continue;
            }

            if (basket.uguiEvent is { } touch)
            {
                touch.onPointerDown += OnPointerDownBasket;
                touch.onBeginDrag += OnDragBasket;
                touch.onDrag += OnDragBasket;
                touch.onPointerClick += OnPointerClickBasket;
            }

            basket.Init(angles, true);
            total += basket.LastCount;
            baskets.Add(basket);
        }

        if (hud?.basketTex is { } view && basketCamera is not null)
        {
            (view.GetComponent<BasketViewInput>() ?? view.AddComponent<BasketViewInput>()).Show(basketCamera, baskets);
        }
    }

    private void BindMannequins()
    {
        manikins.Clear();
        if (manikinNode is not null)
        {
            foreach (var child in manikinNode.Children)
            {
                if (child.SceneObject.GetComponent<Mannequin>() is { } mannequin)
                {
                    Bind(mannequin.uguiEvent);
                    manikins.Add(mannequin);
                }
            }
        }

        Bind(board);
    }

    private void Bind(UGUIEvent? touch)
    {
        if (touch is null)
        {
            return;
        }

        touch.onPointerDown += OnPointerDown;
        touch.onBeginDrag += OnDrag;
        touch.onDrag += OnDrag;
        touch.onPointerClick += OnPointerClick;
    }

    private void WireButtons()
    {
        startScreen.Wire();
        HudMotion.PressFeedback(hud?.setting);
        HudMotion.PressFeedback(hud?.restart);

        // Complete, next and skip (and the finish button, which never comes out here) with their press feedback.
        levelEnd.Wire();
        Subscribe(hud?.setting, OnSettingClicked);
        Subscribe(hud?.revert, undo.OnClicked);
        Subscribe(hud?.restart, OnRestartClicked);
    }

    private static void Subscribe(UGUIEvent? button, UGUIEvent.EventParam<PointerEventData> handler)
    {
        if (button is not null)
        {
            button.onPointerClick += handler;
        }
    }
}
