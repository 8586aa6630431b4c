using System.Numerics;

namespace Vorlane.Engine.Mathematics;

/// <summary>Euler angles in degrees, applied about z, then x, then y, as the game's authored rotations expect.</summary>
public static class EulerAngles
{
    private const float DegToRad = MathF.PI / 180f;
    private const float RadToDeg = 180f / MathF.PI;

    public static Quaternion ToQuaternion(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * DegToRad, degrees.X * DegToRad, degrees.Z * DegToRad);

    public static Quaternion ToQuaternion(float x, float y, float z) => ToQuaternion(new Vector3(x, y, z));

    /// <summary>Decomposes a rotation into angles in [0, 360), the way the inverse of <see cref="ToQuaternion(Vector3)"/> reads.</summary>
    public static Vector3 FromQuaternion(Quaternion rotation)
    {
        var q = Quaternion.Normalize(rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, q);
        var right = Vector3.Transform(Vector3.UnitX, q);
        var up = Vector3.Transform(Vector3.UnitY, q);
        float x;
        float y;
        float z;
        if (MathF.Abs(forward.Y) > 0.99999f)
        {
            x = forward.Y < 0 ? 90f : -90f;
            y = MathF.Atan2(-right.Z, right.X) * RadToDeg;
            z = 0f;
        }
        else
        {
            x = MathF.Asin(Math.Clamp(-forward.Y, -1f, 1f)) * RadToDeg;
            y = MathF.Atan2(forward.X, forward.Z) * RadToDeg;
            z = MathF.Atan2(right.Y, up.Y) * RadToDeg;
        }

        return new Vector3(Wrap360(x), Wrap360(y), Wrap360(z));
    }

    /// <summary>Wraps an angle into [0, 360), snapping values within a hair of 360 to 0.</summary>
    public static float Wrap360(float degrees)
    {
        var wrapped = degrees % 360f;
        if (wrapped < 0f)
        {
            wrapped += 360f;
        }

        return wrapped >= 359.9999f ? 0f : wrapped;
    }
}
