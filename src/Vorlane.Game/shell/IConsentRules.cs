namespace Vorlane.Game.Shell;

/// <summary>The consent layer's answer to whether the detailed (EU) form applies to this player.</summary>
public interface IConsentRules
{
    bool FormApplies { get; }
}
