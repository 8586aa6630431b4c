using System.Text.Json.Nodes;

namespace Vorlane.Engine.Resources.Prefabs;

/// <summary>A component of a template file: the type's full or short name and the values of its authored fields.</summary>
public sealed class PrefabComponent
{
    public string Type { get; set; } = string.Empty;

    public JsonObject Fields { get; set; } = new();

    public PrefabComponent Set(string field, JsonNode? value)
    {
        Fields[field] = value;
        return this;
    }
}
