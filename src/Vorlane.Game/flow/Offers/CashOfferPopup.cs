using Vorlane.Engine.Core;
using Vorlane.Game.Services.Ads;

namespace Vorlane.Game.Flow.Offers;

/// <summary>The cash bar's offer: the watch-a-video cash popup, one at a time.</summary>
public sealed class CashOfferPopup : ICashOffer
{
    public void Open(SceneObject? parent) => WatchRvPopup.Show(parent?.World ?? World.Current, parent?.Transform);
}
