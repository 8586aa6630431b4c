using System.Numerics;
using Vorlane.Engine.Rendering;

namespace Vorlane.Engine.Raylib.Rendering;

/// <summary>
/// What a perspective camera can see, in engine space, tested against bounding spheres: conservative,
/// so something it rejects is surely off screen, and something on screen is never rejected.
/// </summary>
public readonly struct ViewFrustum
{
    private readonly Vector3 eye;
    private readonly Vector3 forward;
    private readonly Vector3 right;
    private readonly Vector3 up;
    private readonly float tanHalfWidth;
    private readonly float tanHalfHeight;
    private readonly float sideScaleWidth;
    private readonly float sideScaleHeight;
    private readonly float near;
    private readonly float far;

    public ViewFrustum(Vector3 position, Quaternion rotation, float verticalFieldOfViewDegrees, float aspect, float nearClip, float farClip)
    {
        eye = position;
        forward = Vector3.Transform(Vector3.UnitZ, rotation);
        right = Vector3.Transform(Vector3.UnitX, rotation);
        up = Vector3.Transform(Vector3.UnitY, rotation);
        tanHalfHeight = MathF.Tan(verticalFieldOfViewDegrees * (MathF.PI / 360f));
        tanHalfWidth = tanHalfHeight * aspect;
        // Distance of a point to a side plane is (z·tan − x) / √(1 + tan²).
        sideScaleWidth = 1f / MathF.Sqrt(1f + (tanHalfWidth * tanHalfWidth));
        sideScaleHeight = 1f / MathF.Sqrt(1f + (tanHalfHeight * tanHalfHeight));
        near = nearClip;
        far = farClip;
    }

    /// <summary>False only when the box is wholly outside the view.</summary>
    public bool MayShow(in Aabb bounds)
    {
        var radius = bounds.Extents.Length();
        var offset = bounds.Center - eye;
        var z = Vector3.Dot(offset, forward);
        if (z + radius < near || z - radius > far)
            return false;
        var x = MathF.Abs(Vector3.Dot(offset, right));
        if (((z * tanHalfWidth) - x) * sideScaleWidth < -radius)
            return false;
        var y = MathF.Abs(Vector3.Dot(offset, up));
        return ((z * tanHalfHeight) - y) * sideScaleHeight >= -radius;
    }
}
