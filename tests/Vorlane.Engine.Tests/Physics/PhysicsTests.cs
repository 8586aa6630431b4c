/*
 * Checks raycasts against box colliders: the normal, point and distance of a hit, the choice and
 * order of hits, and how colliders follow their transforms. Tests place boxes with NewBox in the
 * world of one headless host and query that world through Physics. The Physics alias is needed
 * because the plain name would otherwise mean the enclosing test namespace.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Mathematics;
using Vorlane.Engine.Physics;

namespace Vorlane.Engine.Tests.Physics;

using Physics = Vorlane.Engine.Physics.Physics;

public sealed class PhysicsTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so boxes from one case never
    /// stand in the way of another's rays.
    /// </summary>
    private readonly HeadlessHost host = new();

    /// <summary>
    /// Rows hold a name, Euler degrees, ray origin, ray direction and expected normal. In the
    /// first, the ray runs along x = -1 and meets the box's diamond-shaped section, |x| + |z - 10|
    /// = √2, at z ≈ 9.59, about 0.59 from its origin.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3, Vector3> RotatedBoxCases => new()
    {
        // A 2 x 2 x 2 box at (0, 0, 10) turned 45° about y: its -z face now faces (-1, 0, -1) / √2.
        { "front face of a box turned 45° about y", new Vector3(0f, 45f, 0f), new Vector3(-1f, 0f, 9f), Vector3.UnitZ, Vector3.Normalize(new Vector3(-1f, 0f, -1f)) },
        { "the other front face", new Vector3(0f, 45f, 0f), new Vector3(1f, 0f, 9f), Vector3.UnitZ, Vector3.Normalize(new Vector3(1f, 0f, -1f)) },
        { "top face of a box pitched 30° about x (top tips away), seen from above", new Vector3(30f, 0f, 0f), new Vector3(0f, 5f, 10f), -Vector3.UnitY, new Vector3(0f, MathF.Cos(MathF.PI / 6f), MathF.Sin(MathF.PI / 6f)) },
        { "side face of a box rolled 90° about z", new Vector3(0f, 0f, 90f), new Vector3(-5f, 0f, 10f), Vector3.UnitX, -Vector3.UnitX },
        { "back face reached from behind", new Vector3(0f, 180f, 0f), new Vector3(0f, 0f, 15f), -Vector3.UnitZ, Vector3.UnitZ },
    };

    [Theory]
    [MemberData(nameof(RotatedBoxCases))]
    public void TheNormalIsTheWorldNormalOfTheFaceHit(string name, Vector3 euler, Vector3 origin, Vector3 direction, Vector3 expectedNormal)
    {
        var box = NewBox("Box", new Vector3(0f, 0f, 10f), euler, new Vector3(2f, 2f, 2f));

        Assert.True(Physics.Raycast(host.World, new Ray(origin, direction), out var hit), name);
        Assert.Same(box, hit.Collider);
        Assert.Same(box.SceneObject, hit.SceneObject);
        AssertNear(expectedNormal, hit.Normal, name);
        AssertNear(origin + (direction * hit.Distance), hit.Point, name);
        // Clamping leaves a point inside the box unchanged, so the difference is zero only if the
        // hit lies within the box's local bounds.
        AssertNear(Vector3.Zero, box.Transform.InverseTransformPoint(hit.Point) - ClampToBox(box.Transform.InverseTransformPoint(hit.Point)), "the point lies on the box");
    }

    [Fact]
    public void CentreSizeAndNonUniformScaleShapeTheBoxAndItsNormals()
    {
        // A wedge-like slab: scaled 4 x 1 x 1, turned 30° about z, with its box shifted along local x.
        var box = NewBox("Slab", new Vector3(0f, 0f, 10f), new Vector3(0f, 0f, 30f), new Vector3(4f, 1f, 1f));
        // The local box now spans x from 0 to 1, which the scale of 4 stretches to 0 to 4 along
        // the slab's long edge.
        box.Center = new Vector3(0.5f, 0f, 0f);
        box.Size = new Vector3(1f, 1f, 1f);

        // Local y = 0.5 is the top face and x = 0.5 its middle, given the shifted centre.
        var topCentre = box.Transform.TransformPoint(new Vector3(0.5f, 0.5f, 0f));
        Assert.True(Physics.Raycast(host.World, new Ray(topCentre + (Vector3.UnitY * 3f), -Vector3.UnitY), out var hit));

        // The top face's normal stays square to the face: perpendicular to its long edge in the world.
        var longEdge = box.Transform.TransformDirection(Vector3.UnitX);
        Assert.Equal(0f, Vector3.Dot(hit.Normal, longEdge), 4);
        AssertNear(Vector3.Transform(Vector3.UnitY, EulerAngles.ToQuaternion(0f, 0f, 30f)), hit.Normal, "rotated up");
        AssertNear(topCentre, hit.Point, "hit at the top face's centre");

        // At 30° the shifted slab reaches left only to about x = -0.25, so a ray at -1.5 misses.
        // Unshifted it would reach about -1.98 and be hit.
        Assert.False(Physics.Raycast(host.World, new Ray(box.Transform.Position + new Vector3(-1.5f, 5f, 0f), -Vector3.UnitY), out _), "the shifted box leaves the left side empty");
    }

    [Fact]
    public void RaycastFindsTheNearestQualifyingColliderAndRaycastAllSortsNearestFirst()
    {
        // Created out of distance order, so a result in creation order would fail the sorting
        // check.
        var far = NewBox("Far", new Vector3(0f, 0f, 20f));
        var near = NewBox("Near", new Vector3(0f, 0f, 5f));
        var middle = NewBox("Middle", new Vector3(0f, 0f, 10f));
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        var hits = new List<RaycastHit>();
        Assert.Equal(3, Physics.RaycastAll(host.World, ray, hits));
        Assert.Equal([near, middle, far], hits.Select(h => h.Collider));
        // The unit box at z = 5 has its front face at 4.5.
        Assert.Equal(4.5f, hits[0].Distance, 4);

        near.SceneObject.Layer = 3;
        // The mask has one bit per layer: ~(1 << 3) leaves out only layer 3, while 1 << 3 admits
        // nothing else.
        Assert.Same(middle, Physics.Raycast(host.World, ray, layerMask: ~(1 << 3))?.Collider);
        Assert.Same(near, Physics.Raycast(host.World, ray, layerMask: 1 << 3)?.Collider);

        // Two ways to drop out of queries: the collider itself is disabled, or its object is
        // inactive. Only the far box is left.
        near.Enabled = false;
        middle.SceneObject.SetActive(false);
        Assert.Same(far, Physics.Raycast(host.World, ray)?.Collider);
        // The far box's front face is at 19.5, just beyond the limit of 19.
        Assert.Null(Physics.Raycast(host.World, ray, maxDistance: 19f));

        near.Enabled = true;
        Assert.Same(near, Physics.Raycast(host.World, ray)?.Collider);
        // The ray starts inside the near box, which does not count as a hit. The middle box is
        // still inactive and the far face is 14.5 away, past the limit of 10.
        Assert.Null(Physics.Raycast(host.World, new Ray(new Vector3(0f, 0f, 5f), Vector3.UnitZ), maxDistance: 10f));
    }

    [Fact]
    public void CollidersFollowTheirTransformAndParents()
    {
        var parent = new SceneObject(host.World, "Parent");
        var box = NewBox("Child", new Vector3(0f, 0f, 10f));
        box.Transform.SetParent(parent.Transform);
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);
        Assert.True(Physics.Raycast(host.World, ray, out _));

        // No step runs before the next raycast, so the query must see the parent's move at once.
        // The box now covers x from 4.5 to 5.5, clear of the ray.
        parent.Transform.Position = new Vector3(5f, 0f, 0f);
        Assert.False(Physics.Raycast(host.World, ray, out _));

        SceneObject.Destroy(box.SceneObject);
        // The registry is inspected after a step, which gives the destruction a frame to take
        // effect.
        host.Step();
        Assert.Empty(ColliderRegistry.Of(host.World).Colliders);
    }

    private BoxCollider NewBox(string name, Vector3 position, Vector3 euler = default, Vector3? scale = null)
    {
        var obj = new SceneObject(host.World, name);
        obj.Transform.Position = position;
        obj.Transform.Rotation = EulerAngles.ToQuaternion(euler);
        obj.Transform.LocalScale = scale ?? Vector3.One;
        return obj.AddComponent<BoxCollider>();
    }

    /// <summary>
    /// Bounds are ±0.5 whatever the box's world size, because NewBox puts the size into LocalScale
    /// and leaves the collider a unit cube.
    /// </summary>
    private static Vector3 ClampToBox(Vector3 local) => Vector3.Clamp(local, new Vector3(-0.5f), new Vector3(0.5f));

    private static void AssertNear(Vector3 expected, Vector3 actual, string what) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{what}: expected {expected}, got {actual}");
}
