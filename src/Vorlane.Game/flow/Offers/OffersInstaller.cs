using Vorlane.Engine.Core;
using Vorlane.Game.Flow.Art;

namespace Vorlane.Game.Flow.Offers;

/// <summary>Installs the level-start offers (the bonus-level popup and the store at level start) and the cash bar's offer.</summary>
public static class OffersInstaller
{
    public static void Install(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        OfferArt.Book.Register(world.Resources);
        world.Resources.RegisterTemplate(SpecialPopup.TemplatePath, SpecialPopupTemplate.Build);
        world.Services.Register<ILevelStartOffers>(new LevelStartOffers());
        world.Services.Register<ICashOffer>(new CashOfferPopup());
    }
}
