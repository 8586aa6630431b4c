using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.UI;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Flow.Effects;
using Vorlane.Game.Flow.Hud;

namespace Vorlane.Game.Flow.Popups;

/// <summary>
/// The screen after a won level: a wave gauge fills to the completion rate and lights up to three
/// stars, the rate becomes cash, and the player collects it plain or multiplied by a swinging arrow
/// for a rewarded video. Then the next level's scene is loaded.
/// </summary>
public sealed partial class Success : Behaviour
{
    public const string TemplatePath = HudPaths.Finish;

    public Transform? popup;
    public Transform? bar;
    public Transform? arrow;
    public UGUIEvent? rvCash;
    public Text? rvCashText;
    public UGUIEvent? getCash;
    public Text? cashTextEN;
    public Text? cashTextCN;
    public PulseAnimation? rvAnim;
    public List<SceneObject> stars = new();
    public UiParticles? particle;
    public UiRect? wave;
    public Text? text;

    /// <summary>Seconds the gauge takes to fill.</summary>
    public float time = 1f;

    /// <summary>Arrow step per fixed update, in UI units.</summary>
    public float speed = 5f;

    private Vector2 size;
    private float height;
    private Vector3 pos;
    private int multiple = 5;
    private int cashCount;
    private int lastCashCount;
    private int curCashCount;
    private bool begin;
    private bool moveLeft = true;
    private int cashLimit = 100;

    /// <summary>The plain reward.</summary>
    public int CashCount => cashCount;

    /// <summary>The multiplied reward the video button offers.</summary>
    public int LastCashCount => lastCashCount;

    public int Multiple => multiple;

    /// <summary>The arrow is swinging.</summary>
    public bool Swinging => begin;

    protected override void OnDestroy() => GameManager.showSuccess = false;
}
