using System.Collections;
using Vorlane.Game.Flow.Popups;

namespace Vorlane.Game.Modes;

// The balance is the game's one balance; the success screen pays into it through this level's cash bar.
public abstract partial class BonusLevelController : ISuccessOwner
{
    public int Cash => cash.Cash;

    public void RefreshCash(int delta) => cash.Refresh(delta);

    public bool TryConsumeCash(int cost, bool saveNow = true) => cash.TryConsume(cost, saveNow);

    public void ClearCashTip() => cash.ClearTip();

    /// <summary>Brings the cash bar in front of its siblings, above a popup just made.</summary>
    public void SetCashBar() => cash.BringToFront();

    /// <summary>Starts the pay-out of <paramref name="addCash"/> with the money effect <paramref name="par"/>; <paramref name="finishAction"/> runs once it is all in.</summary>
    public void ShowCashParticle(int addCash, string par, Action? finishAction) => StartRoutine(cash.DelayAddCash(addCash, par, finishAction));

    public IEnumerator DelayAddCash(int addCash, string par, Action? finishAction) => cash.DelayAddCash(addCash, par, finishAction);

    void ISuccessOwner.PayOut(int amount, Action finished) => StartRoutine(cash.DelayAddCash(amount, string.Empty, finished));

    // The main level stays as it was.
    void ISuccessOwner.LevelClose()
    {
    }
}
