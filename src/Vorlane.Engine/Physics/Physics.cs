using Vorlane.Engine.Core;

namespace Vorlane.Engine.Physics;

/// <summary>Ray queries against the box colliders of a world.</summary>
public static class Physics
{
    /// <summary>A layer mask that takes every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>The nearest hit along the ray within the distance, on a layer in the mask.</summary>
    public static bool Raycast(World world, Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        hit = default;
        var found = false;
        var colliders = ColliderRegistry.Of(world).List;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!Takes(collider, layerMask))
            {
                continue;
            }

            var limit = found ? hit.Distance : maxDistance;
            if (collider.Raycast(ray, limit, out var candidate) && (!found || candidate.Distance < hit.Distance))
            {
                hit = candidate;
                found = true;
            }
        }

        return found;
    }

    public static RaycastHit? Raycast(World world, Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers) =>
        Raycast(world, ray, out var hit, maxDistance, layerMask) ? hit : null;

    /// <summary>Every hit along the ray into <paramref name="results"/> (cleared first), nearest first; allocates nothing once the list has grown.</summary>
    public static int RaycastAll(World world, Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        results.Clear();
        var colliders = ColliderRegistry.Of(world).List;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!Takes(collider, layerMask) || !collider.Raycast(ray, maxDistance, out var hit))
            {
                continue;
            }

            // Insert in order: hit lists are short and this keeps ties in a stable order.
            var at = results.Count;
            while (at > 0 && results[at - 1].Distance > hit.Distance)
            {
                at--;
            }

            results.Insert(at, hit);
        }

        return results.Count;
    }

    public static RaycastHit[] RaycastAll(World world, Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        var results = new List<RaycastHit>();
        RaycastAll(world, ray, results, maxDistance, layerMask);
        return results.ToArray();
    }

    private static bool Takes(BoxCollider collider, int layerMask) =>
        !collider.IsDestroyed && (layerMask & (1 << collider.SceneObject.Layer)) != 0;
}
