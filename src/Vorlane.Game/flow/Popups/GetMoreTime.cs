using System.Globalization;
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Engine.UI;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Flow.Hud;
using Vorlane.Game.Services.Ads;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow.Popups;

/// <summary>
/// The offer when a task's time has run out: a video for extra seconds, fewer the longer the player
/// thinks about it (15 down to 5 over ten seconds), or giving up.
/// </summary>
public sealed class GetMoreTime : Behaviour
{
    public const string TemplatePath = "Prefabs/GetMoreTime";

    public const float SquatScale = 0.75f;

    public static int min
    {
        get => Run.min;
        set => Run.min = value;
    }

    public static int max
    {
        get => Run.max;
        set => Run.max = value;
    }

    public Transform? popup;

    /// <summary>The radial fill that runs down with the offer.</summary>
    public Image? front;

    /// <summary>The hand that rides round the dial with the fill.</summary>
    public Transform? clock;

    /// <summary>The offer label, "+" and the seconds.</summary>
    public Text? time;

    /// <summary>Watch a video.</summary>
    public UGUIEvent? button;

    /// <summary>Give up.</summary>
    public UGUIEvent? lose;

    /// <summary>Decision time left.</summary>
    public float diff;

    public Vector3 clockDir;

    /// <summary>The decision clock runs.</summary>
    public bool update = true;

    private Action<bool, int>? onClose;
    private bool closed;

    private static float Span => max - min;

    /// <summary>The seconds the offer gives now.</summary>
    public int OfferSeconds => min + (int)MathF.Ceiling(diff);

    public static GetMoreTime? Show(SceneObject? parent, Action<bool, int> callback)
    {
        var copy = Utils.InstantiateDump(TemplatePath, parent);
        var offer = copy?.GetComponent<GetMoreTime>();
        if (offer is null)
        {
            // Without the popup there is nothing to choose with; the task ends as if the player gave up.
            callback(false, 0);
            return null;
        }

        offer.onClose = callback;
        return offer;
    }

    protected override void Awake()
    {
        if (popup is not null && GameManager.NeedAdapt)
        {
            popup.LocalScale = new Vector3(SquatScale, SquatScale, 1f);
        }

        clockDir = clock?.LocalPosition ?? Vector3.Zero;
        diff = Span;
        ShowOffer();
        if (button is not null)
        {
            HudMotion.PressFeedback(button);
            button.onPointerClick += OnWatchClicked;
        }

        if (lose is not null)
        {
            HudMotion.PressFeedback(lose);
            lose.onPointerClick += OnLoseClicked;
        }
    }

    protected override void Update()
    {
        if (!update)
        {
            return;
        }

        diff -= World.Clock.DeltaTime;
        if (diff <= 0f)
        {
            diff = 0f;
            update = false;
        }

        ShowOffer();
    }

    private void ShowOffer()
    {
        var share = Span > 0f ? diff / Span : 0f;
        if (clock is not null)
        {
            // Round the dial's face, in step with the fill.
            clock.LocalPosition = Vector3.Transform(clockDir, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -share * MathF.Tau));
        }

        if (front is not null)
        {
            front.FillAmount = share;
        }

        if (time is not null)
        {
            time.Value = "+" + OfferSeconds.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void OnWatchClicked(PointerEventData data, SceneObject go)
    {
        if (closed)
        {
            return;
        }

        GameManager.TouchFeedback();
        GameManager.PlaySound(GameManager.ButtonSound);
        update = false;
        var asked = RewardedVideos.Show(ERewardVideoType.GetExtraTime, null, rewarded =>
        {
            if (rewarded && !IsDestroyed)
            {
                Close(true, OfferSeconds);
            }
        });
        if (!asked)
        {
            update = diff > 0f;
        }
    }

    private void OnLoseClicked(PointerEventData data, SceneObject go)
    {
        if (closed)
        {
            return;
        }

        GameManager.TouchFeedback();
        GameManager.PlaySound(GameManager.ButtonSound);
        Close(false, 0);
    }

    private void Close(bool more, int seconds)
    {
        closed = true;
        onClose?.Invoke(more, seconds);
        SceneObject.Destroy(SceneObject);
    }

    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public int min = 5;

        public int max = 15;
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
