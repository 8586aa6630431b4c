namespace Vorlane.Game.Services.Consent;

/// <summary>Where the player is for the consent rules: read from the system, or set with --consent-region.</summary>
public enum ConsentRegion
{
    /// <summary>From the country of the system's locale.</summary>
    System,

    /// <summary>The detailed (EU) consent form applies.</summary>
    Eu,

    /// <summary>It does not.</summary>
    Other,
}
