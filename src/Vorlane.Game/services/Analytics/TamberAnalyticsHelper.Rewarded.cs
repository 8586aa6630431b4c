/*
 * Reports the steps of a rewarded video, from load and show to click, reward and stop, to the
 * publisher's analytics and as custom "rv_" events. Each method drops its report while Live is
 * null, turns its input into a placement or failure reason through the mapping methods, and sends
 * both forms with the same world. Nothing here checks the order of the steps, so callers must
 * report them as they happen.
 */
using System.Globalization;
using Vorlane.Game.Services.Ads;

namespace Vorlane.Game.Services.Analytics;

public sealed partial class TamberAnalyticsHelper
{
    /// <summary>
    /// Fields are key=value pairs, each closed by a semicolon; a skipped level on network "x" gives
    /// "placement=skip;adNetwork=x;".
    /// </summary>
    private const string PlacementAndNetwork = "placement={0};adNetwork={1};";
    private const string UnknownNetwork = "unknown";

    public static void TrackRewardedVideoShow(ERewardVideoType type, string? network)
    {
        if (Live is not { } live)
        {
            return;
        }

        var placement = ToTamberRewardedVideoPlacement(type);
        // A null network becomes an empty string here, and string.Format also renders null as
        // empty, so the custom event then ends in "adNetwork=;".
        PublisherAnalytics.RewardedShow(live.World, placement, network ?? string.Empty);
        // Showing is the one step that also sends this dedicated ad event, besides the custom one.
        GameEvents.RewardedAdEvent(live.World, placement, string.Empty, network ?? string.Empty);
        GameEvents.Custom(live.World, "rv_show", Format(PlacementAndNetwork, placement, network));
    }

    public static void TrackRewardedVideoLoaded(ERewardVideoType type, string? network)
    {
        if (Live is not { } live)
        {
            return;
        }

        var placement = ToTamberRewardedVideoPlacement(type);
        PublisherAnalytics.RewardedLoad(live.World, placement, network ?? string.Empty);
        GameEvents.Custom(live.World, "rv_load", Format(PlacementAndNetwork, placement, network));
    }

    public static void TrackRewardedVideoShowFail(ERewardVideoType type, AdErrorType reason)
    {
        if (Live is not { } live)
        {
            return;
        }

        var placement = ToTamberRewardedVideoPlacement(type);
        // The caller gives no network for a failed show, so the publisher gets "unknown" and the
        // custom event carries the reason instead.
        PublisherAnalytics.RewardedShowFail(live.World, placement, UnknownNetwork, reason);
        GameEvents.Custom(live.World, "rv_showfail", Format("placement={0};reason={1};", placement, reason.ToString()));
    }

    public static void TrackRewardedVideoStart(ERewardVideoType type, string? network)
    {
        if (Live is not { } live)
        {
            return;
        }

        var placement = ToTamberRewardedVideoPlacement(type);
        PublisherAnalytics.RewardedStart(live.World, placement, network ?? string.Empty);
        GameEvents.Custom(live.World, "rv_start", Format(PlacementAndNetwork, placement, network));
    }

    public static void TrackRewardedVidoeStop(ERewardVideoType type, string? network)
    {
        if (Live is not { } live)
        {
            return;
        }

        var placement = ToTamberRewardedVideoPlacement(type);
        // The publisher's name for this step is end, while the custom event calls it stop.
        PublisherAnalytics.RewardedEnd(live.World, placement, network ?? string.Empty);
        GameEvents.Custom(live.World, "rv_stop", Format(PlacementAndNetwork, placement, network));
    }

    public static void TrackRewardedVideoRewardUser(ERewardVideoType type)
    {
        if (Live is not { } live)
        {
            return;
        }

        var placement = ToTamberRewardedVideoPlacement(type);
        PublisherAnalytics.RewardedCollect(live.World, placement);
        GameEvents.Custom(live.World, "rv_rewarduser", Format("placement={0};", placement));
    }

    public static void TrackRewardedVideoClick(ERewardVideoType type, string? network)
    {
        if (Live is not { } live)
        {
            return;
        }

        var placement = ToTamberRewardedVideoPlacement(type);
        PublisherAnalytics.RewardedClick(live.World, placement, network ?? string.Empty);
        GameEvents.Custom(live.World, "rv_click", Format(PlacementAndNetwork, placement, network));
    }

    public static void TrackRewardedVideoLoadFail(string? errorMessage)
    {
        if (Live is not { } live)
        {
            return;
        }

        // A failed load is not tied to an offer, so only the reason derived from the message is
        // reported: "204" is sent as "reason=NoFill;".
        var reason = ToAdErrorType(errorMessage);
        PublisherAnalytics.RewardedLoadFail(live.World, UnknownNetwork, reason, "no_placement");
        GameEvents.Custom(live.World, "rv_loadfail", Format("reason={0};", reason.ToString()));
    }

    /// <summary>
    /// The invariant culture keeps the event text the same whatever the device's locale.
    /// </summary>
    private static string Format(string format, params object?[] values) => string.Format(CultureInfo.InvariantCulture, format, values);
}
