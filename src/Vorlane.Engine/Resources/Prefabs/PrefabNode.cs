using System.Numerics;
using System.Text.Json.Nodes;

namespace Vorlane.Engine.Resources.Prefabs;

/// <summary>One object of a template file: its name, pose, components and children, as plain data.</summary>
public sealed class PrefabNode
{
    public string Name { get; set; } = "SceneObject";

    public bool Active { get; set; } = true;

    public int Layer { get; set; }

    public string? Tag { get; set; }

    public Vector3 Position { get; set; }

    /// <summary>Local rotation as Euler angles in degrees.</summary>
    public Vector3 Rotation { get; set; }

    public Vector3 Scale { get; set; } = Vector3.One;

    public List<PrefabComponent> Components { get; } = new();

    public List<PrefabNode> Children { get; } = new();

    public PrefabNode Child(string name)
    {
        var child = new PrefabNode { Name = name };
        Children.Add(child);
        return child;
    }

    /// <summary>Adds a component by its type; field values are JSON (see <see cref="PrefabValues"/>).</summary>
    public PrefabComponent Add(string typeName, JsonObject? fields = null)
    {
        var component = new PrefabComponent { Type = typeName, Fields = fields ?? new JsonObject() };
        Components.Add(component);
        return component;
    }

    public PrefabComponent Add<T>(JsonObject? fields = null) => Add(typeof(T).FullName!, fields);
}
