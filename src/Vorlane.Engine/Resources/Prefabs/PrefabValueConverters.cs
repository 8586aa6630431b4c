using System.Collections.Concurrent;
using System.Text.Json.Nodes;

namespace Vorlane.Engine.Resources.Prefabs;

/// <summary>Extra conversions from template-file values to field types the engine core does not know, such as colours.</summary>
public static class PrefabValueConverters
{
    private static readonly ConcurrentDictionary<Type, Func<JsonNode, object?>> Converters = new();

    public static void Register<T>(Func<JsonNode, T> convert) => Converters[typeof(T)] = node => convert(node);

    internal static bool TryConvert(Type type, JsonNode node, out object? value)
    {
        if (Converters.TryGetValue(type, out var convert))
        {
            value = convert(node);
            return true;
        }

        value = null;
        return false;
    }
}
