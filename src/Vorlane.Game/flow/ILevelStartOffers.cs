namespace Vorlane.Game.Flow;

/// <summary>The special-level and item-store offers at level start.</summary>
public interface ILevelStartOffers
{
    /// <summary>Runs the offers; without them the level counts as started at once.</summary>
    void Show(GameManager manager);

    /// <summary>Whether a special-level offer can be shown at this main level.</summary>
    bool SpecialOfferAvailable(int level);

    /// <summary>Forgets which special levels were offered, when a new pass begins.</summary>
    void ClearSpecialLevelsShown();
}
