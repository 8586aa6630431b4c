namespace Vorlane.Game.Flow;

/// <summary>The consent overlay, which can end a level from outside the game.</summary>
public interface IConsentOverlay
{
    void Create();

    /// <summary>Gives the overlay the handler it calls when it ends the level.</summary>
    void SetOutGameLevelEnd(Action handler);

    void RemoveOutGameLevelEnd(Action handler);
}
