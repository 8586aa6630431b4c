using System.Text.Json.Nodes;
using Vorlane.Engine.Core;
using Vorlane.Game.Base;

namespace Vorlane.Game.Services.Analytics;

/// <summary>
/// The attribution service, kept locally: events identified by short tokens. Until it is started (it needs the
/// app token) events handed to it go nowhere. The app token itself is never written out.
/// </summary>
public static class AttributionService
{
    public const string Service = "attribution";

    private static Dictionary<string, string> SessionParameters => Run.SessionParameters;

    public static bool IsStarted
    {
        get => Run.IsStarted;
        private set => Run.IsStarted = value;
    }

    public static void AddSessionParameter(string key, string value) => SessionParameters[key] = value;

    public static void Start(World world, string appToken, string environment, bool suppressLog, bool sendInBackground)
    {
        if (IsStarted || string.IsNullOrEmpty(appToken))
        {
            return;
        }

        IsStarted = true;
        var parameters = new JsonObject();
        foreach (var (key, value) in SessionParameters)
        {
            parameters[key] = value;
        }

        AnalyticsSinks.Write(world, Service, "start", new JsonObject
        {
            ["environment"] = environment,
            ["log_level"] = suppressLog ? "suppress" : "verbose",
            ["send_in_background"] = sendInBackground,
            ["session_parameters"] = parameters,
        });
    }

    public static void TrackEvent(World world, string eventToken)
    {
        if (!IsStarted)
        {
            world.Log.Debug("attribution is off; an event was dropped");
            return;
        }

        if (string.IsNullOrEmpty(eventToken))
        {
            world.Log.Warning("attribution: an event without a token was dropped");
            return;
        }

        AnalyticsSinks.Write(world, Service, "custom", new JsonObject { ["token"] = eventToken });
    }

    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public readonly Dictionary<string, string> SessionParameters = new(StringComparer.Ordinal);

        public bool IsStarted;
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
