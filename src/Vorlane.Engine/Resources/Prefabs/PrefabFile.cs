/*
 * Turns a PrefabNode tree into JSON text and back, with ToJson and FromJson each calling
 * themselves for the children. Values at their default are left out on writing and filled in again
 * on reading, so the defaults in the two methods have to stay the same. The small helpers at the
 * end read numbers and format text, and PrefabBuilder relies on Describe and Number for its own
 * values and messages.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorlane.Engine.Resources.Prefabs;

/// <summary>Reads and writes template files (".prefab.json").</summary>
public static class PrefabFile
{
    public const string Extension = ".prefab.json";

    private static readonly JsonSerializerOptions WriteOptions = new() { WriteIndented = true };

    public static void Write(string path, PrefabNode root)
    {
        // A bare file name gives an empty directory, which CreateDirectory would refuse.
        var directory = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(directory))
        {
            Directory.CreateDirectory(directory);
        }

        File.WriteAllText(path, ToJson(root).ToJsonString(WriteOptions) + "\n");
    }

    public static PrefabNode Read(string path)
    {
        // The cast also turns away a JSON null, an array or a plain value; malformed text fails
        // earlier, inside Parse.
        var node = JsonNode.Parse(File.ReadAllText(path)) as JsonObject
            ?? throw new InvalidDataException($"{path}: a template file holds one JSON object");
        return FromJson(node, "root");
    }

    public static JsonObject ToJson(PrefabNode node)
    {
        var json = new JsonObject { ["name"] = node.Name };
        if (!node.Active)
        {
            json["active"] = false;
        }

        if (node.Layer != 0)
        {
            json["layer"] = node.Layer;
        }

        if (node.Tag is not null)
        {
            json["tag"] = node.Tag;
        }

        if (node.Position != Vector3.Zero)
        {
            json["position"] = PrefabValues.Vector(node.Position);
        }

        if (node.Rotation != Vector3.Zero)
        {
            json["rotation"] = PrefabValues.Vector(node.Rotation);
        }

        if (node.Scale != Vector3.One)
        {
            json["scale"] = PrefabValues.Vector(node.Scale);
        }

        if (node.Components.Count > 0)
        {
            var components = new JsonArray();
            foreach (var component in node.Components)
            {
                // A JsonNode can have only one parent. Without the copy the component's own fields
                // would become part of this output, and a second ToJson of the same node would
                // throw.
                components.Add(new JsonObject { ["type"] = component.Type, ["fields"] = component.Fields.DeepClone() });
            }

            json["components"] = components;
        }

        if (node.Children.Count > 0)
        {
            var children = new JsonArray();
            foreach (var child in node.Children)
            {
                children.Add(ToJson(child));
            }

            json["children"] = children;
        }

        return json;
    }

    public static PrefabNode FromJson(JsonObject json, string where)
    {
        // The indexer gives null for a missing key and for a JSON null alike, so both take the
        // default; only the name is required.
        var node = new PrefabNode
        {
            Name = json["name"]?.GetValue<string>() ?? throw new InvalidDataException($"{where}: an object needs a name"),
            Active = json["active"]?.GetValue<bool>() ?? true,
            Layer = json["layer"]?.GetValue<int>() ?? 0,
            Tag = json["tag"]?.GetValue<string>(),
            Position = ReadVector(json["position"], Vector3.Zero, where),
            Rotation = ReadVector(json["rotation"], Vector3.Zero, where),
            Scale = ReadVector(json["scale"], Vector3.One, where),
        };
        // Grows by one name per level, so an error in the components of Handle under Door starts
        // with root/Door/Handle.
        var here = $"{where}/{node.Name}";
        if (json["components"] is JsonArray components)
        {
            foreach (var entry in components)
            {
                if (entry is not JsonObject component || component["type"]?.GetValue<string>() is not { Length: > 0 } type)
                {
                    throw new InvalidDataException($"{here}: a component needs a type");
                }

                // Copied because the parsed fields still belong to the document they were read
                // from; without fields the component gets an empty object.
                node.Components.Add(new PrefabComponent { Type = type, Fields = component["fields"]?.DeepClone() as JsonObject ?? new JsonObject() });
            }
        }

        if (json["children"] is JsonArray children)
        {
            foreach (var entry in children)
            {
                node.Children.Add(FromJson(entry as JsonObject ?? throw new InvalidDataException($"{here}: a child must be an object"), here));
            }
        }

        return node;
    }

    /// <summary>
    /// Only an absent or null vector takes the fallback: [1, 2] is an error, not (1, 2, 0).
    /// </summary>
    private static Vector3 ReadVector(JsonNode? node, Vector3 fallback, string where)
    {
        if (node is null)
        {
            return fallback;
        }

        if (node is not JsonArray { Count: 3 } array)
        {
            throw new InvalidDataException($"{where}: a position, rotation or scale is an array of three numbers");
        }

        return new Vector3(
            (float)array[0]!.GetValue<double>(),
            (float)array[1]!.GetValue<double>(),
            (float)array[2]!.GetValue<double>());
    }

    internal static string Describe(JsonNode? value) => value?.ToJsonString() ?? "null";

    internal static float Number(JsonNode node) => (float)node.GetValue<double>();

    /// <summary>
    /// Keeps the decimal point whatever the machine's culture: 1.5 stays 1.5 where the culture
    /// would write 1,5.
    /// </summary>
    internal static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
