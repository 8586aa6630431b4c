using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Rendering;
using EngineMesh = Vorlane.Engine.Rendering.Mesh;

namespace Vorlane.Engine.Raylib.Rendering;

/// <summary>
/// Meshes with a lighter cut (<see cref="EngineMesh.Light"/>) are drawn with it while they show small:
/// the software driver pays for every tiny triangle, and a link or bundle a few pixels across shows none
/// of the detail the close-ups need. Culling keeps using the full mesh's bounds.
/// </summary>
public sealed partial class SceneRenderer
{
    private Vector3 detailEye;
    private Vector3 detailForward;
    private float pixelsPerUnitAtOne;

    /// <summary>Draw lighter cuts of small meshes (on by default); off draws every mesh in full.</summary>
    public bool LightCuts { get; set; } = true;

    private void BeginDetail(Camera camera, int viewportHeight)
    {
        detailEye = camera.Transform.Position;
        detailForward = camera.Transform.Forward;
        pixelsPerUnitAtOne = PixelsPerUnitAtOne(camera.FieldOfView, viewportHeight);
    }

    /// <summary>The cut of <paramref name="mesh"/> to draw for an entry placed at <paramref name="world"/>.</summary>
    private EngineMesh CutFor(EngineMesh mesh, in Matrix4x4 world) =>
        mesh.Light is null || !LightCuts ? mesh : mesh.ForScreenSize(ScreenSize(mesh.Bounds, world, detailEye, detailForward, pixelsPerUnitAtOne));

    /// <summary>How many pixels one unit spans at one unit in front of a camera with this vertical field of view.</summary>
    public static float PixelsPerUnitAtOne(float fieldOfViewDegrees, int viewportHeight) =>
        viewportHeight / (2f * MathF.Tan(fieldOfViewDegrees * (MathF.PI / 360f)));

    /// <summary>
    /// Pixels across the sphere round <paramref name="localBounds"/> placed at <paramref name="world"/>, as a
    /// camera at <paramref name="eye"/> looking along <paramref name="forward"/> shows it; the same at any turn
    /// of the mesh. Anything reaching to the camera's plane counts as endlessly large.
    /// </summary>
    public static float ScreenSize(Aabb localBounds, in Matrix4x4 world, Vector3 eye, Vector3 forward, float pixelsPerUnitAtOne)
    {
        var centre = Vector3.Transform(localBounds.Center, world);
        var scale = MathF.Sqrt(MathF.Max(
            new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).LengthSquared(), new Vector3(world.M31, world.M32, world.M33).LengthSquared())));
        var radius = localBounds.Extents.Length() * scale;
        var depth = Vector3.Dot(centre - eye, forward) - radius;
        return depth <= 0f ? float.PositiveInfinity : 2f * radius * pixelsPerUnitAtOne / depth;
    }
}
