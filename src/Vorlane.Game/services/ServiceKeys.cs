using System.Globalization;

namespace Vorlane.Game.Services;

/// <summary>The persistent keys the services own, spelled as the profile keeps them.</summary>
public static class ServiceKeys
{
    /// <summary>Flag: the advertising layer has started once on this install.</summary>
    public const string FirstInstallation = "Player_FirstInstallation";

    /// <summary>Integer: rewarded videos closed so far; it stops once the last milestone is sent.</summary>
    public const string WatchRvFrequency = "Player_WatchRvFrequency";

    /// <summary>The last milestone; once it is marked the counter stops.</summary>
    public const int LastWatchMilestone = 15;

    /// <summary>Flag: the milestone of <paramref name="milestone"/> closed videos has been sent.</summary>
    public static string WatchRewarded(int milestone) =>
        string.Format(CultureInfo.InvariantCulture, "Player_watch_rewarded_{0}", milestone);
}
