/*
 * Checks the camera's geometry and its registry. The geometry tests compare separate routes to the
 * same result: focal length against field of view, projection to the screen against the way back,
 * and the matrices against the pixel mapping. The others cover where the pixel size comes from,
 * and the order of cameras and the choice of the main one. NewCamera puts each camera in the world
 * of a host created afresh for every test, whose screen is 540 × 1080 until a test changes it.
 */
using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Mathematics;

namespace Vorlane.Engine.Tests.Cameras;

public sealed class CameraTests
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// The angle is 2 × atan(12 / focal length), 12 being half the sensor height: 12 gives 2 ×
    /// atan(1) = 90 degrees and 24 gives 2 × atan(0.5) ≈ 53.13.
    /// </summary>
    [Theory]
    [InlineData(50f, 26.99146f)]
    [InlineData(24f, 53.1301f)]
    [InlineData(12f, 90f)]
    public void FocalLengthGivesTheVerticalFieldOfViewOfA24MillimetreSensor(float focalLength, float degrees)
    {
        var camera = NewCamera(Vector3.Zero, Vector3.Zero);
        camera.FocalLength = focalLength;
        Assert.Equal(degrees, camera.FieldOfView, 3);

        camera.FieldOfView = degrees;
        Assert.Equal(focalLength, camera.FocalLength, 2);
    }

    public static TheoryData<Vector3, Vector3, Vector3> Poses => new()
    {
        { Vector3.Zero, Vector3.Zero, new Vector3(1f, -2f, 10f) },
        { new Vector3(3f, 4f, -8f), new Vector3(20f, 35f, 0f), new Vector3(2f, 3f, 1f) },
        { new Vector3(-1f, 6f, 2f), new Vector3(60f, 200f, 15f), new Vector3(0f, 0f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void AWorldPointProjectedToTheScreenAndBackAtItsDepthReturnsToItself(Vector3 position, Vector3 euler, Vector3 world)
    {
        var camera = NewCamera(position, euler);
        // Z carries the distance along the view direction. ScreenToWorldPoint needs it, because a
        // pixel alone fixes only a ray.
        var screen = camera.WorldToScreenPoint(world);

        Assert.True(screen.Z > 0f, "the point lies in front of the camera");
        var back = camera.ScreenToWorldPoint(screen);
        Assert.Equal(world.X, back.X, 3);
        Assert.Equal(world.Y, back.Y, 3);
        Assert.Equal(world.Z, back.Z, 3);

        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // With a unit direction, the dot product is the distance along the ray to the spot nearest
        // the point, so the gap measured next is how far the ray misses it.
        var along = Vector3.Dot(world - ray.Origin, ray.Direction);
        Assert.True(Vector3.Distance(ray.GetPoint(along), world) < 1e-3f, "the pixel's ray passes through the point");
    }

    [Fact]
    public void ScreenPixelsStartAtTheTopLeftWithYDown()
    {
        var camera = NewCamera(Vector3.Zero, Vector3.Zero);
        // Half of 540 × 1080, the middle of the screen, so this ray runs straight along the view
        // axis.
        var centre = camera.ScreenPointToRay(new Vector2(270f, 540f));
        var topLeft = camera.ScreenPointToRay(Vector2.Zero);

        Assert.True(Vector3.Distance(centre.Direction, Vector3.UnitZ) < 1e-5f, "an unrotated camera looks along +z");
        Assert.True(topLeft.Direction.X < 0f && topLeft.Direction.Y > 0f, "pixel (0, 0) is up and to the left");
        // The ray starts on the near plane and not at the camera's own position.
        Assert.Equal(camera.NearClip, centre.Origin.Z, 4);

        var above = camera.WorldToScreenPoint(new Vector3(0f, 1f, 5f));
        Assert.True(above.Y < 540f, "a point above the axis shows above the centre");
    }

    [Fact]
    public void ProjectionMatrixAgreesWithTheScreenMappingAndSpansDepthZeroToOne()
    {
        var camera = NewCamera(new Vector3(1f, 2f, -3f), new Vector3(10f, 30f, 0f));
        var world = new Vector3(2f, 1f, 6f);
        // System.Numerics treats vectors as rows, so the view matrix comes first in the product
        // and the projection second.
        var clip = Vector4.Transform(new Vector4(world, 1f), camera.ViewMatrix * camera.ProjectionMatrix);
        var screen = camera.WorldToScreenPoint(world);

        // Pixels map to the range −1 to 1, so x = 270 gives 0. Y is flipped because pixels count
        // downwards: y = 0 gives 1.
        Assert.Equal((screen.X / 540f * 2f) - 1f, clip.X / clip.W, 4);
        Assert.Equal(1f - (screen.Y / 1080f * 2f), clip.Y / clip.W, 4);

        var nearPoint = camera.ScreenToWorldPoint(new Vector3(100f, 100f, camera.NearClip));
        var farPoint = camera.ScreenToWorldPoint(new Vector3(100f, 100f, camera.FarClip));
        Assert.Equal(0f, Depth(camera, nearPoint), 3);
        Assert.Equal(1f, Depth(camera, farPoint), 3);
    }

    [Fact]
    public void PixelSizeComesFromTheTargetOrTheScreen()
    {
        Screen.Of(host.World).SetSize(800, 600);
        var camera = NewCamera(Vector3.Zero, Vector3.Zero);
        Assert.Equal((800, 600), (camera.PixelWidth, camera.PixelHeight));

        // A target texture takes precedence over the screen, and the aspect follows it: 256 / 128
        // = 2.
        camera.TargetTexture = new RenderTexture(256, 128);
        Assert.Equal((256, 128), (camera.PixelWidth, camera.PixelHeight));
        Assert.Equal(2f, camera.Aspect);
    }

    [Fact]
    public void RegistryListsEnabledCamerasByDepthAndMainIsTheFirstTaggedOne()
    {
        var high = NewCamera(Vector3.Zero, Vector3.Zero, depth: 5f);
        var low = NewCamera(Vector3.Zero, Vector3.Zero, depth: -1f);
        var middle = NewCamera(Vector3.Zero, Vector3.Zero, depth: 2f);
        // The order is by rising depth, −1, 2, 5, and not by creation. No camera is tagged yet, so
        // there is no main one.
        Assert.Equal([low, middle, high], Camera.AllCameras(host.World));
        Assert.Null(Camera.Main);

        high.SceneObject.Tag = Camera.MainCameraTag;
        middle.SceneObject.Tag = Camera.MainCameraTag;
        // Both tagged cameras qualify. The middle one wins because its depth of 2 comes before 5,
        // although the other was tagged first.
        Assert.Same(middle, Camera.Main);

        // Disabling takes a camera out of the list and out of the choice of main one. Raising low
        // to 9 moves it behind high, so the order must follow later changes of depth.
        middle.Enabled = false;
        low.Depth = 9f;
        Assert.Equal([high, low], Camera.AllCameras(host.World));
        Assert.Same(high, Camera.Main);
    }

    /// <summary>
    /// Dividing by W turns clip space into the normalised depth, 0 on the near plane and 1 on the
    /// far one.
    /// </summary>
    private static float Depth(Camera camera, Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), camera.ViewMatrix * camera.ProjectionMatrix);
        return clip.Z / clip.W;
    }

    private Camera NewCamera(Vector3 position, Vector3 euler, float depth = 0f)
    {
        var obj = new SceneObject(host.World, "Camera");
        obj.Transform.Position = position;
        // Euler angles are given in degrees, as the poses above show with values such as 200.
        obj.Transform.Rotation = EulerAngles.ToQuaternion(euler);
        var camera = obj.AddComponent<Camera>();
        camera.Depth = depth;
        return camera;
    }
}
