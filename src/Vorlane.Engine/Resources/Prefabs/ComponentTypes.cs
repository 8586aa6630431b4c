using System.Collections.Concurrent;
using Vorlane.Engine.Core;

namespace Vorlane.Engine.Resources.Prefabs;

/// <summary>Finds component types by the names template files use: full names, or short names when unique.</summary>
public static class ComponentTypes
{
    private static readonly ConcurrentDictionary<string, Type?> Cache = new(StringComparer.Ordinal);

    public static Type? Resolve(string name) => Cache.GetOrAdd(name, static n =>
    {
        Type? shortMatch = null;
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.IsDynamic)
            {
                continue;
            }

            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (System.Reflection.ReflectionTypeLoadException partial)
            {
                types = partial.Types.Where(t => t is not null).ToArray()!;
            }

            foreach (var type in types)
            {
                if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
                {
                    continue;
                }

                if (type.FullName == n)
                {
                    return type;
                }

                if (type.Name == n)
                {
                    shortMatch ??= type;
                }
            }
        }

        return shortMatch;
    });
}
