using System.Text.Json.Nodes;
using Vorlane.Engine.Core;
using Vorlane.Game.Base;

namespace Vorlane.Game.Services.Analytics;

/// <summary>The second analytics service, kept locally: progression events, ad events and named custom events.</summary>
public static class GameEvents
{
    public const string Service = "events";

    public static bool IsInitialized
    {
        get => Run.IsInitialized;
        private set => Run.IsInitialized = value;
    }

    public static void Initialize(World world)
    {
        if (IsInitialized)
        {
            return;
        }

        IsInitialized = true;
        AnalyticsSinks.Write(world, Service, "initialize");
    }

    /// <summary>A progression event; the value goes with it only when there is one.</summary>
    public static void Progression(World world, ProgressionStatus status, string category, string stage, int? value = null)
    {
        var fields = new JsonObject
        {
            ["status"] = status.ToString().ToLowerInvariant(),
            ["category"] = category,
            ["stage"] = stage,
        };
        if (value is { } given)
        {
            fields["value"] = given;
        }

        AnalyticsSinks.Write(world, Service, "progression", fields);
    }

    public static void RewardedAdEvent(World world, string placement, string adId, string network) =>
        AnalyticsSinks.Write(world, Service, "ad_event", new JsonObject
        {
            ["kind"] = "reward",
            ["placement"] = placement,
            ["ad_id"] = adId,
            ["network"] = network,
        });

    /// <summary>A custom event under its own name, with its parameters in the service's "key=value;" form.</summary>
    public static void Custom(World world, string eventName, string parameters) =>
        AnalyticsSinks.Write(world, Service, eventName, new JsonObject { ["parameters"] = parameters });

    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public bool IsInitialized;
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
