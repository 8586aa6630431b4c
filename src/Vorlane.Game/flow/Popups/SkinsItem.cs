/*
 * Fills one skin's card in the store and carries out its purchase. Init takes a store row, looks
 * up the matching skin row and dresses the card for a video or a cash price, then attaches the
 * pointer handlers. A click either asks for a rewarded video or spends cash, and both ways end in
 * Purchased, which records ownership and closes the card. The inert and purchased flags gate
 * clicks and price checks, so they must be set before anything that could reach those paths again.
 */
using System.Globalization;
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Engine.Logging;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Tweening;
using Vorlane.Engine.UI;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Services.Ads;
using Vorlane.Game.Shell;
using Vorlane.Game.Shell.Config;

namespace Vorlane.Game.Flow.Popups;

/// <summary>One offer of the skins store: a skin's picture and name, and its price in cash or a video.</summary>
public sealed class SkinsItem : Behaviour
{
    public const string VideoFrame = "UI/wupin_bg";
    public const string YellowButton = "UI/btn_huang_s";
    public const string GreyButton = "UI/btn_hui_s";
    public const string GreenButton = "UI/btn_lv_s";
    public const string BoughtSound = "SFX:storebutton";

    public Image? frame;
    public Image? icon;
    public Image? button;

    /// <summary>The mark of an owned skin.</summary>
    public SceneObject? get;

    /// <summary>The video price tag.</summary>
    public SceneObject? rv;

    /// <summary>The cash price tag.</summary>
    public SceneObject? cash;

    public Text? priceText;
    public Text? skinName;

    /// <summary>The Chinese name, kept hidden.</summary>
    public Text? skinName_zh;

    public UGUIEvent? buy;

    /// <summary>1 when the card can be bought now, 0 otherwise.</summary>
    public int state;

    public int skinIndex;
    /// <summary>
    /// Init does not look up saved ownership, so a row for an owned skin would still be dressed as
    /// on sale.
    /// </summary>
    public bool purchased;
    public bool isRv;
    public int price;
    public ItemsStoreTemplate? temp;

    // A card whose skin row is missing shows nothing and sells nothing.
    private bool inert;

    /// <summary>The skin's store row is there and names a skin row.</summary>
    public bool IsUsable => temp is not null && !inert;

    public int GetState() => state;

    /// <summary>
    /// Call once per card: the handlers are added with +=, so a second call would make one tap run
    /// the click path twice.
    /// </summary>
    public void Init(ItemsStoreTemplate row)
    {
        ArgumentNullException.ThrowIfNull(row);
        temp = row;
        isRv = row.rv;
        price = row.price;
        // The same key finds the skin row here and marks the skin owned in Purchased.
        var key = ProfileKeys.SkinOwned(row.item, row.type);
        var skin = SkinItemTemplateData.Instance?.Tem(key);
        if (skin is null)
        {
            World.Current.Log.For("flow").Error("Check Skin Data! key = " + key);
            // Returning below leaves the pointer handlers unattached, and IsUsable turns false
            // although temp is already set.
            inert = true;
            state = 0;
            buy?.SetInterrupt(true);
            return;
        }

        skinIndex = skin.index;
        if (icon is not null)
        {
            icon.Sprite = Utils.LoadAssetByRelativePath<Sprite>(skin.iconPath);
            icon.SetNativeSize();
        }

        if (skinName is not null)
        {
            skinName.Value = skin.description;
        }

        if (skinName_zh is not null)
        {
            skinName_zh.Value = skin.descriptionCN;
        }

        if (isRv)
        {
            Utils.ActiveObj(rv, true);
            Utils.ActiveObj(cash, false);
            SetSprite(frame, VideoFrame);
            SetSprite(button, YellowButton);
            PulseButton();
            state = 1;
        }
        else
        {
            Utils.ActiveObj(rv, false);
            Utils.ActiveObj(cash, true);
            if (priceText is not null)
            {
                priceText.Value = price.ToString(CultureInfo.InvariantCulture);
            }

            IsCashEnough();
        }

        if (buy is not null)
        {
            buy.onPointerDown += OnBuyDown;
            buy.onPointerUp += OnBuyUp;
            buy.onPointerClick += OnBuyClicked;
        }
    }

    /// <summary>The cash card's look for the balance: green and buyable, or grey.</summary>
    public void IsCashEnough()
    {
        // A cash price of 0 also stops here, leaving state and the button's picture as they were.
        if (inert || purchased || price == 0)
        {
            return;
        }

        // A balance equal to the price is enough: 300 against 300 turns green, 299 turns grey.
        if (Balance() < price)
        {
            state = 0;
            SetSprite(button, GreyButton);
        }
        else
        {
            state = 1;
            buy?.SetInterrupt(false);
            SetSprite(button, GreenButton);
        }
    }

    /// <summary>
    /// Neither checks nor takes payment, so call it only once the cash is spent or the video
    /// rewarded.
    /// </summary>
    public void Purchased()
    {
        state = 0;
        if (button is not null)
        {
            button.Transform.DoKill();
            button.SceneObject.SetActive(false);
        }

        GameManager.PlaySound(BoughtSound);
        buy?.SetInterrupt(true);
        // Must come before the store's refresh below, so that IsCashEnough on this card returns
        // early instead of turning it green again.
        purchased = true;
        if (temp is not null)
        {
            SkinsStore.SetItemUnlocked(ProfileKeys.SkinOwned(temp.item, temp.type));
            SkinsStore.purchasedItems.Add(temp);
        }

        Utils.ActiveObj(get, true);
        SetSprite(button, GreyButton);
        SkinsStore.Instance?.IsCashEnough();
    }

    /// <summary>
    /// Without a live manager the saved cash is read instead, or 0 when none is saved.
    /// </summary>
    private static int Balance() =>
        GameManager.Instance is { IsDestroyed: false } manager ? manager.Cash : World.Current.Store.GetInt(ProfileKeys.PlayerCash, 0);

    private static void SetSprite(Image? image, string path)
    {
        if (image is not null)
        {
            // A picture that fails to load leaves the current one in place.
            image.Sprite = Utils.LoadAssetByRelativePath<Sprite>(path) ?? image.Sprite;
        }
    }

    private void PulseButton()
    {
        if (button is null)
        {
            return;
        }

        var tag = button.Transform;
        tag.DoKill();
        // A killed tween stops wherever it was, so the scale goes back to 1 before the endless
        // swing between 1 and 1.1 starts.
        tag.LocalScale = Vector3.One;
        tag.DoScale(1.1f, 0.6f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    private void OnBuyDown(PointerEventData data, SceneObject go)
    {
        go.Transform.DoKill();
        go.Transform.DoScale(0.8f, 0.15f);
    }

    private void OnBuyUp(PointerEventData data, SceneObject go)
    {
        var back = go.Transform.DoScale(1f, 0.15f);
        if (isRv && !purchased)
        {
            // The pulse waits for the 0.15 second return, since starting both together would have
            // two tweens driving one scale if the pressed object is the button.
            back.OnComplete(PulseButton);
        }
    }

    private void OnBuyClicked(PointerEventData data, SceneObject go)
    {
        if (purchased || inert)
        {
            return;
        }

        GameManager.TouchFeedback();
        GameManager.PlaySound(GameManager.ButtonSound);
        if (isRv)
        {
            RewardedVideos.Show(ERewardVideoType.BuySkin, null, rewarded =>
            {
                // The answer comes after the video, when the card may already be bought or
                // destroyed, so both are checked again.
                if (rewarded && !purchased && !IsDestroyed)
                {
                    Purchased();
                }
            });
            return;
        }

        // A missing manager gives null, which counts as a refusal and shakes the card.
        if (GameManager.Instance?.TryConsumeCash(price, saveNow: false) == true)
        {
            Purchased();

            // The cash spent and the skin it bought reach the disk in one save, so a kill never keeps one without the other.
            World.Store.Flush();
        }
        else
        {
            // Finishing a running shake first brings the card back to rest, so quick repeated taps
            // don't leave it tilted.
            Transform.DoKill(complete: true);
            Transform.DoPunchRotation(new Vector3(0f, 0f, 2f), 0.5f, 10, 1f);
        }
    }
}
