using System.Collections;
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Game.Flow.Hud;

namespace Vorlane.Game.Flow;

// The cash bar's names on the manager; a tap on the bar opens the level's cash offer.
public sealed partial class GameManager : ICashOwner
{
    public const string CurrencySaveKey = CashBar.CurrencySaveKey;

    /// <summary>The label stops growing here; the store keeps the full balance.</summary>
    public const int CashLabelCap = CashBar.LabelCap;

    public const string GetCashSound = CashBar.GetCashSound;

    public const int PayoutSteps = CashBar.PayoutSteps;

    public const float FieldGravityMin = CashBar.FieldGravityMin;
    public const float FieldGravityMax = CashBar.FieldGravityMax;

    public CashBar CashBar => cash;

    /// <summary>Local position of the low-balance tip under the cash bar.</summary>
    public Vector3 cashTipPos => cash.TipPosition;

    /// <summary>The balance; the store is its only home, so every path that pays in is seen here.</summary>
    public int Cash => cash.Cash;

    public bool HasCashTip => cash.HasCashTip;

    /// <summary>The money effect of the last pay-out.</summary>
    public string LastCashParticle => cash.LastCashParticle;

    SceneObject? ICashOwner.PopupRoot => ui;

    public static string CashLabel(int balance) => CashBar.Label(balance);

    public void InitCash() => cash.Init();

    /// <summary>Adds <paramref name="delta"/> (negative to spend) without a lower bound; callers check first. Saved at once.</summary>
    public void RefreshCash(int delta) => cash.Refresh(delta);

    /// <param name="saveNow">False when the caller saves the spend together with what it bought, in one write.</param>
    public bool TryConsumeCash(int cost, bool saveNow = true) => cash.TryConsume(cost, saveNow);

    public void ClearCashTip() => cash.ClearTip();

    /// <summary>Brings the cash bar in front of its siblings, above a popup just made.</summary>
    public void SetCashBar() => cash.BringToFront();

    /// <summary>Starts the pay-out of <paramref name="addCash"/> with the money effect <paramref name="par"/>; <paramref name="finishAction"/> runs once it is all in.</summary>
    public void ShowCashParticle(int addCash, string par, Action? finishAction) => StartRoutine(DelayAddCash(addCash, par, finishAction));

    /// <summary>A video's reward: the coins fly once the video's screen has gone, so they are seen.</summary>
    public void PayOutAfterVideo(int addCash, Action? finishAction) => StartRoutine(AfterVideo(addCash, finishAction));

    /// <summary>Plays the money effect <paramref name="par"/> ("" or "2") and adds <paramref name="addCash"/> in steps.</summary>
    public IEnumerator DelayAddCash(int addCash, string par, Action? finishAction) => cash.DelayAddCash(addCash, par, finishAction);

    void ICashOwner.OpenCashOffer() => World.Services.Get<ICashOffer>("the cash bar")?.Open(ui);

    // The reward arrives as the video's end card comes up, and that card covers the cash bar.
    private IEnumerator AfterVideo(int addCash, Action? finishAction)
    {
        while (World.Objects.Find(Services.Ads.RewardedVideoOverlay.ObjectName) is { IsDestroyed: false })
        {
            yield return null;
        }

        yield return DelayAddCash(addCash, string.Empty, finishAction);
    }
}
