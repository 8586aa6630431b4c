using System.Numerics;
using Vorlane.Engine.Core;

namespace Vorlane.Engine.Physics;

/// <summary>Where a ray met a collider: the collider, its object, the world point, the face's world normal and the distance along the ray.</summary>
public readonly record struct RaycastHit(BoxCollider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public SceneObject SceneObject => Collider.SceneObject;
}
