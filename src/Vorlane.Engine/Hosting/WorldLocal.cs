using System.Runtime.CompilerServices;
using Vorlane.Engine.Core;

namespace Vorlane.Engine.Hosting;

/// <summary>One instance of a service per world, made on first use and dropped with the world.</summary>
internal static class WorldLocal<T>
    where T : class
{
    private static readonly ConditionalWeakTable<World, T> Instances = new();

    public static T Get(World world, Func<World, T> create)
    {
        if (Instances.TryGetValue(world, out var existing))
        {
            return existing;
        }

        var made = create(world);
        Instances.AddOrUpdate(world, made);
        return made;
    }
}
