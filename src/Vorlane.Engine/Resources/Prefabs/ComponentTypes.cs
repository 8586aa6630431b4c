using System.Collections.Concurrent;
using System.Reflection;
using Vorlane.Engine.Core;

namespace Vorlane.Engine.Resources.Prefabs;

/// <summary>
/// Finds component types by the names template files use: full names, or short names (the first
/// registered wins). The assemblies registered here are searched first: the engine's own, and each one a
/// game or test adds with <see cref="Register"/>. Looking through every loaded assembly cost a noticeable
/// moment per new name, most of it in the runtime's own libraries, so that is left for names no registered
/// assembly has (code that builds the game's templates without installing the game), once per name.
/// </summary>
public static class ComponentTypes
{
    private static readonly object Gate = new();
    private static readonly ConcurrentDictionary<string, Type?> Unregistered = new(StringComparer.Ordinal);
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
        return current.ByFullName.TryGetValue(name, out var type) || current.ByShortName.TryGetValue(name, out type)
            ? type
            : Unregistered.GetOrAdd(name, SearchLoadedAssemblies);
    }

    private static Type? SearchLoadedAssemblies(string name)
    {
        Type? shortMatch = null;
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.IsDynamic)
            {
                continue;
            }

            foreach (var type in Index.LoadableTypes(assembly))
            {
                if (type.IsAbstract || !typeof(Component).IsAssignableFrom(type))
                {
                    continue;
                }

                if (type.FullName == name)
                {
                    return type;
                }

                if (type.Name == name)
                {
                    shortMatch ??= type;
                }
            }
        }

        return shortMatch;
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

        public static IEnumerable<Type> LoadableTypes(Assembly assembly)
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
