/*
 * Builds placement matrices for System.Numerics' row vectors, where the leftmost factor of a
 * product acts first.
 */
using System.Numerics;

namespace Vorlane.ContentGen.Geometry;

/// <summary>Row-vector placement matrices: scale first, then the z-x-y Euler turn in degrees, then the move.</summary>
public static class Pose
{
    private const float DegToRad = MathF.PI / 180f;

    public static Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    public static Matrix4x4 At(Vector3 position) => Matrix4x4.CreateTranslation(position);

    public static Matrix4x4 Of(Vector3 position, Vector3 eulerDegrees) => Of(position, eulerDegrees, Vector3.One);

    /// <summary>
    /// The order matters: with scale 2, no turn and a move of 1 along x, a point at x = 1 lands at
    /// 1 * 2 + 1 = 3; moving before scaling would give 4.
    /// </summary>
    public static Matrix4x4 Of(Vector3 position, Vector3 eulerDegrees, Vector3 scale) =>
        Matrix4x4.CreateScale(scale)
        * Matrix4x4.CreateFromYawPitchRoll(eulerDegrees.Y * DegToRad, eulerDegrees.X * DegToRad, eulerDegrees.Z * DegToRad)
        * Matrix4x4.CreateTranslation(position);

    public static Matrix4x4 Scaled(Vector3 position, Vector3 scale) => Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(position);

    public static Vector3 V(float x, float y, float z) => new(x, y, z);
}
