using System.Reflection;
using Vorlane.Engine.Core;

namespace Vorlane.Engine.Resources.Prefabs;

/// <summary>
/// Finds component types by the names template files use: full names, or short names (the first
/// registered wins). Only the assemblies registered here are searched: the engine's own, and each one a
/// game or test adds with <see cref="Register"/>. Looking through every loaded assembly instead cost a
/// noticeable moment per new name, most of it in the runtime's own libraries.
/// </summary>
public static class ComponentTypes
{
    private static readonly object Gate = new();
    private static Index index = Index.Empty.With(typeof(Component).Assembly);

    /// <summary>Makes the assembly's concrete component types known by name; registering one twice does nothing.</summary>
    public static void Register(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        lock (Gate)
        {
            if (!index.Assemblies.Contains(assembly))
            {
                index = index.With(assembly);
            }
        }
    }

    public static Type? Resolve(string name)
    {
        var current = Volatile.Read(ref index);
        return current.ByFullName.TryGetValue(name, out var type) || current.ByShortName.TryGetValue(name, out type) ? type : null;
    }

    // Replaced whole on each registration, so lookups from other threads need no lock.
    private sealed record Index(IReadOnlySet<Assembly> Assemblies, IReadOnlyDictionary<string, Type> ByFullName, IReadOnlyDictionary<string, Type> ByShortName)
    {
        public static Index Empty { get; } = new(new HashSet<Assembly>(), new Dictionary<string, Type>(), new Dictionary<string, Type>());

        public Index With(Assembly assembly)
        {
            var assemblies = new HashSet<Assembly>(Assemblies) { assembly };
            var byFullName = new Dictionary<string, Type>(ByFullName, StringComparer.Ordinal);
            var byShortName = new Dictionary<string, Type>(ByShortName, StringComparer.Ordinal);
            foreach (var type in LoadableTypes(assembly))
            {
                if (type.IsAbstract || !typeof(Component).IsAssignableFrom(type))
                {
                    continue;
                }

                if (type.FullName is { } fullName)
                {
                    byFullName.TryAdd(fullName, type);
                }

                byShortName.TryAdd(type.Name, type);
            }

            return new Index(assemblies, byFullName, byShortName);
        }

        private static IEnumerable<Type> LoadableTypes(Assembly assembly)
        {
            try
            {
                return assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException partial)
            {
                return partial.Types.OfType<Type>();
            }
        }
    }
}
