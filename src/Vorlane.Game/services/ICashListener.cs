namespace Vorlane.Game.Services;

/// <summary>Told after a cash pay-out, so what shows prices (an open skins store) can look at them again.</summary>
public interface ICashListener
{
    void CashChanged();
}
