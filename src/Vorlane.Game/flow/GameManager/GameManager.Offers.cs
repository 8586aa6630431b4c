using Vorlane.Game.Flow.Offers;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow;

// The offers a level scene makes before play: a bonus level, else the skins store.
public sealed partial class GameManager
{
    /// <summary>Runs the level-start offers; without an offers layer nothing holds the level back, so a later load starts it here.</summary>
    public void ShowSpecialLevelPopup()
    {
        if (World.Services.Get<ILevelStartOffers>("the level scene") is { } offers)
        {
            offers.Show(this);
        }
        else if (inGame)
        {
            Common.LevelStart();
        }
    }

    /// <summary>Opens the skins store with this level's unbought skins; false when it has nothing to offer or may not open.</summary>
    public bool TryToOpenItemStore() => LevelStartOffers.TryToOpenItemStore(this);
}
