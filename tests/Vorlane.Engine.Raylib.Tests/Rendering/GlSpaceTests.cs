/*
 * Checks the conversion from the engine's space, where cameras look along +z, to OpenGL's, where
 * they look along -z. Camera, point, model matrix and lens conversions are each compared with
 * results worked out through System.Numerics or by hand. The camera and point conversions are
 * tested together, because only their agreement keeps a picture from coming out mirrored.
 */
using System.Numerics;
using Vorlane.Engine.Raylib.Rendering;

namespace Vorlane.Engine.Raylib.Tests.Rendering;

public sealed class GlSpaceTests
{
    public static TheoryData<string, Vector3, Quaternion> Cameras => new()
    {
        { "at the origin looking along +z", Vector3.Zero, Quaternion.Identity },
        { "turned right by 90 degrees", new Vector3(1, 2, 3), Quaternion.CreateFromYawPitchRoll(MathF.PI / 2, 0, 0) },
        { "tilted down and turned", new Vector3(-2, 5, -4), Quaternion.CreateFromYawPitchRoll(0.6f, 0.5f, 0) },
    };

    /// <summary>
    /// Whatever sits in front of, above and to the right of an engine camera must land in front
    /// (negative view z in OpenGL), above (+y) and to the right (+x) in the OpenGL view.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cameras))]
    public void What_the_engine_camera_sees_ahead_up_and_right_stays_so_in_opengl(string situation, Vector3 position, Quaternion rotation)
    {
        var (eye, target, up) = GlSpace.Camera(position, rotation);
        var view = Matrix4x4.CreateLookAt(eye, target, up);
        // Takes an offset in the camera's own axes, turns and moves it into the engine's world,
        // converts it to OpenGL space and then applies the view.
        Vector3 InView(Vector3 engineOffset) =>
            Vector3.Transform(GlSpace.Point(position + Vector3.Transform(engineOffset, rotation)), view);

        var ahead = InView(new Vector3(0, 0, 5));
        var above = InView(new Vector3(0, 2, 5));
        var right = InView(new Vector3(2, 0, 5));

        // Five units ahead must give about (0, 0, -5), for whichever way the camera is turned.
        Assert.True(ahead.Z < -4.99f && Math.Abs(ahead.X) < 1e-4f && Math.Abs(ahead.Y) < 1e-4f, $"{situation}: ahead at {ahead}");
        Assert.True(above.Y > 1.99f, $"{situation}: above at {above}");
        Assert.True(right.X > 1.99f, $"{situation}: right at {right}");
    }

    [Fact]
    public void A_mesh_placed_by_its_engine_matrix_lands_on_the_mirrored_point_and_flips_winding()
    {
        // System.Numerics multiplies row vectors, so the scale applies first, then the turn, then
        // the move.
        var engineWorld = Matrix4x4.CreateScale(2) * Matrix4x4.CreateFromYawPitchRoll(0.7f, 0.2f, 0) * Matrix4x4.CreateTranslation(1, 2, 3);
        var local = new Vector3(0.5f, -0.25f, 1);

        var placed = Vector3.Transform(local, GlSpace.Model(engineWorld));

        Assert.Equal(GlSpace.Point(Vector3.Transform(local, engineWorld)), placed, new VectorTolerance(1e-5f));
        // The engine matrix has determinant 2 x 2 x 2 = 8; a negative one after conversion shows
        // that one mirroring was added, which reverses triangle winding.
        Assert.True(GlSpace.Model(engineWorld).GetDeterminant() < 0);
    }

    [Theory]
    [InlineData(12f, 90f)]
    [InlineData(24f, 53.13f)]
    [InlineData(50f, 26.99f)]
    public void Focal_length_on_a_24_mm_sensor_gives_the_vertical_field_of_view(float focalLength, float degrees)
    {
        // The angle is 2 x atan(12 / focal length), 12 being half the sensor: 12 mm gives 2 x
        // atan(1) = 90 degrees, 24 mm gives 2 x atan(0.5) = 53.13.
        Assert.Equal(degrees, GlSpace.VerticalFieldOfViewDegrees(focalLength), 0.01f);
    }

    private sealed class VectorTolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        /// <summary>
        /// Points within the tolerance count as equal and must share a hash code, which a constant
        /// ensures.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
