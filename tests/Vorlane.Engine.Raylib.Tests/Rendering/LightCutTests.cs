/*
 * Tests how a mesh is swapped for its lighter version when it looks small on the screen. The first
 * test needs no window and checks the size estimate itself against distance, scale and rotation.
 * The second puts near and far copies of one mesh in a world, draws them through the host, and
 * reads its triangle count to tell which version was drawn. It repeats this with instancing on and
 * off, and finally with light cuts switched off.
 */
using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Raylib.Hosting;
using Vorlane.Engine.Raylib.Rendering;
using Vorlane.Engine.Raylib.Tests.Native;
using Vorlane.Engine.Raylib.Windowing;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Meshes;

namespace Vorlane.Engine.Raylib.Tests.Rendering;

[Collection(NativeCollection.Name)]
public sealed class LightCutTests
{
    private const int Side = 240;

    [Fact]
    public void Screen_size_follows_distance_and_scale_but_not_the_turn()
    {
        var bounds = new Aabb(Vector3.Zero, new Vector3(2f, 1f, 0.5f));
        var perUnit = SceneRenderer.PixelsPerUnitAtOne(60f, 1080);
        var eye = new Vector3(0f, 0f, -10f);
        float Size(Matrix4x4 world) => SceneRenderer.ScreenSize(bounds, world, eye, Vector3.UnitZ, perUnit);

        var plain = Size(Matrix4x4.Identity);
        var radius = bounds.Extents.Length();
        // The estimate treats the bounds as a sphere and measures to its nearest point: diameter
        // times pixels per unit, divided by 10 units less the radius.
        Assert.Equal(2f * radius * perUnit / (10f - radius), plain, 2f);
        // Turning about the origin moves neither the sphere's centre nor its radius, so a spinning
        // object does not flicker between versions.
        Assert.Equal(plain, Size(Matrix4x4.CreateRotationZ(0.7f) * Matrix4x4.CreateRotationY(1.1f)), 0.5f);
        // The centre goes from 10 to 30 units away, so the size falls to less than a third.
        Assert.True(Size(Matrix4x4.CreateTranslation(0f, 0f, 20f)) < plain / 2.5f);
        // Stretching a single axis doubles the whole radius, and the sphere also comes nearer, so
        // the size more than doubles.
        Assert.True(Size(Matrix4x4.CreateScale(1f, 2f, 1f)) > plain * 2f);
        // The centre is now at z = -12, behind the eye at -10. An infinite size is above any
        // threshold, so such an object keeps its full mesh.
        Assert.Equal(float.PositiveInfinity, Size(Matrix4x4.CreateTranslation(0f, 0f, -12f)));
    }

    /// <summary>
    /// Copies near the camera are drawn with the full mesh and far ones with the light cut, whether the
    /// run of copies is drawn instanced or one by one; with light cuts off every copy draws in full.
    /// </summary>
    [SkippableFact]
    public void Far_copies_draw_the_light_cut_and_near_ones_the_full_mesh()
    {
        NativeEnvironment.RequireDisplay();
        if (DisplayProbe.FindProblem() is { } problem)
            NativeEnvironment.DisplayFailed(new DisplayUnavailableException(problem));
        var world = new World();
        EngineSetup.InstallStandard(world);
        var camera = new SceneObject(world, "Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();
        var full = Shapes.RoundedBox(new Vector3(0.8f), 0.15f, 2);
        var light = Shapes.Box(0.8f);
        // At 240 pixels high such a box shows about 30 pixels across at 10 units and 5 at 60.
        full.SetLight(light, 15f);
        var material = new Material("Pink") { Color = Color.FromHex("#F2A7B8") };
        for (var i = 0; i < 6; i++)
        {
            // Six copies stand 10 units from the camera and six more 60 units away. The far ones
            // are spread wider and set higher, so they stay in view and clear of the near row.
            Add(world, full, material, new Vector3((i - 2.5f) * 1.2f, -1f, 0f));
            Add(world, full, material, new Vector3((i - 2.5f) * 8f, 6f, 50f));
        }
        using var host = RaylibHost.Open(world, new RaylibHostOptions
        {
            Window = new WindowOptions { Title = "Vorlane light cut test", RequestedSize = new WindowSize(Side, Side), VerticalSync = false },
            Audio = false,
        });
        // Only the right split gives this sum, as long as the two meshes differ in triangle count.
        var expected = (6 * full.TriangleCount) + (6 * light.TriangleCount);

        foreach (var instanced in new[] { true, false })
        {
            host.InstancedDrawing = instanced;
            Assert.True(host.Step(), "the window closed");
            // Checked first, because a copy culled from view would also lower the triangle count.
            Assert.Equal(12, host.DrawnEntries);
            Assert.Equal(expected, host.DrawnTriangles);
        }
        // Instancing is still off here, from the last pass of the loop; all twelve copies must now
        // use the full mesh.
        host.LightCuts = false;
        Assert.True(host.Step(), "the window closed");
        Assert.Equal(12 * full.TriangleCount, host.DrawnTriangles);
    }

    private static void Add(World world, Mesh mesh, Material material, Vector3 position)
    {
        var copy = new SceneObject(world, "Copy");
        copy.Transform.Position = position;
        copy.AddComponent<MeshFilter>().SharedMesh = mesh;
        copy.AddComponent<MeshRenderer>().SharedMaterial = material;
    }
}
