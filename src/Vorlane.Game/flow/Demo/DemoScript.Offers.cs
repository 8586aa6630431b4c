using System.Collections;
using Vorlane.Game.Flow.Offers;
using Vorlane.Game.Flow.Popups;

namespace Vorlane.Game.Flow.Demo;

// The offers a level makes before its tap to start: the bonus level and the skins store, taken or refused as asked.
internal sealed partial class DemoScript
{
    /// <summary>The store's continue button comes in after its delay; a little more covers its growth.</summary>
    private const double OfferButtonWait = SkinsStore.NextDelay + 2;

    // True once the bonus level's video was watched: the bonus scene opens next, and this level is left for now.
    private bool enteredBonus;

    private IEnumerator PassOffers(GameManager manager)
    {
        enteredBonus = false;
        while (player.Failure is null && !manager.IsDestroyed)
        {
            if (SpecialPopup.Instance is { IsDestroyed: false } offer)
            {
                yield return player.Offers == DemoOffers.Take ? WatchBonus(offer) : RefuseBonus(offer);
                if (enteredBonus)
                {
                    yield break;
                }

                continue;
            }

            if (SkinsStore.Instance is { IsDestroyed: false } store)
            {
                yield return Shop(store);
                continue;
            }

            yield break;
        }
    }

    private IEnumerator RefuseBonus(SpecialPopup offer)
    {
        yield return WaitFor(() => sight.IsUsable(offer.refuse), OfferButtonWait, "the bonus level offer's continue button did not come out");
        if (player.Failure is not null)
        {
            yield break;
        }

        yield return Touch(sight.Center(offer.refuse!));
        yield return WaitFor(() => offer.IsDestroyed, StepWait, "the bonus level offer did not close on continue");
    }

    // Watches the video; with none to watch the tip shows and the offer stays, so the demo goes on without it.
    private IEnumerator WatchBonus(SpecialPopup offer)
    {
        yield return WaitFor(() => sight.IsUsable(offer.rv), StepWait, "the bonus level offer's watch button is not usable");
        if (player.Failure is not null)
        {
            yield break;
        }

        yield return Touch(sight.Center(offer.rv!));
        if (!offer.VideoAsked)
        {
            world.Log.Debug("demo: no video for the bonus level; going on without it");
            yield return RefuseBonus(offer);
            yield break;
        }

        // The video comes up over the offer; once it closes the screen fades into the bonus scene.
        var asked = Now + StepWait;
        while (!IsVideoPlaying() && !offer.IsDestroyed && Now < asked)
        {
            yield return null;
        }

        yield return WaitFor(() => !IsVideoPlaying(), VideoWait, "the bonus level's video never closed");
        enteredBonus = player.Failure is null;
    }

    // Buys what the cash affords when taking offers (the video cards are left), then continues.
    private IEnumerator Shop(SkinsStore store)
    {
        if (player.Offers == DemoOffers.Take)
        {
            foreach (var card in store.items.ToList())
            {
                if (card.isRv || card.purchased || card.state != 1 || card.price > world.Store.GetInt(GameManager.CurrencySaveKey, 0))
                {
                    continue;
                }

                yield return WaitFor(() => sight.IsUsable(card.buy), StepWait, "a store card's buy button is not usable");
                if (player.Failure is not null)
                {
                    yield break;
                }

                yield return Touch(sight.Center(card.buy!));
                yield return Idle(0.3);
            }
        }

        yield return WaitFor(() => sight.IsUsable(store.next), OfferButtonWait, "the store's continue button did not come out");
        if (player.Failure is not null)
        {
            yield break;
        }

        yield return Touch(sight.Center(store.next!));
        yield return WaitFor(() => store.IsDestroyed, StepWait, "the store did not close on continue");
    }
}
