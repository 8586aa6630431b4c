namespace Vorlane.Game.Shell.Config;

/// <summary>
/// The account values fixed per build, shipped in "Settings/BuildSettings". Keys and tokens are
/// never written to the log.
/// </summary>
public sealed class BuildSettings : ConfigBase<BuildSettings>
{
    /// <summary>The display name when the game runs in Chinese.</summary>
    public string ChineseDisplayName = string.Empty;

    /// <summary>The store package identifier.</summary>
    public string PackageName = string.Empty;

    /// <summary>The store page address; the package identifier is added as the query key "id".</summary>
    public string StorePageAddress = string.Empty;

    public string SupportEmail = string.Empty;

    /// <summary>The advertising SDK key (86 letters, digits, "_" and "-").</summary>
    public string AdsSdkKey = string.Empty;

    /// <summary>The advertising SDK's extra parameter "eifc" (10 characters).</summary>
    public string AdsSdkEifc = string.Empty;

    public string RewardedAdUnitId = string.Empty;

    /// <summary>The attribution app token (12 lower-case letters and digits).</summary>
    public string AttributionAppToken = string.Empty;

    /// <summary>The publisher's pages on four social networks and its web site.</summary>
    public string[] PublisherLinks = [];

    /// <summary>The testers' secret tap sequence that opens the debug panel: eight screen positions by name ("TopLeft", "Center", ...).</summary>
    public string[] DebugTapSequence = [];
}
