using System.Numerics;

namespace Vorlane.Engine.Raylib.Rendering;

/// <summary>
/// The engine's world is left-handed (x right, y up, z away from the viewer); OpenGL's is
/// right-handed. Mirroring z maps one onto the other: what the engine sees in front, ahead and
/// to the right, OpenGL sees the same way.
/// </summary>
public static class GlSpace
{
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Point(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    public static Vector3 Direction(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>
    /// The OpenGL model matrix for a mesh whose vertices are in engine space, in System.Numerics'
    /// row-vector form. It mirrors, so triangle winding flips with it.
    /// </summary>
    public static Matrix4x4 Model(Matrix4x4 engineLocalToWorld) => engineLocalToWorld * MirrorZ;

    /// <summary>raylib takes column-vector matrices: the transpose of System.Numerics' form.</summary>
    public static Matrix4x4 ForRaylib(Matrix4x4 rowVectorMatrix) => Matrix4x4.Transpose(rowVectorMatrix);

    /// <summary>Where an engine camera at this position and rotation stands and looks, in OpenGL space.</summary>
    public static (Vector3 Position, Vector3 Target, Vector3 Up) Camera(Vector3 enginePosition, Quaternion engineRotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, engineRotation);
        var up = Vector3.Transform(Vector3.UnitY, engineRotation);
        var position = Point(enginePosition);
        return (position, position + Direction(forward), Direction(up));
    }

    /// <summary>Vertical field of view in degrees of a lens on a 24 mm high sensor.</summary>
    public static float VerticalFieldOfViewDegrees(float focalLengthMillimetres) =>
        (float)(2.0 * Math.Atan(12.0 / Math.Max(focalLengthMillimetres, 1e-3f)) * 180.0 / Math.PI);
}
