using System.Globalization;
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Engine.Tweening;
using Vorlane.Engine.UI;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Services.Ads;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow.Hud;

/// <summary>
/// The undo button: its charges, its price, its ready and active looks and its slide. A press pays by the
/// price and starts the owner's undo mode, or ends it. Modes differ only in the settings below and in what
/// their owner calls the undo mode (the wardrobe levels' Revert state, the mannequins' undressing).
/// </summary>
public sealed class UndoButton
{
    public const string RevokeCountKey = ProfileKeys.RevokeCount;

    /// <summary>Cash an undo costs once the charges are used up.</summary>
    public const int CashPrice = 4;

    /// <summary>Charges a watched video refills.</summary>
    public const int VideoCharges = 14;

    /// <summary>The wardrobe levels' stops: out, parked off the right edge, and pulled in while grown.</summary>
    public const float DefaultShownX = -75f;
    public const float DefaultHiddenX = 80f;
    public const float DefaultGrownX = -95f;

    /// <summary>How much larger the button grows while its undo mode is on.</summary>
    public const float GrownScale = 1.2f;

    /// <summary>Full size of the undo icon.</summary>
    public static readonly Vector2 DefaultSize = new(106f, 94f);

    private readonly IUndoOwner owner;
    private UGUIEvent? button;
    private int revokeCount = 100;
    private bool isInited;
    private UiRect? icon;
    private SceneObject? countTag;
    private SceneObject? cashTag;
    private SceneObject? videoTag;
    private Text? countText;
    private bool activeLook;
    private bool requested;
    private bool shown;

    public UndoButton(IUndoOwner owner) => this.owner = owner;

    /// <summary>Where the button stands once slid in.</summary>
    public float ShownX { get; init; } = DefaultShownX;

    /// <summary>Where it is parked off the right edge.</summary>
    public float HiddenX { get; init; } = DefaultHiddenX;

    /// <summary>Where the grown (active) button is pulled in to; null leaves it where it stands.</summary>
    public float? GrownX { get; init; } = DefaultGrownX;

    /// <summary>The ready look puts a shown button back at <see cref="ShownX"/>.</summary>
    public bool ReadyLookSlides { get; init; } = true;

    public UGUIEvent? Button => button;

    public RevertPrice Price { get; private set; }

    /// <summary>The button has been asked to be out.</summary>
    public bool Requested => requested;

    public bool ActiveLook => activeLook;

    /// <summary>Undo charges left.</summary>
    public int RevokeCount
    {
        get => revokeCount;
        private set
        {
            revokeCount = value;
            owner.World.Store.SetInt(RevokeCountKey, value);
        }
    }

    public void Use(UGUIEvent? revert) => button = revert;

    /// <summary>Records that the button should be out or away; <see cref="Sync"/> moves it.</summary>
    public void Request(bool value) => requested = value;

    /// <summary>Moves the button as last requested and returns it to its ready look once the undo mode has ended.</summary>
    public void Sync()
    {
        if (requested != shown)
        {
            Move(requested);
        }

        if (activeLook && !owner.UndoModeOn && !owner.GuidanceRunning)
        {
            ShowReadyLook();
        }
    }

    /// <summary>Reads the charges once, then sets the price: charges while there are any, else cash while it lasts, else a video.</summary>
    public void Init()
    {
        if (!isInited)
        {
            isInited = true;
            var node = button?.SceneObject;
            icon = Utils.FindGameobjectByName(node, "icon")?.GetComponent<UiRect>();
            countTag = Utils.FindGameobjectByName(node, "count");
            cashTag = Utils.FindGameobjectByName(node, "cash");
            videoTag = Utils.FindGameobjectByName(node, "rv");
            countText = countTag?.GetComponentInChildren<Text>(includeInactive: true);
            revokeCount = owner.World.Store.GetInt(RevokeCountKey, ProfileKeys.DefaultRevokeCount);
        }

        ShowPrice(RevokeCount > 0 ? RevertPrice.Charges : owner.Cash >= CashPrice ? RevertPrice.Cash : RevertPrice.Video);
    }

    public void ShowPrice(RevertPrice price)
    {
        Price = price;
        if (price == RevertPrice.None || !Enum.IsDefined(price))
        {
            return;
        }

        Utils.ActiveObj(countTag, price == RevertPrice.Charges);
        Utils.ActiveObj(cashTag, price == RevertPrice.Cash);
        Utils.ActiveObj(videoTag, price == RevertPrice.Video);
        if (price == RevertPrice.Charges && countText is not null)
        {
            countText.Value = RevokeCount.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Slides the button out or away now; <paramref name="callBack"/> runs when it arrives.</summary>
    public void Move(bool value, Action? callBack = null)
    {
        shown = value;
        requested = value;
        var move = HudMotion.SlideX(button?.Transform, value ? ShownX : HiddenX, 0.2f, Ease.OutQuad);
        if (move is null)
        {
            callBack?.Invoke();
            return;
        }

        move.OnComplete(callBack);
    }

    public void ConsumeRevokeCount()
    {
        if (RevokeCount > 0)
        {
            RevokeCount--;
        }
    }

    public void AddRevokeCount(int count) => RevokeCount += count;

    public void OnClicked(PointerEventData? data, SceneObject? go)
    {
        owner.Feedback();
        owner.PlaySound(HudSounds.Button);
        if (owner.TakeGuidedPress(this))
        {
            return;
        }

        if (button is not null)
        {
            HudMotion.StopScaling(button.Transform);
            HudMotion.StopSlide(button.Transform);
        }

        if (owner.UndoCanStart)
        {
            Pay();
            ShowActiveLook();
            owner.SetUndoMode(true);
        }
        else
        {
            ShowReadyLook();
            owner.SetUndoMode(false);
        }
    }

    /// <summary>The look at rest: small icon over the price, at rest size.</summary>
    public void ShowReadyLook()
    {
        activeLook = false;
        Init();
        if (icon is not null)
        {
            icon.Transform.LocalPosition = new Vector3(0f, 28f, 0f);
            icon.SizeDelta = DefaultSize * 0.75f;
        }

        HudMotion.Scale(button?.Transform, 1f, 0.2f);
        if (requested && ReadyLookSlides)
        {
            HudMotion.SlideX(button?.Transform, ShownX, 0.2f, Ease.OutQuad);
        }
    }

    /// <summary>The look while taking back: a big icon alone, the button grown.</summary>
    public void ShowActiveLook()
    {
        activeLook = true;
        if (icon is not null)
        {
            icon.Transform.LocalPosition = Vector3.Zero;
            icon.SizeDelta = DefaultSize;
        }

        Utils.ActiveObj(countTag, false);
        Utils.ActiveObj(cashTag, false);
        Utils.ActiveObj(videoTag, false);
        Grow();
    }

    /// <summary>The look guidance shows the button in before its first press: the big icon alone, at rest size.</summary>
    public void ShowGuidedLook()
    {
        Init();
        if (icon is not null)
        {
            icon.Transform.LocalPosition = Vector3.Zero;
            icon.SizeDelta = DefaultSize;
        }

        Utils.ActiveObj(countTag, false);
        Utils.ActiveObj(cashTag, false);
        Utils.ActiveObj(videoTag, false);
    }

    public void Grow()
    {
        activeLook = true;
        HudMotion.Scale(button?.Transform, GrownScale, 0.2f);
        if (GrownX is { } x)
        {
            HudMotion.SlideX(button?.Transform, x, 0.2f, Ease.OutQuad);
        }
    }

    private void Pay()
    {
        // The price was set when the button last came to rest; cash spent since must not take the balance below zero.
        if (Price == RevertPrice.Cash && owner.Cash < CashPrice)
        {
            Init();
        }

        switch (Price)
        {
            case RevertPrice.Video:
                // The mode starts at once; the video only refills the charges.
                RewardedVideos.Show(ERewardVideoType.GetRevokeCount, null, rewarded =>
                {
                    if (rewarded)
                    {
                        AddRevokeCount(VideoCharges);
                    }
                });
                break;
            case RevertPrice.Cash:
                owner.RefreshCash(-CashPrice);
                break;
            default:
                ConsumeRevokeCount();
                break;
        }
    }
}
