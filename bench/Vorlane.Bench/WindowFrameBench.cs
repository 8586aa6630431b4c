/*
 * Times the same scene twice in one process, first through the engine's host and then through
 * direct raylib calls, and prints both means and their ratio. MeasureEngine and MeasureBare each
 * open their own window, one after the other, and share the camera, the cube layout and the Time
 * loop. The comparison holds only while size, colour, lens and frame limits agree on both sides,
 * so a change to one scene belongs in the other too.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.Raylib.Hosting;
using Vorlane.Engine.Raylib.Rendering;
using Vorlane.Engine.Raylib.Windowing;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Meshes;
using static Raylib_cs.Raylib;
using EngineColor = Vorlane.Engine.Rendering.Color;
using EngineMaterial = Vorlane.Engine.Rendering.Material;

namespace Vorlane.Bench;

/// <summary>
/// Frame time of the desktop renderer drawing 500 lit cubes, against a bare raylib loop drawing the
/// same cubes with the same shader in the same run: the ratio is what the engine and renderer cost.
/// Run: dotnet run -c Release --project bench/Vorlane.Bench -- window [frames]
/// </summary>
internal static class WindowFrameBench
{
    public const string Command = "window";

    private const int Cubes = 500;
    private const int Columns = 25;
    private const int Width = 540;
    private const int Height = 1080;
    private const int WarmUpFrames = 60;

    private static readonly Vector3 CameraPosition = new(0f, 9f, -22f);
    /// <summary>
    /// Pitched by 20 degrees, with no yaw or roll.
    /// </summary>
    private static readonly Quaternion CameraRotation = Quaternion.CreateFromYawPitchRoll(0f, 20f * (MathF.PI / 180f), 0f);

    public static void Run(string[] args)
    {
        var frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 600;
        var engine = MeasureEngine(frames);
        var bare = MeasureBare(frames);
        Console.WriteLine($"{Cubes} lit cubes, {frames} frames after {WarmUpFrames} to warm up, {Width}x{Height}, no vsync");
        Console.WriteLine($"engine renderer: {engine:F3} ms a frame");
        Console.WriteLine($"bare raylib loop: {bare:F3} ms a frame");
        // Engine time over bare time: 3 ms against 2 ms prints 1.50, and 1.00 would mean no added
        // cost.
        Console.WriteLine($"ratio: {engine / bare:F2}");
    }

    /// <summary>
    /// Lays the cubes out in rows of 25, 1.2 apart, using integer division for the row: index 26 is
    /// column 1 of row 1, at x -13.8 and z 1.2. The 500 cubes fill 20 rows.
    /// </summary>
    private static Vector3 CubePosition(int index) =>
        new(((index % Columns) - (Columns / 2f)) * 1.2f, 0f, (index / Columns) * 1.2f);

    private static double MeasureEngine(int frames)
    {
        var world = new World();
        var camera = new SceneObject(world, "Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = CameraPosition;
        camera.Transform.Rotation = CameraRotation;
        camera.AddComponent<Camera>().FocalLength = 18f;
        var material = new EngineMaterial("Cube") { Color = EngineColor.FromHex("#F2A7B8") };
        // All cubes share one mesh and one material, as the bare loop draws a single mesh and
        // material throughout.
        var mesh = Shapes.Box(0.8f);
        for (var i = 0; i < Cubes; i++)
        {
            var cube = new SceneObject(world, "Cube");
            cube.Transform.Position = CubePosition(i);
            cube.AddComponent<MeshFilter>().SharedMesh = mesh;
            cube.AddComponent<MeshRenderer>().SharedMaterial = material;
        }

        // Vertical sync and the frame cap are off, since either would hide the real cost by
        // waiting. The host is disposed on return, before the bare measurement opens its window.
        using var host = RaylibHost.Open(world, new RaylibHostOptions
        {
            Window = new WindowOptions { Title = "Vorlane bench: engine", RequestedSize = new WindowSize(Width, Height), VerticalSync = false, Multisampling = false },
            Audio = false,
            TargetFramesPerSecond = 0,
            FontPath = RepositoryFont(),
        });
        return Time(frames, () => host.Step());
    }

    private static double MeasureBare(int frames)
    {
        SetConfigFlags(0);
        InitWindow(Width, Height, "Vorlane bench: bare raylib");
        SetTargetFPS(0);
        var shader = LitShader.Load();
        var cube = GenMeshCube(0.8f, 0.8f, 0.8f);
        var material = LoadMaterialDefault();
        material.Shader = shader.Shader;
        unsafe
        {
            // The same colour as the engine's #F2A7B8, written in decimal.
            material.Maps[(int)MaterialMapIndex.Diffuse].Color = new Raylib_cs.Color(242, 167, 184, 255);
        }

        var (eye, target, up) = GlSpace.Camera(CameraPosition, CameraRotation);
        // The 18 has to match the FocalLength set in MeasureEngine, or the two views would cover
        // different areas.
        var view = new Camera3D(eye, target, up, GlSpace.VerticalFieldOfViewDegrees(18f), CameraProjection.Perspective);
        shader.SetViewPosition(eye);
        var transforms = new Matrix4x4[Cubes];
        // Matrices are worked out once, ahead of the clock, because the cubes stand still; the
        // loop then times drawing alone.
        for (var i = 0; i < Cubes; i++)
            transforms[i] = GlSpace.ForRaylib(Matrix4x4.CreateTranslation(GlSpace.Point(CubePosition(i))));
        var milliseconds = Time(frames, () =>
        {
            BeginDrawing();
            ClearBackground(new Raylib_cs.Color(250, 237, 230, 255));
            BeginMode3D(view);
            foreach (var transform in transforms)
                DrawMesh(cube, material, transform);
            EndMode3D();
            EndDrawing();
            return true;
        });
        UnloadMesh(cube);
        // GPU objects go before the context that owns them.
        shader.Dispose();
        CloseWindow();
        return milliseconds;
    }

    /// <summary>
    /// Walks up from the program's folder to the first parent that holds the content font, so it
    /// works from a nested build folder. If none does, the host's default path is used.
    /// </summary>
    private static string RepositoryFont()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var font = Path.Combine(folder.FullName, "content", "fonts", "Comfortaa-Bold.ttf");
            if (File.Exists(font))
                return font;
        }

        return new RaylibHostOptions().FontPath;
    }

    /// <summary>
    /// Runs the warm-up frames unclocked, then returns the mean milliseconds of the timed ones;
    /// frames must be above zero. The delegate's result is ignored.
    /// </summary>
    private static double Time(int frames, Func<bool> frame)
    {
        for (var i = 0; i < WarmUpFrames; i++)
            frame();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
            frame();
        return clock.Elapsed.TotalMilliseconds / frames;
    }
}
