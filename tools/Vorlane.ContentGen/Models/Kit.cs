/*
 * Wraps the mesh and pose builders in short calls that the model builders import with using
 * static. Shape methods return a mesh about its own origin, and At, Turn, Place and Scale return
 * the matrix that positions it; a model takes the two together with a colour. Rod does both jobs,
 * since the mesh length and the pose both follow from its two end points. Loft has to name its
 * builder as Geometry.Loft, because plain Loft means the method inside this class.
 */
using System.Numerics;
using Vorlane.ContentGen.Geometry;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Meshes;

namespace Vorlane.ContentGen.Models;

/// <summary>Short names for the shapes and placements the model builders use, with segment counts kept low for small files.</summary>
internal static class Kit
{
    public static Mesh Box(float x, float y, float z) => Shapes.Box(new Vector3(x, y, z));

    public static Mesh RBox(float x, float y, float z, float radius, int segments = 2) => Shapes.RoundedBox(new Vector3(x, y, z), radius, segments);

    /// <summary>
    /// The segment count also sets the outline: 5 gives the five-sided prism that some pendants and
    /// charms rely on.
    /// </summary>
    public static Mesh Cyl(float radius, float height, int segments = 16) => Shapes.Cylinder(radius, height, segments);

    public static Mesh Sph(float radius, int segments = 12) => Shapes.Sphere(radius, segments);

    public static Mesh Pill(float radius, float height, int segments = 10) => Shapes.Capsule(radius, height, segments);

    /// <summary>
    /// The ring lies flat around the y axis, so callers turn it 90 degrees about x to make it face
    /// the viewer.
    /// </summary>
    public static Mesh Tor(float major, float minor, int segments = 20, int sides = 8) => Shapes.Torus(major, minor, segments, sides);

    public static Mesh Cone(float radius, float height, int segments = 12) => Shapes.Cone(radius, height, segments);

    /// <summary>
    /// Points are (radius, height) pairs taken in the order given, so they must follow the outline
    /// from one end to the other.
    /// </summary>
    public static Mesh Lathe(int segments, params (float R, float Y)[] profile) =>
        Shapes.Lathe(profile.Select(p => new Vector2(p.R, p.Y)).ToArray(), segments);

    /// <summary>A loft of rounded sections given as (y, half-width along x, half-depth along z).</summary>
    public static Mesh Loft(float exponent, int segments, params (float Y, float Rx, float Rz)[] rings) =>
        Geometry.Loft.Build(Geometry.Loft.Rings(rings), segments, exponent);

    public static Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    /// <summary>Turned by Euler degrees (z, then x, then y), then moved.</summary>
    public static Matrix4x4 Turn(float x, float y, float z, float rx, float ry, float rz) => Pose.Of(new Vector3(x, y, z), new Vector3(rx, ry, rz));

    /// <summary>Scaled, turned, then moved.</summary>
    public static Matrix4x4 Place(float x, float y, float z, float rx, float ry, float rz, float sx, float sy, float sz) =>
        Pose.Of(new Vector3(x, y, z), new Vector3(rx, ry, rz), new Vector3(sx, sy, sz));

    /// <summary>
    /// Position comes first and scale second. All six are floats, so swapped groups still compile.
    /// </summary>
    public static Matrix4x4 Scale(float x, float y, float z, float sx, float sy, float sz) => Pose.Scaled(new Vector3(x, y, z), new Vector3(sx, sy, sz));

    /// <summary>A capsule from one point to another.</summary>
    public static (Mesh Mesh, Matrix4x4 Pose) Rod(Vector3 from, Vector3 to, float radius, int segments = 8)
    {
        // The two points must differ: a zero axis has no direction, and normalising it gives NaN
        // that would spread into the pose.
        var axis = to - from;
        var length = axis.Length();
        // A radius is added at each end so the round caps reach past the points: points 1 apart
        // with radius 0.1 give a height of 1.2.
        var mesh = Pill(radius, length + (2f * radius), segments);
        var direction = Vector3.Normalize(axis);
        var rotation = RotationFromUp(direction);
        // With these matrices the left factor applies first, so the capsule turns about its own
        // centre and then moves to the midpoint.
        return (mesh, Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation((from + to) * 0.5f));
    }

    public static Model Rod(this Model model, Vector3 from, Vector3 to, float radius, Color color, bool trim = false)
    {
        var (mesh, pose) = Rod(from, to, radius);
        return trim ? model.AddTrim(mesh, pose, color) : model.Add(mesh, pose, color);
    }

    public static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// Finds the turn that takes the upright y axis to a direction, which must have unit length.
    /// </summary>
    private static Quaternion RotationFromUp(Vector3 direction)
    {
        var dot = Vector3.Dot(Vector3.UnitY, direction);
        // Close to parallel, the cross product below is nearly zero and gives no usable axis. The
        // limit of 0.9999 is about 0.8 degrees, so smaller tilts are drawn upright.
        if (dot > 0.9999f)
        {
            return Quaternion.Identity;
        }

        if (dot < -0.9999f)
        {
            // Straight down needs a half turn, and any horizontal axis would do.
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }

        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, direction));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }
}
