using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Services;

namespace Vorlane.Game.Flow;

/// <summary>After a cash pay-out an open skins store looks at its prices again.</summary>
public sealed class OpenStoreRefresh : ICashListener
{
    public void CashChanged() => SkinsStore.RefreshOpenStore();
}
