namespace Vorlane.Game.Shell;

/// <summary>The consent layer's launch check, which the loading screen runs instead of opening the level itself.</summary>
public interface IConsentLaunch
{
    /// <summary>Runs <paramref name="openGame"/> at once, or once the player has left the consent pages.</summary>
    void Launch(Action openGame);
}
