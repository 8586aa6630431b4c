using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;

namespace Vorlane.Engine.Physics;

/// <summary>The colliders of one world that raycasts consider: enabled, on objects active in the hierarchy.</summary>
public sealed class ColliderRegistry
{
    private readonly List<BoxCollider> colliders = new();

    public static ColliderRegistry Of(World world) => WorldLocal<ColliderRegistry>.Get(world, static _ => new ColliderRegistry());

    public IReadOnlyList<BoxCollider> Colliders => colliders;

    internal List<BoxCollider> List => colliders;

    internal void Add(BoxCollider collider)
    {
        collider.RegistryIndex = colliders.Count;
        colliders.Add(collider);
    }

    internal void Remove(BoxCollider collider)
    {
        var index = collider.RegistryIndex;
        if (index < 0 || index >= colliders.Count || colliders[index] != collider)
        {
            return;
        }

        // Swap-remove keeps removal cheap with many colliders; raycasts sort by distance anyway.
        var last = colliders.Count - 1;
        colliders[index] = colliders[last];
        colliders[index].RegistryIndex = index;
        colliders.RemoveAt(last);
        collider.RegistryIndex = -1;
    }
}
