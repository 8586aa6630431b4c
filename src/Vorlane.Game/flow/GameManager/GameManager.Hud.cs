using Vorlane.Engine.Core;
using Vorlane.Engine.UI;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Flow.Effects;
using Vorlane.Game.Flow.Hud;

namespace Vorlane.Game.Flow;

// The scene's HUD: its authored parts by the names the game gives them, read from the HUD object, and the
// components that own the HUD's state and rules. The manager is their owner.
public sealed partial class GameManager
{
    /// <summary>The number of the special scene, in a special scene.</summary>
    public int specialKey;

    private readonly UndoButton undo;
    private readonly ProgressBar progressBar;
    private readonly LevelEndButtons levelEnd;
    private readonly CashBar cash;
    private readonly TaskTimer tasks;
    private readonly StartScreen startScreen;
    private readonly LevelLabel label = new();
    private readonly PraisePicture praise;
    private readonly DoorOverlay doors = new();
    private readonly EdgeCountDown edgeCountDown;
    private GameHud? hud;

    public GameManager()
    {
        undo = new UndoButton(this);
        progressBar = new ProgressBar(this);
        levelEnd = new LevelEndButtons(this);
        cash = new CashBar(this);
        tasks = new TaskTimer(this);
        startScreen = new StartScreen(this);
        praise = new PraisePicture(this);
        edgeCountDown = new EdgeCountDown(() => ui);
    }

    /// <summary>The scene's HUD object; null until <see cref="UseHud"/>.</summary>
    public GameHud? SceneHud => hud;

    public UndoButton Undo => undo;

    public UGUIEvent? tapToStart => hud?.tapToStart;

    public UGUIEvent? setting => hud?.setting;

    public UGUIEvent? restart => hud?.restart;

    public UGUIEvent? next => hud?.next;

    public UGUIEvent? next_rv => hud?.next_rv;

    public UGUIEvent? revert => hud?.revert;

    public UGUIEvent? finish => hud?.finish;

    public UGUIEvent? complete => hud?.complete;

    public UGUIEvent? cashBar => hud?.cashBar;

    public Text? cashText => hud?.cashText;

    public Transform? cashIcon => hud?.cashIcon;

    public Text? levelText => hud?.levelText;

    public Text? levelText_en => hud?.levelText_en;

    public CanvasGroup? startGroup => hud?.startGroup;

    public Transform? tapAni => hud?.tapAni;

    public Transform? progressbar => hud?.progressbar;

    public UiParticles? par => hud?.par;

    public RectMask? mask => hud?.mask;

    public Transform? arrow => hud?.arrow;

    public Image? star1 => hud?.star1;

    public Image? star2 => hud?.star2;

    public Image? star3 => hud?.star3;

    public Image? encourage => hud?.encourage;

    public CanvasGroup? door => hud?.door;

    public Transform? door_l => hud?.door_l;

    public Transform? door_r => hud?.door_r;

    public Image? completePic => hud?.completePic;

    public Transform? timer => hud?.timer;

    public Text? timerText => hud?.timerText;

    public SceneObject? basketTex => hud?.basketTex;

    public IReadOnlyList<Transform> adaptionObjs => hud?.adaptionObjs ?? [];

    /// <summary>Takes over the scene's HUD; its root becomes <see cref="ui"/>, under which popups are made.</summary>
    public void UseHud(GameHud sceneHud)
    {
        hud = sceneHud;
        ui = sceneHud.SceneObject;
        undo.Use(sceneHud.revert);
        progressBar.Use(sceneHud.ProgressBarParts);
        levelEnd.Use(sceneHud.LevelEndParts);
        cash.Use(sceneHud.CashBarParts);
        tasks.Use(sceneHud.timer, sceneHud.timerText);
        startScreen.Use(sceneHud.StartScreenParts);
        label.Use(sceneHud.levelText_en);
        praise.Use(sceneHud.encourage);
        doors.Use(sceneHud.DoorOverlayParts);
    }
}
