/*
 * Creates a scene object tree from a PrefabNode tree by reflection, in two passes. Build starts
 * BuildNode, which recurses through the children, adds components by type name and sends their
 * fields to SetMember. SetMember stores plain values at once through Convert, but puts references
 * to other objects in a pending list shared by the whole build, since their target may not exist
 * yet. Build runs that list once the tree stands, and then applies the root's active state.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text.Json.Nodes;
using Vorlane.Engine.Core;
using Vorlane.Engine.Mathematics;

namespace Vorlane.Engine.Resources.Prefabs;

/// <summary>Turns a template file's data into scene objects, with every field set before anything wakes.</summary>
public static class PrefabBuilder
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static SceneObject Build(World world, PrefabNode root, string source)
    {
        var pending = new List<Action>();
        SceneObject? rootObject = null;
        try
        {
            rootObject = BuildNode(world, root, null, source, pending, out _);
            // References run in the order they were met, after the plain values, so a property
            // setter fed by a reference runs later than plain fields listed below it in the
            // template.
            foreach (var resolve in pending)
            {
                resolve();
            }
        }
        catch
        {
            // A half-built template must not linger on the shelf.
            SceneObject.DestroyImmediate(rootObject);
            throw;
        }

        rootObject.SetActive(root.Active);
        return rootObject;
    }

    /// <summary>
    /// Returns the node's object with its subtree attached but leaves it inactive, for the caller
    /// to switch on. The source text only goes into error messages. The root matters inside the
    /// method, as the start of reference paths; both callers discard it.
    /// </summary>
    private static SceneObject BuildNode(World world, PrefabNode node, SceneObject? parent, string source, List<Action> pending, out SceneObject root)
    {
        var obj = new SceneObject(world, node.Name) { Layer = node.Layer };
        // Switched off before the first component goes on, because AddComponent comes before the
        // fields are set.
        obj.SetActive(false);
        if (node.Tag is not null)
        {
            obj.Tag = node.Tag;
        }

        if (parent is not null)
        {
            obj.Transform.SetParent(parent.Transform, keepWorld: false);
        }

        root = parent is null ? obj : FindRoot(parent);
        obj.Transform.LocalPosition = node.Position;
        obj.Transform.LocalEulerAngles = node.Rotation;
        obj.Transform.LocalScale = node.Scale;
        var where = $"{source}: {PathOf(obj)}";
        foreach (var entry in node.Components)
        {
            var type = ComponentTypes.Resolve(entry.Type) ?? throw new InvalidDataException($"{where}: no component type '{entry.Type}'");
            // The object already has its Transform, so a Transform entry sets fields on that one
            // and adds no second.
            var component = type == typeof(Transform) ? obj.Transform : (Component)Activator.CreateInstance(type)!;
            if (component is not Transform)
            {
                obj.AddComponent(component);
            }

            foreach (var (name, value) in entry.Fields)
            {
                SetMember(world, component, name, value, root, $"{where} {type.Name}.{name}", pending);
            }
        }

        foreach (var child in node.Children)
        {
            var childObject = BuildNode(world, child, obj, source, pending, out _);
            childObject.SetActive(child.Active);
        }

        return obj;
    }

    private static void SetMember(World world, object target, string name, JsonNode? value, SceneObject root, string where, List<Action> pending)
    {
        var type = target.GetType();
        var field = FindField(type, name);
        // A property is looked up only when no field fits, and it needs a setter.
        var property = field is null ? type.GetProperty(name, Members | BindingFlags.IgnoreCase) : null;
        if (field is null && (property is null || !property.CanWrite))
        {
            throw new InvalidDataException($"{where}: no such field");
        }

        var memberType = field?.FieldType ?? property!.PropertyType;
        // Serves both moments: called right away for a plain value, or from a pending action once
        // the tree is complete.
        void Assign(object? converted)
        {
            if (field is not null)
            {
                field.SetValue(target, converted);
            }
            else
            {
                property!.SetValue(target, converted);
            }
        }

        // Tested before the member's type is considered, so text with this prefix is a reference
        // whatever the member holds.
        if (value is JsonValue text && text.TryGetValue<string>(out var s) && s.StartsWith(PrefabValues.ObjectPrefix, StringComparison.Ordinal))
        {
            pending.Add(() => Assign(ResolveObject(root, s[PrefabValues.ObjectPrefix.Length..], memberType, where)));
            return;
        }

        // One prefixed item makes the whole list a list of references, and each item is then
        // expected to carry the prefix. The lookups sit inside the pending action, so they also
        // wait for the full tree.
        if (value is JsonArray list && IsCollectionOfObjects(memberType, out var elementType)
            && list.Any(item => item is JsonValue v && v.TryGetValue<string>(out var t) && t.StartsWith(PrefabValues.ObjectPrefix, StringComparison.Ordinal)))
        {
            pending.Add(() => Assign(Collection(memberType, elementType, list.Select(item =>
                ResolveObject(root, item!.GetValue<string>()[PrefabValues.ObjectPrefix.Length..], elementType, where)).ToList())));
            return;
        }

        Assign(Convert(world, value, memberType, where));
    }

    /// <summary>
    /// The exact spelling is tried through the whole base chain first, so an exact match in a base
    /// class beats a derived field that differs in case.
    /// </summary>
    private static FieldInfo? FindField(Type type, string name) =>
        FindField(type, name, BindingFlags.Default) ?? FindField(type, name, BindingFlags.IgnoreCase);

    /// <summary>
    /// Walks up one class at a time because GetField does not return a base class's private fields.
    /// A private field without the attribute does not end the search: the backing field and then
    /// the base classes are still tried.
    /// </summary>
    private static FieldInfo? FindField(Type type, string name, BindingFlags extra)
    {
        for (var walk = type; walk is not null && walk != typeof(object); walk = walk.BaseType)
        {
            var field = walk.GetField(name, Members | BindingFlags.DeclaredOnly | extra);
            if (field is not null && (field.IsPublic || field.IsDefined(typeof(AuthoredAttribute), true)))
            {
                return field;
            }

            // Auto-properties marked [field: Authored] keep their value in a backing field.
            var backing = walk.GetField($"<{name}>k__BackingField", Members | BindingFlags.DeclaredOnly | extra);
            if (backing is not null && backing.IsDefined(typeof(AuthoredAttribute), true))
            {
                return backing;
            }
        }

        return null;
    }

    /// <summary>
    /// The order decides: a registered converter comes first, then a resource path, then the
    /// built-in types, with collections and records last. Those two call back into this method for
    /// their parts, so a list of records goes through the same steps. A JSON null gives null for
    /// any type.
    /// </summary>
    internal static object? Convert(World world, JsonNode? value, Type type, string where)
    {
        if (value is null)
        {
            return null;
        }

        var underlying = Nullable.GetUnderlyingType(type) ?? type;
        if (PrefabValueConverters.TryConvert(underlying, value, out var custom))
        {
            return custom;
        }

        // Comes before the string case, so the prefix marks a resource even for a string member;
        // the member's type tells the loader what to load.
        if (value is JsonValue scalar && scalar.TryGetValue<string>(out var text) && text.StartsWith(PrefabValues.ResourcePrefix, StringComparison.Ordinal))
        {
            var path = text[PrefabValues.ResourcePrefix.Length..];
            return world.Resources.Load(underlying, path);
        }

        // A JSON value of the wrong kind or an unknown enum name throws one of the filtered types
        // and is rethrown with its place. The InvalidDataException from Floats is outside the
        // filter and keeps its own message.
        try
        {
            if (underlying == typeof(string))
            {
                return value.GetValue<string>();
            }

            if (underlying == typeof(bool))
            {
                return value.GetValue<bool>();
            }

            if (underlying == typeof(int))
            {
                // Read as double so that 3.0 is accepted too; the cast drops the fraction, so 2.9
                // gives 2 and -2.9 gives -2.
                return (int)value.GetValue<double>();
            }

            if (underlying == typeof(float))
            {
                return (float)value.GetValue<double>();
            }

            if (underlying == typeof(double))
            {
                return value.GetValue<double>();
            }

            if (underlying == typeof(long))
            {
                return (long)value.GetValue<double>();
            }

            if (underlying.IsEnum)
            {
                // Text must match the name's case, and a comma list such as "A, B" combines
                // values.
                return value is JsonValue v && v.TryGetValue<string>(out var name)
                    ? Enum.Parse(underlying, name, ignoreCase: false)
                    : Enum.ToObject(underlying, (int)value.GetValue<double>());
            }

            if (underlying == typeof(Vector2))
            {
                var a = Floats(value, 2, where);
                return new Vector2(a[0], a[1]);
            }

            if (underlying == typeof(Vector3))
            {
                var a = Floats(value, 3, where);
                return new Vector3(a[0], a[1], a[2]);
            }

            if (underlying == typeof(Vector4))
            {
                var a = Floats(value, 4, where);
                return new Vector4(a[0], a[1], a[2], a[3]);
            }

            if (underlying == typeof(Quaternion))
            {
                // A rotation is written as three angles, not as the quaternion's four parts.
                var a = Floats(value, 3, where);
                return EulerAngles.ToQuaternion(a[0], a[1], a[2]);
            }
        }
        catch (Exception error) when (error is InvalidOperationException or FormatException or ArgumentException)
        {
            throw new InvalidDataException($"{where}: {PrefabFile.Describe(value)} is not a {underlying.Name}", error);
        }

        if (value is JsonArray array && IsCollectionOfObjects(underlying, out var element))
        {
            return Collection(underlying, element, array.Select(item => Convert(world, item, element, where)).ToList());
        }

        // Only classes with a public parameterless constructor qualify, and fields left out keep
        // what it gave them. Unlike in SetMember, names must match in case, no attribute is needed
        // and properties are not considered.
        if (value is JsonObject record && underlying.IsClass && underlying.GetConstructor(Type.EmptyTypes) is not null)
        {
            var instance = Activator.CreateInstance(underlying)!;
            foreach (var (name, fieldValue) in record)
            {
                var field = underlying.GetField(name, Members) ?? throw new InvalidDataException($"{where}: {underlying.Name} has no field {name}");
                field.SetValue(instance, Convert(world, fieldValue, field.FieldType, $"{where}.{name}"));
            }

            return instance;
        }

        throw new InvalidDataException($"{where}: cannot read {PrefabFile.Describe(value)} as {underlying.Name}");
    }

    /// <summary>
    /// The count must match exactly: [1, 2] for a Vector3 is refused, not padded with zero.
    /// </summary>
    private static float[] Floats(JsonNode value, int count, string where)
    {
        if (value is not JsonArray array || array.Count != count)
        {
            throw new InvalidDataException($"{where}: expected {count} numbers, got {PrefabFile.Describe(value)}");
        }

        return array.Select(n => PrefabFile.Number(n!)).ToArray();
    }

    /// <summary>
    /// True for any array or List&lt;T&gt;, int[] included, whatever the elements are. On false the
    /// element type is only a filler for the out parameter.
    /// </summary>
    private static bool IsCollectionOfObjects(Type type, out Type element)
    {
        if (type.IsArray)
        {
            element = type.GetElementType()!;
            return true;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            element = type.GetGenericArguments()[0];
            return true;
        }

        element = typeof(object);
        return false;
    }

    /// <summary>
    /// The element type is known only at run time, so items go in boxed, through Array.SetValue or
    /// the non-generic IList.
    /// </summary>
    private static object Collection(Type collectionType, Type element, List<object?> items)
    {
        if (collectionType.IsArray)
        {
            var array = Array.CreateInstance(element, items.Count);
            for (var i = 0; i < items.Count; i++)
            {
                array.SetValue(items[i], i);
            }

            return array;
        }

        var list = (IList)Activator.CreateInstance(collectionType)!;
        foreach (var item in items)
        {
            list.Add(item);
        }

        return list;
    }

    /// <summary>
    /// Paths start below the root and leave out its name; an empty path means the root itself.
    /// </summary>
    private static object? ResolveObject(SceneObject root, string path, Type type, string where)
    {
        var target = path.Length == 0 ? root.Transform : root.Transform.Find(path)
            ?? throw new InvalidDataException($"{where}: no object '{path}' in the template");
        if (type == typeof(SceneObject))
        {
            return target.SceneObject;
        }

        if (type == typeof(Transform))
        {
            return target;
        }

        // The first component that fits wins, and the member may be typed as a base class or an
        // interface.
        foreach (var component in target.SceneObject.Components)
        {
            if (type.IsInstanceOfType(component))
            {
                return component;
            }
        }

        throw new InvalidDataException($"{where}: '{path}' has no {type.Name}");
    }

    /// <summary>
    /// Stops below a parent named "[Templates]", so that holder does not count as part of the
    /// template: for [Templates]/Door/Handle the root is Door.
    /// </summary>
    private static SceneObject FindRoot(SceneObject obj)
    {
        var walk = obj.Transform;
        while (walk.Parent is not null && walk.Parent.Name != "[Templates]")
        {
            walk = walk.Parent;
        }

        return walk.SceneObject;
    }

    /// <summary>
    /// Gives Door/Handle for that same object, root name included, unlike reference paths. Names
    /// are gathered from the object upward, hence the reversal.
    /// </summary>
    private static string PathOf(SceneObject obj)
    {
        var names = new List<string>();
        for (var walk = obj.Transform; walk is not null && walk.Name != "[Templates]"; walk = walk.Parent)
        {
            names.Add(walk.Name);
        }

        names.Reverse();
        return string.Join('/', names);
    }
}
