/*
 * Compares two frames of one unchanged room, the first drawn copy by copy and the second with
 * instancing. BuildRoom fills the world with a camera, a light and copies of one rounded box under
 * three materials, and the host opens on that world once. Capture draws and loads each frame, with
 * the host's switch set before it and its draw-call count read after it. The instanced frame must
 * need far fewer calls, while Differing may find only a few changed pixels.
 */
using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Raylib.Hosting;
using Vorlane.Engine.Raylib.Tests.Hosting;
using Vorlane.Engine.Raylib.Tests.Native;
using Vorlane.Engine.Raylib.Windowing;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Meshes;
using Xunit.Abstractions;
using RayColor = Raylib_cs.Color;

namespace Vorlane.Engine.Raylib.Tests.Rendering;

[Collection(NativeCollection.Name)]
public sealed class InstancedDrawingTests(ITestOutputHelper output) : IDisposable
{
    private const int Side = 240;
    /// <summary>
    /// The test looks for this colour as bytes: 0.98, 0.93 and 0.9 times 255 round to 250, 237 and
    /// 230, so the two must change together.
    /// </summary>
    private static readonly Vector4 Background = new(0.98f, 0.93f, 0.9f, 1f);

    private readonly string folder = Path.Combine(Path.GetTempPath(), "vorlane-instanced-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Runs of one mesh drawn in one instanced call give the picture of drawing every copy by itself:
    /// turned, stretched (the normals follow) and mirrored copies, a textured one, copies the camera
    /// cannot see, a different material between two runs and a see-through copy drawn after them.
    /// </summary>
    [SkippableFact]
    public void Instanced_runs_draw_the_same_picture_as_one_by_one()
    {
        NativeEnvironment.RequireDisplay();
        if (DisplayProbe.FindProblem() is { } problem)
            NativeEnvironment.DisplayFailed(new DisplayUnavailableException(problem));
        var world = new World();
        EngineSetup.InstallStandard(world);
        var entries = BuildRoom(world);
        using var host = RaylibHost.Open(world, new RaylibHostOptions
        {
            Window = new WindowOptions { Title = "Vorlane instancing test", RequestedSize = new WindowSize(Side, Side), VerticalSync = false },
            Audio = false,
        });

        host.InstancedDrawing = false;
        var single = Capture(host, "one-by-one.png");
        // Read before the next Capture, which draws another frame with the other setting.
        var singleCalls = host.MeshDrawCalls;
        host.InstancedDrawing = true;
        var instanced = Capture(host, "instanced.png");
        var instancedCalls = host.MeshDrawCalls;

        output.WriteLine($"{entries} entries; mesh draw calls one by one {singleCalls}, instanced {instancedCalls}");
        // Fewer than a third of the calls shows that copies really were merged; equal pictures
        // alone would also pass if the switch did nothing.
        Assert.True(instancedCalls < singleCalls / 3, $"instanced frame made {instancedCalls} mesh draw calls against {singleCalls} one by one");
        var background = new RayColor(250, 237, 230, 255);
        var whole = new System.Drawing.RectangleF(0, 0, Side, Side);
        // Two empty pictures would match perfectly, so at least a fifth of the 57600 pixels must
        // differ from the background.
        Assert.True(single.CountNear(whole, background, 12) < Side * Side * 0.8, "the copies did not show");
        var differing = Differing(single, instanced, 8);
        // Integer division makes the limit 57 of 57600 pixels, which leaves room for small
        // differences along edges.
        Assert.True(differing <= Side * Side / 1000, $"{differing} pixels differ between the instanced and the one-by-one picture");
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    /// <summary>Builds the room; returns how many mesh entries it holds.</summary>
    private static int BuildRoom(World world)
    {
        var camera = new SceneObject(world, "Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var lens = camera.AddComponent<Camera>();
        lens.BackgroundColor = Background;
        var sun = new SceneObject(world, "Sun");
        sun.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.6f, 0.8f, 0f);
        sun.AddComponent<Light>();

        // Every copy shares this one mesh object, so runs differ only in material and transform.
        var box = Shapes.RoundedBox(new Vector3(0.8f), 0.15f, 2);
        var stripes = new Texture(4, 4, "Stripes");
        stripes.Fill(new Color32(255, 255, 255));
        // Paints columns 0 and 2 blue and leaves 1 and 3 white, so a wrong texture coordinate
        // shows up as shifted stripes.
        for (var x = 0; x < 4; x += 2)
        {
            for (var y = 0; y < 4; y++)
                stripes.SetPixel(x, y, new Color32(90, 140, 220));
        }
        var pink = new Material("Pink") { Color = Color.FromHex("#F2A7B8") };
        var striped = new Material("Striped") { MainTexture = stripes, TextureScale = new Vector2(2f, 1f) };
        var glass = new Material("Glass") { Color = new Color(0.5f, 0.8f, 1f, 0.5f), RenderMode = RenderMode.Transparent };
        var count = 0;
        for (var row = 0; row < 5; row++)
        {
            // Eight columns in five rows make 40 copies. Column 4 lands at x = 5.2 + 20 = 25.2,
            // far to the side of the camera at x = 0, while columns -3 to 3 span -3.9 to 3.9.
            for (var column = -3; column <= 4; column++)
            {
                // The last column stands outside the view.
                var position = new Vector3(column * 1.3f + (column == 4 ? 20f : 0f), (row - 2) * 1.3f, row % 2);
                // The striped middle row splits the pink copies into rows 0 to 1 and rows 3 to 4,
                // so the material changes in the middle of the room.
                var material = row == 2 ? striped : pink;
                // Row 3 is tested first, so its copy in column -3 is stretched and not mirrored;
                // the other four rows have a mirrored copy there. The uneven stretch matters
                // because normals then need more than the plain turn of the copy.
                var scale = row == 3 ? new Vector3(1.2f, 0.6f, 1f) : column == -3 ? new Vector3(-1f, 1f, 1f) : Vector3.One;
                Add(world, box, material, position, Quaternion.CreateFromYawPitchRoll(column * 0.4f, row * 0.3f, 0f), scale);
                count++;
            }
        }
        // Stands at z = -2, nearer to the camera at z = -10 than the solid copies at z = 0 and 1,
        // so those show through it and a wrong drawing order would change the picture.
        Add(world, box, glass, new Vector3(0.65f, 0.65f, -2f), Quaternion.Identity, new Vector3(1.5f));
        // Adds the glass copy to the 40 counted ones, giving 41.
        return count + 1;
    }

    private static void Add(World world, Mesh mesh, Material material, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var copy = new SceneObject(world, material.Name);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        copy.Transform.LocalScale = scale;
        copy.AddComponent<MeshFilter>().SharedMesh = mesh;
        copy.AddComponent<MeshRenderer>().SharedMaterial = material;
    }

    /// <summary>
    /// Counts pixels where red, green or blue is more than step apart; alpha is not compared. The
    /// loops use the size of a, so b must be at least as large.
    /// </summary>
    private static int Differing(Picture a, Picture b, int step)
    {
        var count = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var p = a[x, y];
                var q = b[x, y];
                if (Math.Abs(p.R - q.R) > step || Math.Abs(p.G - q.G) > step || Math.Abs(p.B - q.B) > step)
                    count++;
            }
        }
        return count;
    }

    private Picture Capture(RaylibHost host, string name)
    {
        var path = Path.Combine(folder, name);
        // Asks for the capture before Step draws the frame; the file is loaded only once that Step
        // has succeeded.
        host.CaptureNextFrame(path);
        Assert.True(host.Step(), "the window closed");
        return Picture.Load(path);
    }
}
