using System.Text.Json.Nodes;
using Vorlane.Engine.Core;
using Vorlane.Game.Base;

namespace Vorlane.Game.Services.Analytics;

/// <summary>
/// Where the local analytics services put their events: one JSON object per line in "analytics.jsonl" in the data
/// folder (kept open and rotated by <see cref="AnalyticsFile"/>), with the service, the event name, its fields and
/// the game time. Nothing leaves the machine.
/// </summary>
public static class AnalyticsSinks
{
    public const string FileName = "analytics.jsonl";

    /// <summary>The folder the file lives in; set by the launcher (tests use a scratch folder). Null keeps events in the debug log only.</summary>
    public static string? DataFolder
    {
        get => Run.DataFolder;
        set => Run.DataFolder = value;
    }

    public static string? FilePath => DataFolder is null ? null : Path.Combine(DataFolder, FileName);

    /// <summary>Appends one event line; a file that cannot be written is reported once and the game carries on.</summary>
    public static void Write(World world, string service, string eventName, JsonObject? fields = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!Consent.ConsentService.AnalyticsAllowed(world))
        {
            world.Log.Debug("analytics: " + service + " " + eventName + " not kept: the player declined analytics");
            return;
        }

        var line = new JsonObject
        {
            ["service"] = service,
            ["event"] = eventName,
            ["fields"] = fields ?? new JsonObject(),
            ["time"] = Math.Round(world.Clock.Time, 3),
        }.ToJsonString();

        var path = FilePath;
        if (path is null)
        {
            world.Log.Debug("analytics: " + line);
            return;
        }

        AnalyticsFile.Of(world).Write(world, path, line);
    }

    /// <summary>Closes the world's analytics file; the launcher calls it on the way out.</summary>
    public static void Close(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.GetSystem<AnalyticsFile>()?.Dispose();
    }

    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public string? DataFolder;
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
