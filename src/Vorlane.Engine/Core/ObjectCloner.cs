/*
 * Builds a deep copy of a scene object in two passes. CloneNode first makes the whole tree of
 * inactive nodes with blank components, noting each source and its copy in a map and each
 * component pair in a list. CopyFields then fills the pairs, with CopyValue using the map to turn
 * references towards the copies. The passes cannot be merged, since a field may refer to a node
 * that is reached later. The root is activated last, after OnCloned has run.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Vorlane.Engine.Core;

/// <summary>
/// Copies a hierarchy the way authored objects are copied: public fields and fields marked
/// <see cref="AuthoredAttribute"/> are carried over, references into the copied hierarchy are
/// pointed at the copies, and run-time state starts fresh from the type's initialisers.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static SceneObject Clone(SceneObject original, Transform? parent, bool keepLocalPose)
    {
        var world = parent?.World ?? original.World;
        // Keys compare by reference, so two components that call themselves equal still get
        // separate entries.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Source, Component Copy)>();
        var copy = CloneNode(world, original, map, pairs);
        // Placing waits until the tree is walked: a parent inside the original would otherwise
        // gain a child while its children are being enumerated.
        if (parent is not null)
        {
            // Fresh copies start at the parent's origin with no rotation, as templates are placed.
            copy.Transform.SetParent(parent, keepWorld: false);
            if (!keepLocalPose)
            {
                copy.Transform.SetLocalPositionAndRotation(System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
            }
        }

        foreach (var (source, target) in pairs)
        {
            CopyFields(source, target, map);
        }

        // A second loop, so that OnCloned finds the fields of every pair filled, not just its own.
        foreach (var (source, target) in pairs)
        {
            target.OnCloned(source);
        }

        // Behaviours come alive only once the copy is whole and placed.
        copy.SetActiveSilently(false);
        // The root is inactive here, so for an active original SetActive sees a change and tells
        // the lifecycle; for an inactive one it returns at once.
        copy.SetActive(original.ActiveSelf);
        return copy;
    }

    private static SceneObject CloneNode(World world, SceneObject source, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var node = new SceneObject(world, source.Name)
        {
            Layer = source.Layer,
            Tag = source.Tag,
        };
        node.SetActiveSilently(false);
        node.Transform.CopyLocalFrom(source.Transform);
        map[source] = node;
        map[source.Transform] = node.Transform;
        foreach (var component in source.Components)
        {
            if (component is Transform || component.IsDestroyed)
            {
                continue;
            }

            var blank = component.CreateBlankCopy();
            map[component] = blank;
            pairs.Add((component, blank));
            blank.Attach(node);
            // Appending in source order matters: SceneObject.Instantiate<T> finds the copied
            // component by the original's index.
            node.AttachSilently(blank);
        }

        foreach (var child in source.Transform.Children)
        {
            if (child.SceneObject.IsDestroyed)
            {
                continue;
            }

            var childCopy = CloneNode(world, child.SceneObject, map, pairs);
            childCopy.Transform.SetParent(node.Transform, keepWorld: false);
            // Set only after SetParent: under an inactive parent the child's own flag can be true
            // while ActiveInHierarchy stays false.
            childCopy.SetActiveSilently(child.SceneObject.ActiveSelf);
        }

        return node;
    }

    private static void CopyFields(Component source, Component target, Dictionary<object, object> map)
    {
        foreach (var field in AuthoredFields(source.GetType()))
        {
            field.SetValue(target, CopyValue(field.GetValue(source), map, 0));
        }
    }

    private static object? CopyValue(object? value, Dictionary<object, object> map, int depth)
    {
        switch (value)
        {
            case null:
                return null;
            case SceneObject or Component:
                // A reference that leaves the copied tree is not in the map and keeps its target.
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case string:
                return value;
        }

        var type = value.GetType();
        // Fields start at depth 0, so nesting is copied through depth 8 and shared from depth 9
        // on, which also ends cycles. Structs are returned without a walk through their fields.
        if (type.IsValueType || depth > 8)
        {
            return value;
        }

        if (value is Array array)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            for (var i = 0; i < array.Length; i++)
            {
                copy.SetValue(CopyValue(array.GetValue(i), map, depth + 1), i);
            }

            return copy;
        }

        if (value is IList list && type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var copy = (IList)Activator.CreateInstance(type)!;
            foreach (var item in list)
            {
                copy.Add(CopyValue(item, map, depth + 1));
            }

            return copy;
        }

        // Fields that are neither public nor marked keep what the parameterless constructor gave
        // them.
        if (type.IsDefined(typeof(SerializableAttribute), false) && type.GetConstructor(Type.EmptyTypes) is not null && !typeof(Delegate).IsAssignableFrom(type))
        {
            var copy = Activator.CreateInstance(type)!;
            foreach (var field in AuthoredFields(type))
            {
                field.SetValue(copy, CopyValue(field.GetValue(value), map, depth + 1));
            }

            return copy;
        }

        // Shared assets (meshes, materials, clips) are shared by copies, as they are by templates.
        return value;
    }

    private static FieldInfo[] AuthoredFields(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Each level is asked for its own fields because GetFields on a derived type leaves out
        // the private ones of its bases. The walk ends before Component, so nothing declared there
        // is copied.
        for (var walk = t; walk is not null && walk != typeof(object) && walk != typeof(Component); walk = walk.BaseType)
        {
            foreach (var field in walk.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsInitOnly && !field.IsPublic && !field.IsDefined(typeof(AuthoredAttribute), true))
                {
                    continue;
                }

                if (field.IsPublic || field.IsDefined(typeof(AuthoredAttribute), true))
                {
                    fields.Add(field);
                }
            }
        }

        return fields.ToArray();
    });
}
