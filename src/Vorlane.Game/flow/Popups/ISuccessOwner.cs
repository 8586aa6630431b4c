namespace Vorlane.Game.Flow.Popups;

/// <summary>What the success screen needs of the level controller alive under it: the game manager or a bonus mode's.</summary>
public interface ISuccessOwner
{
    /// <summary>Brings the cash bar above the screen.</summary>
    void SetCashBar();

    /// <summary>Pays <paramref name="amount"/> in with the coins' flight, then runs <paramref name="finished"/>.</summary>
    void PayOut(int amount, Action finished);

    /// <summary>Makes the saved next level current (a bonus level leaves it as it was).</summary>
    void LevelClose();
}
