using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Tweening;
using Vorlane.Engine.UI;
using Vorlane.Game.Base;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Sound;

namespace Vorlane.Game.Services.Ads;

/// <summary>The cash offer: watch a video and receive <see cref="rewardCash"/>. Only one is open at a time.</summary>
public sealed class WatchRvPopup : Behaviour
{
    public const string TemplatePath = "Prefabs/WatchRvPopup";

    public const int DefaultRewardCash = 400;

    /// <summary>How the panel shrinks on squat screens.</summary>
    public const float SquatScale = 0.8f;

    /// <summary>The close button grows in only after this long, so the offer is seen first.</summary>
    public const float CloseDelay = 2f;

    public const float CloseGrowSeconds = 0.3f;

    /// <summary>The panel.</summary>
    public Transform? frame;

    /// <summary>The watch button.</summary>
    public UGUIEvent? button;

    public UGUIEvent? close;

    /// <summary>The label that shows the amount.</summary>
    public Text? amount;

    public int rewardCash = DefaultRewardCash;

    /// <summary>The open offer.</summary>
    public static WatchRvPopup? Instance
    {
        get => Run.Instance;
        private set => Run.Instance = value;
    }

    /// <summary>Opens the offer under <paramref name="parent"/> unless one is open.</summary>
    public static WatchRvPopup? Show(Transform? parent) => Show(parent?.World ?? World.Current, parent);

    public static WatchRvPopup? Show(World world, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (Instance is { IsDestroyed: false } open)
        {
            return open;
        }

        return world.Resources.Instantiate(TemplatePath, parent)?.GetComponent<WatchRvPopup>();
    }

    protected override void Awake()
    {
        Instance = this;
        if (frame is not null && World.Services.Get<IPopupHost>("the cash offer popup")?.NeedAdapt == true)
        {
            frame.LocalScale = new Vector3(SquatScale, SquatScale, 1f);
        }

        if (amount is not null)
        {
            amount.Value = "+" + rewardCash.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        if (close is not null)
        {
            close.Transform.LocalScale = Vector3.Zero;
            close.Transform.DoScale(Vector3.One, CloseGrowSeconds).SetDelay(CloseDelay);
            PressFeedback.Attach(close);
            close.onPointerClick += (_, _) => OnCloseClicked();
        }

        if (button is not null)
        {
            PressFeedback.Attach(button);
            button.onPointerClick += (_, _) => OnWatchClicked();
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private static void ClickFeedback()
    {
        Vorlane.Engine.Core.World.Current.Services.Get<IPopupHost>("the cash offer popup")?.TouchFeedback();
        GameSound.PlaySound(SoundKeys.Button);
    }

    private void OnWatchClicked()
    {
        ClickFeedback();
        AdsManager.ShowRewardedVideo(ERewardVideoType.GetCash, null, granted =>
        {
            if (!granted)
            {
                return;
            }

            PayOut();
            if (!IsDestroyed)
            {
                SceneObject.Destroy(SceneObject);
            }
        });
    }

    private void PayOut()
    {
        if (World.Services.Get<ICashRewardReceiver>("the cash offer popup") is not { } receiver)
        {
            World.Log.Warning($"WatchRvPopup: nobody takes the {rewardCash} cash of the video");
            return;
        }

        var world = World;
        receiver.PayOutCash(rewardCash, () => world.Services.Get<ICashListener>("the cash offer popup")?.CashChanged());
    }

    private void OnCloseClicked()
    {
        ClickFeedback();
        SceneObject.Destroy(SceneObject);
    }

    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public WatchRvPopup? Instance;
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
