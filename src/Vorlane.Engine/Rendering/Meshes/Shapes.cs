using System.Numerics;

namespace Vorlane.Engine.Rendering.Meshes;

/// <summary>
/// Procedural meshes centred on the origin, round shapes about the y axis, with outward normals and
/// triangles wound clockwise seen from outside (see <see cref="Mesh"/>). Texture coordinates run
/// left to right and bottom to top as each face is seen from its front.
/// </summary>
public static class Shapes
{
    /// <summary>A box's six faces, each with the direction that is up on it, in the order the box shapes lay them.</summary>
    public static IReadOnlyList<(Vector3 Normal, Vector3 Up)> BoxFaces { get; } =
    [
        (-Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitZ, Vector3.UnitY),
        (-Vector3.UnitX, Vector3.UnitY),
        (Vector3.UnitX, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitZ),
        (-Vector3.UnitY, -Vector3.UnitZ),
    ];

    public static Mesh Box(float size) => Box(new Vector3(size));

    /// <summary>A box with hard edges: four vertices per face.</summary>
    public static Mesh Box(Vector3 size)
    {
        var builder = new MeshBuilder();
        var half = Vector3.Abs(size) * 0.5f;
        foreach (var (normal, up) in BoxFaces)
        {
            // Seen from the front, right = normal × up in the left-handed world.
            var right = Vector3.Cross(normal, up);
            var depth = Vector3.Dot(half, Vector3.Abs(normal));
            var width = Vector3.Dot(half, Vector3.Abs(right));
            var height = Vector3.Dot(half, Vector3.Abs(up));
            var center = normal * depth;
            var bl = builder.AddVertex(center - (right * width) - (up * height), normal, new Vector2(0f, 0f));
            var tl = builder.AddVertex(center - (right * width) + (up * height), normal, new Vector2(0f, 1f));
            var tr = builder.AddVertex(center + (right * width) + (up * height), normal, new Vector2(1f, 1f));
            var br = builder.AddVertex(center + (right * width) - (up * height), normal, new Vector2(1f, 0f));
            builder.AddQuad(bl, tl, tr, br);
        }

        return builder.ToMesh("Box");
    }

    /// <summary>A box whose edges and corners are rounded with the radius (clamped to half the smallest side), <paramref name="segments"/> steps per quarter round.</summary>
    public static Mesh RoundedBox(Vector3 size, float radius, int segments = 4)
    {
        var half = Vector3.Abs(size) * 0.5f;
        var r = Math.Clamp(radius, 0f, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        if (r <= 1e-6f || segments < 1)
        {
            var box = Box(size);
            box.Name = "RoundedBox";
            return box;
        }

        var inner = half - new Vector3(r);
        var builder = new MeshBuilder();
        foreach (var (normal, up) in BoxFaces)
        {
            var right = Vector3.Cross(normal, up);
            var depth = Vector3.Dot(half, Vector3.Abs(normal));
            var across = RimCoordinates(Vector3.Dot(half, Vector3.Abs(right)), r, segments);
            var along = RimCoordinates(Vector3.Dot(half, Vector3.Abs(up)), r, segments);
            var first = builder.VertexCount;
            for (var j = 0; j < along.Count; j++)
            {
                for (var i = 0; i < across.Count; i++)
                {
                    // Project the flat face point onto the rounded surface around the inner box.
                    var flat = (normal * depth) + (right * across[i].Coordinate) + (up * along[j].Coordinate);
                    var core = Vector3.Clamp(flat, -inner, inner);
                    var offset = flat - core;
                    var n = offset.LengthSquared() > 1e-12f ? Vector3.Normalize(offset) : normal;
                    builder.AddVertex(core + (n * r), n, new Vector2(across[i].Uv, along[j].Uv));
                }
            }

            for (var j = 0; j + 1 < along.Count; j++)
            {
                for (var i = 0; i + 1 < across.Count; i++)
                {
                    var bl = first + (j * across.Count) + i;
                    var tl = bl + across.Count;
                    builder.AddQuad(bl, tl, tl + 1, bl + 1);
                }
            }
        }

        return builder.ToMesh("RoundedBox");
    }

    /// <summary>A closed cylinder from y = −height/2 to +height/2 with flat caps.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 24)
    {
        segments = Math.Max(3, segments);
        var builder = new MeshBuilder();
        var top = height * 0.5f;
        Revolution.Add(builder, [
            new ProfileRing(radius, -top, Vector2.UnitX, 0f),
            new ProfileRing(radius, top, Vector2.UnitX, 1f),
        ], segments);
        Revolution.AddDisc(builder, top, radius, segments, facesUp: true);
        Revolution.AddDisc(builder, -top, radius, segments, facesUp: false);
        return builder.ToMesh("Cylinder");
    }

    /// <summary>A cone with its base at y = −height/2 and its tip at +height/2.</summary>
    public static Mesh Cone(float radius, float height, int segments = 24)
    {
        segments = Math.Max(3, segments);
        var builder = new MeshBuilder();
        var top = height * 0.5f;
        var slant = Vector2.Normalize(new Vector2(height, radius));
        Revolution.Add(builder, [
            new ProfileRing(radius, -top, slant, 0f),
            new ProfileRing(0f, top, slant, 1f),
        ], segments);
        Revolution.AddDisc(builder, -top, radius, segments, facesUp: false);
        return builder.ToMesh("Cone");
    }

    /// <summary>A ring lying in the xz plane: <paramref name="segments"/> steps around the y axis, <paramref name="sides"/> around the tube.</summary>
    public static Mesh Torus(float majorRadius, float minorRadius, int segments = 32, int sides = 16)
    {
        segments = Math.Max(3, segments);
        sides = Math.Max(3, sides);
        var rings = new ProfileRing[sides + 1];
        for (var k = 0; k <= sides; k++)
        {
            // Starting outside and turning upwards keeps the outside on the right of the profile.
            var angle = (float)k / sides * MathF.Tau;
            var normal = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            rings[k] = new ProfileRing(majorRadius + (minorRadius * normal.X), minorRadius * normal.Y, normal, (float)k / sides);
        }

        var builder = new MeshBuilder();
        Revolution.Add(builder, rings, segments);
        return builder.ToMesh("Torus");
    }

    /// <summary>A flat grid in the xz plane facing up, <paramref name="subdivisions"/> cells along each side.</summary>
    public static Mesh Plane(float width, float depth, int subdivisions = 1)
    {
        subdivisions = Math.Max(1, subdivisions);
        var builder = new MeshBuilder();
        for (var j = 0; j <= subdivisions; j++)
        {
            for (var i = 0; i <= subdivisions; i++)
            {
                var u = (float)i / subdivisions;
                var v = (float)j / subdivisions;
                builder.AddVertex(new Vector3((u - 0.5f) * width, 0f, (v - 0.5f) * depth), Vector3.UnitY, new Vector2(u, v));
            }
        }

        // Seen from above, +x is right and +z is up.
        var columns = subdivisions + 1;
        for (var j = 0; j < subdivisions; j++)
        {
            for (var i = 0; i < subdivisions; i++)
            {
                var bl = (j * columns) + i;
                builder.AddQuad(bl, bl + columns, bl + columns + 1, bl + 1);
            }
        }

        return builder.ToMesh("Plane");
    }

    /// <summary>A latitude-longitude sphere: <paramref name="segments"/> steps around, half as many from pole to pole.</summary>
    public static Mesh Sphere(float radius, int segments = 24)
    {
        segments = Math.Max(3, segments);
        var rows = Math.Max(2, segments / 2);
        var rings = new ProfileRing[rows + 1];
        for (var k = 0; k <= rows; k++)
        {
            var latitude = (-MathF.PI / 2f) + (MathF.PI * k / rows);
            var normal = new Vector2(MathF.Cos(latitude), MathF.Sin(latitude));
            rings[k] = new ProfileRing(radius * normal.X, radius * normal.Y, normal, (float)k / rows);
        }

        var builder = new MeshBuilder();
        Revolution.Add(builder, rings, segments);
        return builder.ToMesh("Sphere");
    }

    /// <summary>A pill standing on the y axis; <paramref name="height"/> includes both round ends and is at least 2 × radius.</summary>
    public static Mesh Capsule(float radius, float height, int segments = 24)
    {
        segments = Math.Max(3, segments);
        var capRows = Math.Max(2, segments / 4);
        var straight = MathF.Max(0f, (height * 0.5f) - radius);
        var totalLength = (MathF.PI * radius) + (2f * straight);
        var rings = new List<ProfileRing>((capRows * 2) + 2);
        for (var k = 0; k <= capRows; k++)
        {
            var latitude = (-MathF.PI / 2f) + (MathF.PI / 2f * k / capRows);
            rings.Add(CapRing(latitude, -straight, (MathF.PI / 2f * radius * k / capRows) / totalLength));
        }

        // With no straight part the two equators coincide, so the top cap starts above it.
        for (var k = straight > 0f ? 0 : 1; k <= capRows; k++)
        {
            var latitude = MathF.PI / 2f * k / capRows;
            rings.Add(CapRing(latitude, straight, ((MathF.PI / 2f * radius) + (2f * straight) + (MathF.PI / 2f * radius * k / capRows)) / totalLength));
        }

        var builder = new MeshBuilder();
        Revolution.Add(builder, rings, segments);
        return builder.ToMesh("Capsule");

        ProfileRing CapRing(float latitude, float centerY, float v)
        {
            var normal = new Vector2(MathF.Cos(latitude), MathF.Sin(latitude));
            return new ProfileRing(radius * normal.X, centerY + (radius * normal.Y), normal, v);
        }
    }

    /// <summary>
    /// Turns a profile of (radius, y) points around the y axis. List the points so that the outside
    /// lies to the right of the way they run when radius points right and y up (for a solid: from the
    /// axis at the bottom, out, up, and back to the axis at the top). Corners sharper than
    /// <paramref name="creaseAngle"/> degrees get hard edges.
    /// </summary>
    public static Mesh Lathe(IReadOnlyList<Vector2> profile, int segments = 24, float creaseAngle = 45f)
    {
        if (profile.Count < 2)
        {
            throw new ArgumentException("a lathe profile needs at least two points", nameof(profile));
        }

        segments = Math.Max(3, segments);
        var points = new List<Vector2>(profile.Count);
        foreach (var point in profile)
        {
            if (point.X < 0f || !float.IsFinite(point.X) || !float.IsFinite(point.Y))
            {
                throw new ArgumentException($"lathe profile point {point} needs a finite radius of at least 0", nameof(profile));
            }

            if (points.Count == 0 || Vector2.DistanceSquared(points[^1], point) > 1e-12f)
            {
                points.Add(point);
            }
        }

        if (points.Count < 2)
        {
            throw new ArgumentException("a lathe profile needs two distinct points", nameof(profile));
        }

        var lengths = new float[points.Count];
        var normals = new Vector2[points.Count - 1];
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var step = points[i + 1] - points[i];
            lengths[i + 1] = lengths[i] + step.Length();
            normals[i] = Vector2.Normalize(new Vector2(step.Y, -step.X));
        }

        var total = lengths[^1];
        var crease = MathF.Cos(Math.Clamp(creaseAngle, 0f, 180f) * MathF.PI / 180f);
        var rings = new List<ProfileRing>(points.Count * 2);
        for (var i = 0; i < points.Count; i++)
        {
            var v = lengths[i] / total;
            if (i == 0 || i == points.Count - 1)
            {
                rings.Add(new ProfileRing(points[i].X, points[i].Y, normals[Math.Min(i, normals.Length - 1)], v));
            }
            else if (Vector2.Dot(normals[i - 1], normals[i]) >= crease)
            {
                rings.Add(new ProfileRing(points[i].X, points[i].Y, Vector2.Normalize(normals[i - 1] + normals[i]), v));
            }
            else
            {
                rings.Add(new ProfileRing(points[i].X, points[i].Y, normals[i - 1], v));
                rings.Add(new ProfileRing(points[i].X, points[i].Y, normals[i], v, JoinsPrevious: false));
            }
        }

        var builder = new MeshBuilder();
        Revolution.Add(builder, rings, segments);
        return builder.ToMesh("Lathe");
    }

    // Grid lines across one face of a rounded box: the flat middle, then rim steps spaced so the
    // rounded normals turn by equal angles (each face carries half of every quarter round).
    private static List<(float Coordinate, float Uv)> RimCoordinates(float half, float radius, int segments)
    {
        var inner = half - radius;
        var lines = new List<float>((segments * 2) + 2);
        for (var k = segments; k >= 1; k--)
        {
            lines.Add(-(inner + (radius * MathF.Tan(MathF.PI / 4f * k / segments))));
        }

        lines.Add(-inner);
        if (inner > 1e-6f)
        {
            lines.Add(inner);
        }

        for (var k = 1; k <= segments; k++)
        {
            lines.Add(inner + (radius * MathF.Tan(MathF.PI / 4f * k / segments)));
        }

        return lines.ConvertAll(line => (line, (line + half) / (2f * half)));
    }
}
