/*
 * Holds the manager's references to the HUD widgets, which stay null until UseHud copies them from
 * a GameHud. Call it before InitCash, which attaches the cash bar's handlers only to a bar that is
 * already there. Other parts of the class test for null, so a missing widget skips its visuals
 * while state such as showComplete still changes.
 */
using Vorlane.Engine.Core;
using Vorlane.Engine.UI;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Flow.Effects;

namespace Vorlane.Game.Flow;

// The HUD parts of a level scene, taken over from the scene's HUD object.
public sealed partial class GameManager
{
    /// <summary>The number of the special scene, in a special scene.</summary>
    public int specialKey;

    public UGUIEvent? tapToStart;
    public UGUIEvent? setting;
    public UGUIEvent? restart;
    public UGUIEvent? next;
    public UGUIEvent? next_rv;
    public UGUIEvent? revert;
    public UGUIEvent? finish;
    public UGUIEvent? complete;
    public UGUIEvent? cashBar;
    public Text? cashText;
    /// <summary>
    /// Target of the pay-out coins; when it can't be used, CoinTarget aims just below the cash bar.
    /// </summary>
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
    public SceneObject? basketTex;
    public List<Transform> adaptionObjs = new();

    /// <summary>Takes over the parts of the scene's HUD; its root becomes <see cref="ui"/>, under which popups are made.</summary>
    public void UseHud(GameHud hud)
    {
        ui = hud.SceneObject;
        tapToStart = hud.tapToStart;
        setting = hud.setting;
        restart = hud.restart;
        next = hud.next;
        next_rv = hud.next_rv;
        revert = hud.revert;
        finish = hud.finish;
        complete = hud.complete;
        cashBar = hud.cashBar;
        cashText = hud.cashText;
        cashIcon = hud.cashIcon;
        levelText = hud.levelText;
        levelText_en = hud.levelText_en;
        startGroup = hud.startGroup;
        tapAni = hud.tapAni;
        progressbar = hud.progressbar;
        par = hud.par;
        mask = hud.mask;
        arrow = hud.arrow;
        star1 = hud.star1;
        star2 = hud.star2;
        star3 = hud.star3;
        encourage = hud.encourage;
        door = hud.door;
        door_l = hud.door_l;
        door_r = hud.door_r;
        completePic = hud.completePic;
        timer = hud.timer;
        timerText = hud.timerText;
        basketTex = hud.basketTex;
        // Replaces the list created with the field, so entries added to that one earlier are
        // dropped.
        adaptionObjs = hud.adaptionObjs;
        // Looked up on the button itself. While this is null, ApplyFinishLook still records the
        // look as shown, and SetFinishLook won't draw that same look again later.
        finishImage = finish?.GetComponent<Image>();
        // Taken from the praise image so that both refer to one object; Encourage moves this
        // transform and recolours the image.
        encourageTra = encourage?.Transform;
    }
}
