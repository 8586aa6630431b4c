namespace Vorlane.Game.Shell;

/// <summary>
/// What the shell needs from subsystems that are built elsewhere: each installs its part here. An
/// empty hook is logged where it is used and the boot carries on without it.
/// </summary>
public static class ShellHooks
{
    /// <summary>Starts the social-network layer.</summary>
    public static Action? StartSocialEvents;

    /// <summary>Starts the publisher-analytics layer.</summary>
    public static Action? StartPublisherAnalytics;

    /// <summary>Starts the advertising layer.</summary>
    public static Action? StartAds;

    /// <summary>The number of the special level being played, 0 for none.</summary>
    public static Func<int>? CurrentSpecialLevel;

    /// <summary>Asks for the in-app store review.</summary>
    public static Action? RequestStoreReview;

    /// <summary>Whether the detailed (EU) consent form applies to this player.</summary>
    public static Func<bool>? ConsentFormApplies;

    internal static void ResetStatics()
    {
        StartSocialEvents = null;
        StartPublisherAnalytics = null;
        StartAds = null;
        CurrentSpecialLevel = null;
        RequestStoreReview = null;
        ConsentFormApplies = null;
    }
}
