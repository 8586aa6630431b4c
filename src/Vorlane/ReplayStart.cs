using System.Globalization;
using Vorlane.Engine.Platform;
using Vorlane.Engine.Replays;
using Vorlane.Engine.Storage;

namespace Vorlane;

/// <summary>
/// Readies a replay before anything else opens: the file is read and checked whole, it must come from this
/// version, and the run gets a fresh data folder holding the recorded starting profile and device id, so a
/// replay never touches a player's own profile.
/// </summary>
internal static class ReplayStart
{
    /// <summary>Exit code of a recording that cannot be played (damaged, cut short, another version).</summary>
    public const int Refused = 4;

    /// <summary>Exit code of a replay whose ending differs from the recorded run's.</summary>
    public const int Drifted = 5;

    public static (GameOptions Options, ReplayRecording? Recording, int Code) Prepare(GameOptions options, string path)
    {
        ReplayRecording recording;
        GameOptions replayed;
        try
        {
            recording = ReplayRecording.Load(Path.GetFullPath(path));
            if (recording.Header.Version != GameVersion.Current)
            {
                throw new ReplayException($"it was recorded by Vorlane {recording.Header.Version}, and this is Vorlane {GameVersion.Current}; a replay plays only on the version that made it");
            }

            replayed = RunSettings.Apply(options, recording.Header.Seed, recording.Header.Settings);
        }
        catch (Exception error) when (error is ReplayException or FormatException or ArgumentException)
        {
            Console.Error.WriteLine($"vorlane: cannot replay {path}: {error.Message}");
            return (options, null, Refused);
        }

        var folder = options.DataDir ?? Directory.CreateTempSubdirectory("vorlane-replay-").FullName;
        try
        {
            if (File.Exists(Path.Combine(folder, PersistentStore.FileName)))
            {
                Console.Error.WriteLine($"vorlane: cannot replay into {folder}: it already holds a profile; a replay starts from the recorded one in an empty folder");
                return (options, null, 2);
            }

            Directory.CreateDirectory(folder);
            if (recording.Header.Profile.Length > 0)
            {
                File.WriteAllBytes(Path.Combine(folder, PersistentStore.FileName), recording.Header.Profile);
            }

            if (recording.Header.DeviceId.Length > 0)
            {
                File.WriteAllText(Path.Combine(folder, DeviceIdentifier.FileName), recording.Header.DeviceId);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"vorlane: cannot ready the data folder {folder} for the replay: {error.Message}");
            return (options, null, 2);
        }

        return (replayed with { DataDir = folder }, recording, 0);
    }

    /// <summary>What a run's end is checked by: the saved profile's checksum.</summary>
    public static Dictionary<string, string> Ending(PersistentStore store, int frames) => new(StringComparer.Ordinal)
    {
        ["profile"] = Crc32.Of(store.Snapshot()).ToString("x8", CultureInfo.InvariantCulture),
        ["frames"] = frames.ToString(CultureInfo.InvariantCulture),
    };
}
