using System.Numerics;
using Vorlane.Engine.Core;

namespace Vorlane.Engine.Physics;

/// <summary>A box in its object's local space (so the object's rotation and scale apply) that rays can hit.</summary>
public sealed class BoxCollider : Behaviour
{
    private int cachedVersion = -1;
    private Transform? cachedTransform;
    private Matrix4x4 worldToLocal;
    private Matrix4x4 normalToWorld;
    private bool invertible;

    [field: Authored]
    public Vector3 Center { get; set; }

    [field: Authored]
    public Vector3 Size { get; set; } = Vector3.One;

    internal int RegistryIndex { get; set; } = -1;

    /// <summary>Intersects a world ray with the box; a ray that starts inside the box does not hit it.</summary>
    public bool Raycast(in Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        if (!UpdateCache())
        {
            return false;
        }

        var origin = Vector3.Transform(ray.Origin, worldToLocal);
        var direction = Vector3.TransformNormal(ray.Direction, worldToLocal);
        var half = Vector3.Abs(Size) * 0.5f;
        var min = Center - half;
        var max = Center + half;

        // Slab method in local space; t is the same along the local and the world ray because the mapping is affine.
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var enterAxis = -1;
        var enterSign = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < min[axis] || o > max[axis])
                {
                    return false;
                }

                continue;
            }

            var t1 = (min[axis] - o) / d;
            var t2 = (max[axis] - o) / d;
            var sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }

            if (t1 > enter)
            {
                enter = t1;
                enterAxis = axis;
                enterSign = sign;
            }

            exit = MathF.Min(exit, t2);
            if (enter > exit)
            {
                return false;
            }
        }

        if (enterAxis < 0 || enter < 0f || enter > maxDistance)
        {
            return false;
        }

        var localNormal = Vector3.Zero;
        localNormal[enterAxis] = enterSign;
        var normal = Vector3.Normalize(Vector3.TransformNormal(localNormal, normalToWorld));
        hit = new RaycastHit(this, ray.GetPoint(enter), normal, enter);
        return true;
    }

    protected internal override void OnEnable() => ColliderRegistry.Of(World).Add(this);

    protected internal override void OnDisable() => ColliderRegistry.Of(World).Remove(this);

    private bool UpdateCache()
    {
        var transform = Transform;
        if (transform == cachedTransform && transform.Version == cachedVersion)
        {
            return invertible;
        }

        cachedTransform = transform;
        cachedVersion = transform.Version;
        invertible = Matrix4x4.Invert(transform.LocalToWorld, out worldToLocal);

        // Normals go to the world by the inverse transpose, which keeps them square to faces under non-uniform scale.
        normalToWorld = Matrix4x4.Transpose(worldToLocal);
        return invertible;
    }
}
