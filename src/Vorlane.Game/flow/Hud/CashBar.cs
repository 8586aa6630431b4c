using System.Globalization;
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Engine.Tweening;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow.Hud;

/// <summary>
/// The player's cash: the balance (kept only in the store, so every path that pays in is seen), its label in
/// the HUD, the tip that says it is too low, and the pay-out in which coins fly into the bar
/// (<see cref="CashBar"/>'s other part file).
/// </summary>
public sealed partial class CashBar
{
    public const string CurrencySaveKey = ProfileKeys.PlayerCash;

    /// <summary>The label stops growing here; the store keeps the full balance.</summary>
    public const int LabelCap = 999999;

    private readonly ICashOwner owner;
    private CashBarParts parts = new(null, null, null);
    private Transform? cashTip;
    private int shownCash;

    public CashBar(ICashOwner owner) => this.owner = owner;

    /// <summary>Local position of the low-balance tip under the bar.</summary>
    public Vector3 TipPosition { get; init; } = new(-10f, -60f, 0f);

    public int Cash
    {
        get => owner.World.Store.GetInt(CurrencySaveKey, 0);
        private set => owner.World.Store.SetInt(CurrencySaveKey, value);
    }

    public bool HasCashTip => cashTip is not null && !cashTip.IsDestroyed;

    public CashBarParts Parts => parts;

    public static string Label(int balance) =>
        balance > LabelCap ? LabelCap.ToString(CultureInfo.InvariantCulture) : balance.ToString(CultureInfo.InvariantCulture);

    public void Use(CashBarParts bar) => parts = bar;

    /// <summary>Wires the bar's press and tap and shows the balance.</summary>
    public void Init()
    {
        if (parts.Bar is { } bar)
        {
            bar.onPointerDown += (_, _) => HudMotion.Scale(parts.Icon, 0.875f, 0.15f);
            bar.onPointerUp += (_, _) => HudMotion.Scale(parts.Icon, 1f, 0.15f);
            bar.onPointerClick += OnBarClicked;
        }

        ShowLabel();
    }

    /// <summary>Shows a balance changed behind the bar's back (the store is written elsewhere too).</summary>
    public void Sync()
    {
        if (Cash != shownCash)
        {
            ShowLabel();
        }
    }

    /// <summary>Adds <paramref name="delta"/> (negative to spend) without a lower bound; callers check first. Saved at once.</summary>
    public void Refresh(int delta)
    {
        Change(delta);
        owner.World.Store.Flush();
    }

    /// <param name="saveNow">False when the caller saves the spend together with what it bought, in one write.</param>
    public bool TryConsume(int cost, bool saveNow = true)
    {
        if (Cash >= cost)
        {
            Change(-cost);
            if (saveNow)
            {
                owner.World.Store.Flush();
            }

            return true;
        }

        if (!HasCashTip)
        {
            ShowTip();
        }

        return false;
    }

    public void ClearTip()
    {
        if (HasCashTip)
        {
            SceneObject.Destroy(cashTip!.SceneObject);
        }

        cashTip = null;
    }

    /// <summary>Brings the bar in front of its siblings, above a popup just made.</summary>
    public void BringToFront() => parts.Bar?.Transform.SetAsLastSibling();

    // One step of a pay-out: the profile is saved once the last step is in.
    private void Change(int delta)
    {
        Cash = (int)Math.Clamp((long)Cash + delta, int.MinValue, int.MaxValue);
        ShowLabel();
    }

    private void ShowLabel()
    {
        shownCash = Cash;
        if (parts.Label is not null)
        {
            parts.Label.Value = Label(shownCash);
        }
    }

    private void ShowTip()
    {
        var tip = Utils.InstantiateDump(HudPaths.CashTip, parts.Bar?.SceneObject);
        if (tip is null)
        {
            return;
        }

        cashTip = tip.Transform;
        cashTip.LocalPosition = TipPosition;
        HudMotion.Scale(cashTip, 1f, 0.5f, Ease.OutBack);
        var tap = tip.GetComponent<UGUIEvent>() ?? tip.AddComponent<UGUIEvent>();
        tap.onPointerClick += OnBarClicked;
    }

    private void OnBarClicked(PointerEventData data, SceneObject go)
    {
        owner.Feedback();
        owner.PlaySound(HudSounds.Button);
        owner.OpenCashOffer();
        ClearTip();
    }
}
