using System.Numerics;

namespace Vorlane.Engine.Rendering;

/// <summary>An axis-aligned box given by its corners; every operation returns a new box.</summary>
public readonly struct Aabb : IEquatable<Aabb>
{
    public Aabb(Vector3 center, Vector3 size)
    {
        var half = Vector3.Abs(size) * 0.5f;
        Min = center - half;
        Max = center + half;
    }

    public Vector3 Min { get; private init; }

    public Vector3 Max { get; private init; }

    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;

    public Vector3 Extents => Size * 0.5f;

    /// <summary>A box that holds nothing yet; encapsulating a point makes it that point.</summary>
    public static Aabb Empty => Corners(new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));

    public bool IsEmpty => Min.X > Max.X || Min.Y > Max.Y || Min.Z > Max.Z;

    public static Aabb FromMinMax(Vector3 min, Vector3 max) => Corners(Vector3.Min(min, max), Vector3.Max(min, max));

    /// <summary>The smallest box around the points, or a zero box at the origin when there are none.</summary>
    public static Aabb FromPoints(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
        {
            return default;
        }

        var min = points[0];
        var max = points[0];
        for (var i = 1; i < points.Length; i++)
        {
            min = Vector3.Min(min, points[i]);
            max = Vector3.Max(max, points[i]);
        }

        return Corners(min, max);
    }

    public Aabb Encapsulate(Vector3 point) => IsEmpty ? Corners(point, point) : Corners(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Aabb Encapsulate(Aabb other)
    {
        if (other.IsEmpty)
        {
            return this;
        }

        return IsEmpty ? other : Corners(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));
    }

    public Aabb Expand(float amount) => IsEmpty ? this : Corners(Min - new Vector3(amount * 0.5f), Max + new Vector3(amount * 0.5f));

    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y && point.Z >= Min.Z && point.Z <= Max.Z;

    public bool Intersects(Aabb other) =>
        !IsEmpty && !other.IsEmpty
        && Min.X <= other.Max.X && Max.X >= other.Min.X
        && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y
        && Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    /// <summary>The box around this box's eight corners after the matrix (row-vector convention, like <see cref="Vector3.Transform(Vector3, Matrix4x4)"/>).</summary>
    public Aabb Transform(Matrix4x4 matrix)
    {
        if (IsEmpty)
        {
            return this;
        }

        // Arvo's method: each output axis takes the min and max of every input axis' contribution.
        var center = Vector3.Transform(Center, matrix);
        var extents = Extents;
        var x = new Vector3(MathF.Abs(matrix.M11), MathF.Abs(matrix.M12), MathF.Abs(matrix.M13)) * extents.X;
        var y = new Vector3(MathF.Abs(matrix.M21), MathF.Abs(matrix.M22), MathF.Abs(matrix.M23)) * extents.Y;
        var z = new Vector3(MathF.Abs(matrix.M31), MathF.Abs(matrix.M32), MathF.Abs(matrix.M33)) * extents.Z;
        var half = x + y + z;
        return Corners(center - half, center + half);
    }

    private static Aabb Corners(Vector3 min, Vector3 max) => new() { Min = min, Max = max };

    public static bool operator ==(Aabb a, Aabb b) => a.Equals(b);

    public static bool operator !=(Aabb a, Aabb b) => !a.Equals(b);

    public bool Equals(Aabb other) => Min == other.Min && Max == other.Max;

    public override bool Equals(object? obj) => obj is Aabb other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Min, Max);

    public override string ToString() => IsEmpty ? "Aabb(empty)" : $"Aabb(min {Min}, max {Max})";
}
