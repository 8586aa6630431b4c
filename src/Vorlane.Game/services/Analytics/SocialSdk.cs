using System.Text.Json;
using System.Text.Json.Nodes;
using Vorlane.Engine.Core;
using Vorlane.Game.Base;

namespace Vorlane.Game.Services.Analytics;

/// <summary>The social network's SDK, kept locally: it initialises, activates the app and logs named events.</summary>
public static class SocialSdk
{
    public const string Service = "social";

    public static bool IsInitialized
    {
        get => Run.IsInitialized;
        private set => Run.IsInitialized = value;
    }

    /// <summary>Initialises; <paramref name="finished"/> learns whether it worked (locally it always does).</summary>
    public static void Initialize(World world, Action<bool>? finished)
    {
        if (!IsInitialized)
        {
            IsInitialized = true;
            AnalyticsSinks.Write(world, Service, "initialize");
        }

        finished?.Invoke(true);
    }

    public static void ActivateApp(World world) => AnalyticsSinks.Write(world, Service, "activate_app");

    public static void LogEvent(World world, string eventName, IReadOnlyDictionary<string, object?> parameters)
    {
        var fields = new JsonObject();
        foreach (var (key, value) in parameters)
        {
            fields[key] = JsonSerializer.SerializeToNode(value);
        }

        AnalyticsSinks.Write(world, Service, eventName, fields);
    }

    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public bool IsInitialized;
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
