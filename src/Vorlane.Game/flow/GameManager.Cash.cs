using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow;

public sealed partial class GameManager
{
    public const string CurrencySaveKey = ProfileKeys.PlayerCash;

    /// <summary>The particle argument of the last pay-out.</summary>
    public string LastCashParticle { get; private set; } = string.Empty;

    /// <summary>Pays <paramref name="addCash"/> into the player's balance, then runs <paramref name="finishAction"/>.</summary>
    public void ShowCashParticle(int addCash, string par, Action? finishAction)
    {
        LastCashParticle = par;
        var store = World.Store;
        store.SetInt(CurrencySaveKey, store.GetInt(CurrencySaveKey, 0) + addCash);
        store.Flush();
        finishAction?.Invoke();
    }
}
