using System.Globalization;
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Engine.Tweening;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow;

// The cash balance, its bar in the HUD and the tip that says it is too low.
public sealed partial class GameManager
{
    /// <summary>The label stops growing here; the store keeps the full balance.</summary>
    public const int CashLabelCap = 999999;

    /// <summary>Local position of the low-balance tip under the cash bar.</summary>
    public Vector3 cashTipPos = new(-10f, -60f, 0f);

    private Transform? cashTip;
    private int shownCash;

    /// <summary>The balance; the store is its only home, so every path that pays in is seen here.</summary>
    public int Cash
    {
        get => World.Store.GetInt(CurrencySaveKey, 0);
        private set => World.Store.SetInt(CurrencySaveKey, value);
    }

    public bool HasCashTip => cashTip is not null && !cashTip.IsDestroyed;

    public static string CashLabel(int balance) =>
        balance > CashLabelCap ? CashLabelCap.ToString(CultureInfo.InvariantCulture) : balance.ToString(CultureInfo.InvariantCulture);

    public void InitCash()
    {
        if (cashBar is not null)
        {
            cashBar.onPointerDown += (_, _) => HudMotion.Scale(cashIcon, 0.875f, 0.15f);
            cashBar.onPointerUp += (_, _) => HudMotion.Scale(cashIcon, 1f, 0.15f);
            cashBar.onPointerClick += OnCashBarClicked;
        }

        ShowCashLabel();
    }

    /// <summary>Adds <paramref name="delta"/> (negative to spend) without a lower bound; callers check first. Saved at once.</summary>
    public void RefreshCash(int delta)
    {
        ChangeCash(delta);
        World.Store.Flush();
    }

    // One step of a pay-out: the profile is saved once the last step is in.
    private void ChangeCash(int delta)
    {
        Cash = (int)Math.Clamp((long)Cash + delta, int.MinValue, int.MaxValue);
        ShowCashLabel();
    }

    /// <param name="saveNow">False when the caller saves the spend together with what it bought, in one write.</param>
    public bool TryConsumeCash(int cost, bool saveNow = true)
    {
        if (Cash >= cost)
        {
            ChangeCash(-cost);
            if (saveNow)
            {
                World.Store.Flush();
            }

            return true;
        }

        if (!HasCashTip)
        {
            ShowCashTip();
        }

        return false;
    }

    public void ClearCashTip()
    {
        if (HasCashTip)
        {
            SceneObject.Destroy(cashTip!.SceneObject);
        }

        cashTip = null;
    }

    /// <summary>Brings the cash bar in front of its siblings, above a popup just made.</summary>
    public void SetCashBar() => cashBar?.Transform.SetAsLastSibling();

    private void ShowCashLabel()
    {
        shownCash = Cash;
        if (cashText is not null)
        {
            cashText.Value = CashLabel(shownCash);
        }
    }

    private void ShowCashTip()
    {
        var tip = Utils.InstantiateDump(HudPaths.CashTip, cashBar?.SceneObject);
        if (tip is null)
        {
            return;
        }

        cashTip = tip.Transform;
        cashTip.LocalPosition = cashTipPos;
        HudMotion.Scale(cashTip, 1f, 0.5f, Ease.OutBack);
        var tap = tip.GetComponent<UGUIEvent>() ?? tip.AddComponent<UGUIEvent>();
        tap.onPointerClick += OnCashBarClicked;
    }

    private void OnCashBarClicked(PointerEventData data, SceneObject go)
    {
        TouchFeedback();
        PlaySound(ButtonSound);
        World.Services.Get<ICashOffer>("the cash bar")?.Open(ui);
        ClearCashTip();
    }
}
