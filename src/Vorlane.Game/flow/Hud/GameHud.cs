using Vorlane.Engine.Core;
using Vorlane.Engine.UI;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Flow.Effects;

namespace Vorlane.Game.Flow.Hud;

/// <summary>
/// The root of the level HUD with its authored parts by the names the game manager gives them;
/// the manager takes them over when the scene is built (<see cref="GameManager.UseHud"/>).
/// </summary>
public sealed class GameHud : Behaviour
{
    public const string TemplatePath = "Prefabs/GameHud";

    public UGUIEvent? tapToStart;
    public UGUIEvent? setting;
    public UGUIEvent? restart;
    public UGUIEvent? next;
    public UGUIEvent? next_rv;
    public UGUIEvent? revert;
    public UGUIEvent? finish;
    public UGUIEvent? complete;

    /// <summary>The solver's hint, at the foot of the right edge's column.</summary>
    public UGUIEvent? hint;

    public UGUIEvent? cashBar;
    public Text? cashText;
    public Transform? cashIcon;

    public Text? levelText;
    public Text? levelText_en;
    public CanvasGroup? startGroup;
    public Transform? tapAni;

    public Transform? progressbar;
    public UiParticles? par;
    public RectMask? mask;
    public Transform? arrow;
    public Image? star1;
    public Image? star2;
    public Image? star3;
    public Image? encourage;

    public CanvasGroup? door;
    public Transform? door_l;
    public Transform? door_r;
    public Image? completePic;

    public Transform? timer;
    public Text? timerText;

    /// <summary>Shows the basket camera's picture under the rest of the HUD.</summary>
    public SceneObject? basketTex;

    /// <summary>The display room's name plate text: the skin on show.</summary>
    public Text? displaySkinName;

    /// <summary>The parts hidden while the camera is at the display room's showcase.</summary>
    public List<SceneObject> displayHideUI = new();

    /// <summary>The parts that shrink on squat screens.</summary>
    public List<Transform> adaptionObjs = new();

    public Hud.ProgressBarParts ProgressBarParts => new(progressbar, par, mask, arrow, star1, star2, star3);

    public Hud.LevelEndParts LevelEndParts => new(complete, next, next_rv, finish);

    public Hud.CashBarParts CashBarParts => new(cashBar, cashText, cashIcon);

    public Hud.StartScreenParts StartScreenParts => new(startGroup, tapToStart, tapAni);

    public Hud.DoorOverlayParts DoorOverlayParts => new(door, door_l, door_r, completePic);
}
