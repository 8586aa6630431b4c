using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Engine.Tweening;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Shell;
using Vorlane.Game.Shell.Config;

namespace Vorlane.Game.Flow.Popups;

/// <summary>
/// The skins store offered before a level: up to three cards, each a skin for cash or a video, and a
/// continue button that comes in after a moment and pulses once nothing is left to buy. It also answers
/// which skins the player owns.
/// </summary>
public sealed class SkinsStore : Behaviour
{
    public const string TemplatePath = "Prefabs/SkinsStore";

    public const string ItemTemplatePath = "Prefabs/SkinsItem";

    public const float SquatScale = 0.75f;

    /// <summary>The continue button waits this long before it comes in, so the offer is seen first.</summary>
    public const float NextDelay = 3f;

    /// <summary>Distance between the middles of two cards.</summary>
    public const float CardSpacing = 320f;

    /// <summary>The item-store rows bought during the current store visit; the basket row applies and empties them.</summary>
    public static List<ItemsStoreTemplate> purchasedItems => Run.purchasedItems;

    public Transform? popup;

    /// <summary>The continue button.</summary>
    public UGUIEvent? next;

    /// <summary>Parent of the cards.</summary>
    public Transform? itemPos;

    public List<ItemsStoreTemplate> itemsTemplate = new();

    public List<SkinsItem> items = new();

    /// <summary>The continue button's pulse runs.</summary>
    public bool isPlaying;

    private Action? nextClick;
    private bool closing;

    /// <summary>The open store.</summary>
    public static SkinsStore? Instance
    {
        get => Run.Instance;
        private set => Run.Instance = value;
    }

    /// <summary>Opens the store under <paramref name="parent"/> with a card per row; does nothing while one is open.</summary>
    public static SkinsStore? Show(SceneObject? parent, IEnumerable<ItemsStoreTemplate> rows, Action? callBack)
    {
        ArgumentNullException.ThrowIfNull(rows);
        if (Instance is { IsDestroyed: false })
        {
            return null;
        }

        var store = Utils.InstantiateDump(TemplatePath, parent)?.GetComponent<SkinsStore>();
        if (store is null)
        {
            return null;
        }

        store.Open(rows.ToList(), callBack);
        return store;
    }

    /// <summary>Whether the skin "{kind}_{number}" is owned, or every skin is.</summary>
    public static bool IsItemUnlocked(string itemKey)
    {
        var store = World.Current.Store;
        return store.GetInt(ProfileKeys.AllSkinUnlocked, 0) == 1 || store.GetInt(itemKey, 0) == 1;
    }

    public static void SetItemUnlocked(string itemKey) => SaveFlag(itemKey);

    public static void UnlockAll() => SaveFlag(ProfileKeys.AllSkinUnlocked);

    // A skin is bought with cash that is already saved as spent, so the skin is saved at once too.
    private static void SaveFlag(string key)
    {
        var store = World.Current.Store;
        store.SetInt(key, 1);
        store.Flush();
    }

    /// <summary>After a cash pay-out: an open store looks at its prices again.</summary>
    public static void RefreshOpenStore()
    {
        if (Instance is { IsDestroyed: false } open)
        {
            open.IsCashEnough();
        }
    }

    /// <summary>Every card takes the look the balance gives it; with nothing left to buy the continue button pulses.</summary>
    public void IsCashEnough()
    {
        var buyable = false;
        foreach (var card in items)
        {
            card.IsCashEnough();
            buyable |= card.state == 1;
        }

        if (!buyable)
        {
            PlayNextAnim();
        }
    }

    /// <summary>The continue button's endless pulse, started once per store.</summary>
    public void PlayNextAnim()
    {
        if (isPlaying || next is null)
        {
            return;
        }

        isPlaying = true;
        var button = next.Transform;
        button.DoKill();
        button.LocalScale = Vector3.One;
        button.DoScale(1.15f, 0.75f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private void Open(List<ItemsStoreTemplate> rows, Action? callBack)
    {
        itemsTemplate = rows;
        nextClick = callBack;
        Instance = this;
        var manager = GameManager.Instance;
        manager?.SetCashBar();
        if (popup is not null && GameManager.NeedAdapt)
        {
            popup.LocalScale = new Vector3(SquatScale, SquatScale, 1f);
        }

        purchasedItems.Clear();
        for (var i = 0; i < rows.Count; i++)
        {
            var card = Utils.InstantiateDump(ItemTemplatePath, itemPos?.SceneObject ?? SceneObject)?.GetComponent<SkinsItem>();
            if (card is null)
            {
                continue;
            }

            card.Transform.LocalPosition = new Vector3((i - ((rows.Count - 1) / 2f)) * CardSpacing, 0f, 0f);
            items.Add(card);
            card.Init(rows[i]);
        }

        if (next is not null)
        {
            var button = next.Transform;
            next.onPointerDown += (_, _) =>
            {
                button.DoKill();
                button.DoScale(0.875f, 0.15f);
            };
            next.onPointerUp += (_, _) => button.DoScale(1f, 0.15f);
            next.onPointerClick += OnNextClicked;
            button.LocalScale = Vector3.Zero;
            button.DoScale(1f, 0.25f).SetEase(Ease.InSine).SetDelay(NextDelay).OnComplete(PlayNextAnim);
        }
    }

    private void OnNextClicked(PointerEventData data, SceneObject go)
    {
        if (closing)
        {
            return;
        }

        closing = true;
        GameManager.TouchFeedback();
        GameManager.PlaySound(GameManager.ButtonSound);
        GameManager.Instance?.ClearCashTip();
        nextClick?.Invoke();
        SceneObject.Destroy(SceneObject);
    }

    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public readonly List<ItemsStoreTemplate> purchasedItems = new();

        public SkinsStore? Instance;
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
