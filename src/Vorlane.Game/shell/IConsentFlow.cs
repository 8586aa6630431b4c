namespace Vorlane.Game.Shell;

/// <summary>The consent layer's own pages, as the privacy button of the settings opens them.</summary>
public interface IConsentFlow
{
    /// <summary>Opens the pages; <paramref name="done"/> gets the flow's error information (empty when none) once the player leaves them.</summary>
    void Open(Action<string> done);
}
