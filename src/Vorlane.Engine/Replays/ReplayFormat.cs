using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorlane.Engine.Replays;

/// <summary>
/// The bytes of a recording: "VREC", the format number, the header (JSON) with its checksum, then chunks of
/// compressed frames, each with its frame count, length and checksum, and an end mark with the frame total.
/// A run that stopped without closing its file leaves no end mark, so a cut-short file is told from a whole one.
/// </summary>
internal static class ReplayFormat
{
    public const int FormatNumber = 1;
    public const byte ChunkTag = (byte)'F';
    public const byte EndTag = (byte)'E';
    public static readonly byte[] Magic = "VREC"u8.ToArray();

    /// <summary>Frames per chunk: a few seconds, so a crash loses little and a chunk stays small.</summary>
    public const int FramesPerChunk = 300;

    /// <summary>Refuse bigger chunks and headers than any run writes, so a damaged length cannot ask for gigabytes.</summary>
    public const int MaximumBlockBytes = 64 * 1024 * 1024;

    public static byte[] HeaderBytes(ReplayHeader header)
    {
        var settings = new JsonObject();
        foreach (var (name, value) in header.Settings.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            settings[name] = value;
        }

        var json = new JsonObject
        {
            ["version"] = header.Version,
            ["build"] = header.Build,
            ["seed"] = header.Seed,
            ["startedUtc"] = header.StartedUtc.ToUniversalTime().ToString("O", CultureInfo.InvariantCulture),
            ["deviceId"] = header.DeviceId,
            ["profile"] = Convert.ToBase64String(header.Profile),
            ["settings"] = settings,
        };
        return Encoding.UTF8.GetBytes(json.ToJsonString());
    }

    public static ReplayHeader ParseHeader(byte[] bytes)
    {
        try
        {
            var json = JsonNode.Parse(bytes)?.AsObject() ?? throw new ReplayException("the header is empty");
            var settings = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var (name, value) in json["settings"]?.AsObject() ?? new JsonObject())
            {
                settings[name] = value?.GetValue<string>() ?? "";
            }

            return new ReplayHeader
            {
                Version = Required(json, "version").GetValue<string>(),
                Build = json["build"]?.GetValue<string>() ?? "",
                Seed = Required(json, "seed").GetValue<int>(),
                StartedUtc = DateTime.Parse(Required(json, "startedUtc").GetValue<string>(), CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal),
                DeviceId = json["deviceId"]?.GetValue<string>() ?? "",
                Profile = Convert.FromBase64String(json["profile"]?.GetValue<string>() ?? ""),
                Settings = settings,
            };
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            throw new ReplayException($"the header cannot be read ({error.Message})", error);
        }
    }

    public static byte[] EndingBytes(IReadOnlyDictionary<string, string> ending)
    {
        var json = new JsonObject();
        foreach (var (name, value) in ending.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            json[name] = value;
        }

        return Encoding.UTF8.GetBytes(json.ToJsonString());
    }

    public static Dictionary<string, string> ParseEnding(byte[] bytes)
    {
        try
        {
            var ending = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var (name, value) in JsonNode.Parse(bytes)?.AsObject() ?? new JsonObject())
            {
                ending[name] = value?.GetValue<string>() ?? "";
            }

            return ending;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            throw new ReplayException($"the end mark cannot be read ({error.Message})", error);
        }
    }

    public static void WriteUInt32(Stream stream, uint value)
    {
        Span<byte> bytes = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32LittleEndian(bytes, value);
        stream.Write(bytes);
    }

    private static JsonNode Required(JsonObject json, string name) =>
        json[name] ?? throw new ReplayException($"the header has no {name}");
}
