/*
 * Builds prefab trees through chained extension methods that store component settings as JSON
 * fields. Methods that add a child return that child, so a chain goes on inside it, while the
 * others return the node they were given. Positions, sizes and other vectors pass through
 * Numbers.Round first, which keeps the written files short.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Vorlane.Engine.Physics;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Animation;
using Vorlane.Engine.Resources.Prefabs;

namespace Vorlane.FurnitureGen.Writing;

/// <summary>Short ways to write the usual template parts: drawn meshes, colliders, sprites and animators.</summary>
public static class Nodes
{
    /// <summary>
    /// Sets the whole pose at once: a rotation or scale left out is reset to zero or one, not kept
    /// from an earlier call. A coordinate of 0.12346 is stored as 0.1235.
    /// </summary>
    public static PrefabNode At(this PrefabNode node, Vector3 position, Vector3? rotation = null, Vector3? scale = null)
    {
        node.Position = Numbers.Round(position);
        node.Rotation = Numbers.Round(rotation ?? Vector3.Zero);
        node.Scale = Numbers.Round(scale ?? Vector3.One);
        return node;
    }

    /// <summary>A child that draws a mesh with one material.</summary>
    public static PrefabNode Part(this PrefabNode parent, string name, string mesh, string material, Vector3 position, Vector3? rotation = null, Vector3? scale = null)
    {
        var child = parent.Child(name).At(position, rotation, scale);
        child.Draw(mesh, material);
        return child;
    }

    /// <summary>
    /// Adds the filter and renderer to this node itself; materials keep the order they are passed
    /// in.
    /// </summary>
    public static PrefabNode Draw(this PrefabNode node, string mesh, params string[] materials)
    {
        node.Add<MeshFilter>(new JsonObject { ["SharedMesh"] = PrefabValues.Resource(mesh) });
        node.Add<MeshRenderer>(new JsonObject { ["sharedMaterials"] = Resources(materials) });
        return node;
    }

    /// <summary>A child with a box collider; the centre is in the child's space, which sits at the parent's origin.</summary>
    public static PrefabNode Collider(this PrefabNode parent, string name, Vector3 center, Vector3 size)
    {
        var child = parent.Child(name);
        child.Add<BoxCollider>(new JsonObject
        {
            ["Center"] = PrefabValues.Vector(Numbers.Round(center)),
            ["Size"] = PrefabValues.Vector(Numbers.Round(size)),
        });
        return child;
    }

    /// <summary>
    /// A null sprite or colour leaves its field out of the JSON, whereas the sorting order is
    /// written even when it is 0.
    /// </summary>
    public static PrefabNode SpriteChild(this PrefabNode parent, string name, string? sprite, Vector3 position, int sortingOrder = 0, string? color = null)
    {
        var child = parent.Child(name).At(position);
        var fields = new JsonObject { ["SortingOrder"] = sortingOrder };
        if (sprite is not null)
        {
            fields["Sprite"] = PrefabValues.Resource(sprite);
        }

        if (color is not null)
        {
            fields["Color"] = color;
        }

        child.Add<SpriteRenderer>(fields);
        return child;
    }

    /// <summary>
    /// Writes enabled and Speed only when they differ from true and 1, so a plain call stores just
    /// the controller.
    /// </summary>
    public static PrefabNode Animate(this PrefabNode node, string controller, bool enabled = true, float speed = 1f)
    {
        var fields = new JsonObject { ["Controller"] = PrefabValues.Resource(controller) };
        if (!enabled)
        {
            fields["enabled"] = false;
        }

        if (speed != 1f)
        {
            fields["Speed"] = speed;
        }

        node.Add<Animator>(fields);
        return node;
    }

    /// <summary>
    /// The cast makes the array one of JsonNode?, the element type JsonArray's constructor takes.
    /// </summary>
    public static JsonArray Resources(IEnumerable<string> paths) => new(paths.Select(p => (JsonNode?)PrefabValues.Resource(p)).ToArray());

    public static JsonNode Vector(Vector3 value) => PrefabValues.Vector(Numbers.Round(value));
}
