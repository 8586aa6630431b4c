using System.Numerics;
using System.Text.Json.Nodes;

namespace Vorlane.Engine.Resources.Prefabs;

/// <summary>
/// How field values are written in template files: numbers, texts and flags as themselves, vectors as
/// arrays, enumerations by name, "@res:PATH" for a resource loaded by the field's type, and
/// "@obj:a/b" for an object (or a component of it) inside the same template, by its path from the root.
/// </summary>
public static class PrefabValues
{
    public const string ResourcePrefix = "@res:";
    public const string ObjectPrefix = "@obj:";

    public static JsonNode Vector(Vector2 v) => new JsonArray(v.X, v.Y);

    public static JsonNode Vector(Vector3 v) => new JsonArray(v.X, v.Y, v.Z);

    public static JsonNode Vector(Vector4 v) => new JsonArray(v.X, v.Y, v.Z, v.W);

    public static JsonNode Resource(string path) => JsonValue.Create(ResourcePrefix + path);

    /// <summary>A reference to an object of the same template; an empty path is the template's root.</summary>
    public static JsonNode Object(string path) => JsonValue.Create(ObjectPrefix + path);

    public static JsonNode List(IEnumerable<JsonNode?> items) => new JsonArray(items.ToArray());
}
