using System.Text.Json.Nodes;
using Vorlane.Engine.Resources.Prefabs;

namespace Vorlane.Engine.Rendering.Particles;

/// <summary>
/// How template files write the particle settings that are not plain numbers: a range as a number or
/// [min, max], a colour range as one colour or [from, to], a burst as [time, count], a seed as a number.
/// </summary>
internal static class ParticleTemplateValues
{
    public static void Register(Func<JsonNode, Color> readColor)
    {
        PrefabValueConverters.Register(ReadFloatRange);
        PrefabValueConverters.Register(node => ReadColorRange(node, readColor));
        PrefabValueConverters.Register(ReadBurst);
        PrefabValueConverters.Register(node => checked((uint)node.GetValue<double>()));
    }

    private static FloatRange ReadFloatRange(JsonNode node) => node switch
    {
        JsonArray { Count: 2 } pair => new FloatRange(Number(pair[0]), Number(pair[1])),
        JsonValue => Number(node),
        _ => throw new InvalidDataException($"{node.ToJsonString()} is not a number or [min, max]"),
    };

    // A pair of colours is two entries that are colours themselves; [r, g, b(, a)] is one colour.
    private static ColorRange ReadColorRange(JsonNode node, Func<JsonNode, Color> readColor) => node switch
    {
        JsonArray { Count: 2 } pair when pair[0] is not JsonValue { } first || first.TryGetValue<string>(out _) =>
            new ColorRange(readColor(pair[0]!), readColor(pair[1]!)),
        _ => readColor(node),
    };

    private static ParticleBurst ReadBurst(JsonNode node) => node is JsonArray { Count: 2 } pair
        ? new ParticleBurst(Number(pair[0]), (int)Number(pair[1]))
        : throw new InvalidDataException($"{node.ToJsonString()} is not a burst [time, count]");

    private static float Number(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue<double>(out var number) && double.IsFinite(number)
            ? (float)number
            : throw new InvalidDataException($"{node?.ToJsonString() ?? "null"} is not a number");
}
