namespace Vorlane.Engine.Replays;

/// <summary>What a run started from: the game that made it, the seed, the starting profile and the run's settings.</summary>
public sealed record ReplayHeader
{
    /// <summary>The game's version; a replay plays only on the version that made it.</summary>
    public required string Version { get; init; }

    /// <summary>The build of that version (its game code's identity); another build of the same version may drift.</summary>
    public string Build { get; init; } = "";

    public required int Seed { get; init; }

    /// <summary>The wall-clock moment the run started; the game's calendar counts on from it with the recorded frames.</summary>
    public required DateTime StartedUtc { get; init; }

    public string DeviceId { get; init; } = "";

    /// <summary>The profile file as the run found it (after any level jump).</summary>
    public byte[] Profile { get; init; } = [];

    /// <summary>The run's own choices that are not input (scene, demo, ads mode), by name.</summary>
    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>(StringComparer.Ordinal);
}
