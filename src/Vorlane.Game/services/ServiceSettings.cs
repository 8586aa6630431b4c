using System.Text.Json;
using Vorlane.Engine.Core;
using Vorlane.Game.Base;

namespace Vorlane.Game.Services;

/// <summary>
/// The services' account values, shipped in "Settings/Services.json" rather than written into the code.
/// None of them is ever written to the log.
/// </summary>
public sealed class ServiceSettings
{
    /// <summary>The settings file under the content folder.</summary>
    public const string File = "Settings/Services.json";

    /// <summary>What an attribution token reads when the build never set it; it counts as no token.</summary>
    public const string UnsetTokenPlaceholder = "{YourAppToken}";

    // The reader is generated at build time (ServiceSettingsJson): a reflection-built one cost the start-up a noticeable moment.
    private static readonly JsonSerializerOptions Options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        PropertyNameCaseInsensitive = true,
        TypeInfoResolver = ServiceSettingsJson.Default,
    };

    private static ServiceSettings? current
    {
        get => Run.current;
        set => Run.current = value;
    }

    /// <summary>The rewarded ad unit (16 lower-case hexadecimal digits).</summary>
    public string RewardedAdUnitId { get; set; } = string.Empty;

    /// <summary>The attribution app token (12 lower-case letters and digits); empty or the placeholder leaves attribution off.</summary>
    public string AttributionAppToken { get; set; } = string.Empty;

    /// <summary>Attribution event tokens of the closed-video milestones, by milestone (1, 2, 3, 5, 15).</summary>
    public Dictionary<int, string> WatchRewardedTokens { get; set; } = new();

    /// <summary>Attribution event tokens of level completions in the first loop, by level (5).</summary>
    public Dictionary<int, string> LevelCompleteTokens { get; set; } = new();

    /// <summary>Attribution event tokens of the retention days, by day (1, 3, 7).</summary>
    public Dictionary<int, string> RetentionTokens { get; set; } = new();

    /// <summary>The settings in use: set by the installer, read from the content folder on first use otherwise.</summary>
    public static ServiceSettings Current
    {
        get => current ??= Load(World.Current);
        set => current = value;
    }

    public bool HasAttributionAppToken =>
        !string.IsNullOrEmpty(AttributionAppToken) && AttributionAppToken != UnsetTokenPlaceholder;

    public string WatchRewardedToken(int milestone) => WatchRewardedTokens.GetValueOrDefault(milestone, string.Empty);

    public string LevelCompleteToken(int level) => LevelCompleteTokens.GetValueOrDefault(level, string.Empty);

    public string RetentionToken(int day) => RetentionTokens.GetValueOrDefault(day, string.Empty);

    /// <summary>Reads the shipped settings; a missing or broken file is logged and gives empty values.</summary>
    public static ServiceSettings Load(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var path = world.Resources.ContentFile(File);
        if (path is null || !System.IO.File.Exists(path))
        {
            world.Log.Warning($"{File} not found; the services run without account values");
            return new ServiceSettings();
        }

        try
        {
            return Parse(System.IO.File.ReadAllText(path));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            world.Log.Error($"{File} could not be read: {error.Message}");
            return new ServiceSettings();
        }
    }

    public static ServiceSettings Parse(string json) =>
        JsonSerializer.Deserialize<ServiceSettings>(json, Options) ?? new ServiceSettings();

    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public ServiceSettings? current;
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
