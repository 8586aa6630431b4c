using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Tweening;
using Vorlane.Engine.UI;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Shell;
using Vorlane.Game.Shell.Config;

namespace Vorlane.Game.Services.Consent;

/// <summary>
/// The banner that slides in at the top of the play scenes while a player of the detailed form has refused
/// something; a tap ends the level the scene registered and opens the switches.
/// </summary>
public sealed class TopGdprTips : Behaviour
{
    public const string TemplatePath = "GDPR/GDPR";

    public const string TipEntry = "@1023";

    public const float SlideSeconds = 1f;

    /// <summary>The banner's "bg" rectangle.</summary>
    public UiRect? rect;

    /// <summary>The consent button shows while this is set.</summary>
    public static bool ButtonShow
    {
        get => Run.ButtonShow;
        set => Run.ButtonShow = value;
    }

    public static bool isshow
    {
        get => Run.isshow;
        set => Run.isshow = value;
    }

    public static TopGdprTips? Inst
    {
        get => Run.Inst;
        private set => Run.Inst = value;
    }

    /// <summary>What the play scene does to end its level before the pages open.</summary>
    public static Action? OutGameLevelEnd
    {
        get => Run.OutGameLevelEnd;
        private set => Run.OutGameLevelEnd = value;
    }

    public static void Create()
    {
        if (!GdprInit.GDPRChecked || !Gdpr.IsEu() || Gdpr.ChartBoostHasCD())
        {
            ButtonShow = false;
            if (Inst is { IsDestroyed: false } shown)
            {
                SceneObject.Destroy(shown.SceneObject);
            }

            return;
        }

        if (!isshow)
        {
            var banner = Utils.InstantiateDump(TemplatePath, null);
            var tips = banner?.GetComponent<TopGdprTips>() ?? banner?.AddComponent<TopGdprTips>();
            if (tips?.rect?.GetComponent<UGUIEvent>() is { } tap)
            {
                tap.onPointerClick += (_, _) =>
                {
                    OutGameLevelEnd?.Invoke();
                    Close();
                    Gdpr.ChangeToThis(3);
                };
            }

            return;
        }

        ButtonShow = true;
    }

    public static void Close()
    {
        OutGameLevelEnd = null;
        if (Inst is { IsDestroyed: false } shown)
        {
            SceneObject.Destroy(shown.SceneObject);
        }

        isshow = false;
    }

    public static void SetOutGameLevelEnd(Action? callback) => OutGameLevelEnd = callback;

    public static void RemoveOutGameLevelEnd() => OutGameLevelEnd = null;

    protected override void Start()
    {
        isshow = true;
        Inst = this;
        if (rect?.SceneObject.Transform.Find("Text")?.GetComponent<Text>() is { } label)
        {
            label.Value = GDPRTemplate.Tem(TipEntry)?.text ?? string.Empty;
        }

        SceneObject.SurvivesSceneLoad = true;
        if (rect is not null)
        {
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, rect.SizeDelta.Y);
            Tweens.To(World, () => rect.AnchoredPosition, value => rect.AnchoredPosition = value, Vector2.Zero, SlideSeconds).SetTarget(rect);
        }
    }

    protected override void OnDestroy()
    {
        if (Inst == this)
        {
            Inst = null;
        }
    }

    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public bool ButtonShow;
        public bool isshow;
        public TopGdprTips? Inst;
        public Action? OutGameLevelEnd;
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
