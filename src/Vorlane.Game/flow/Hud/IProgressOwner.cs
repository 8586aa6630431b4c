namespace Vorlane.Game.Flow.Hud;

/// <summary>What the progress bar tells its level as the rate changes.</summary>
public interface IProgressOwner : IHudOwner
{
    /// <summary>The bar shows a new rate (before any star rule applies).</summary>
    void OnRateShown(float rate);

    /// <summary>The first star lit or went dark: the next button follows it.</summary>
    void OnFirstStar(bool lit);

    /// <summary>The third star lit: the level is full.</summary>
    void OnFilled();
}
