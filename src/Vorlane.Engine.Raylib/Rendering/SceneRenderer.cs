using System.Numerics;
using Raylib_cs;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.Rendering;
using static Raylib_cs.Raylib;
using EngineColor = Vorlane.Engine.Rendering.Color;
using EngineMaterial = Vorlane.Engine.Rendering.Material;
using RayColor = Raylib_cs.Color;

namespace Vorlane.Engine.Raylib.Rendering;

/// <summary>
/// Draws every camera of a world: those with a render target first, then the screen cameras, each
/// lowest depth first; within a camera the opaque entries, then the transparent ones back to front.
/// Everything is converted from the engine's left-handed world by mirroring z.
/// </summary>
public sealed partial class SceneRenderer : IDisposable
{
    private readonly GpuCache cache;
    private readonly LitShader shader;
    private readonly SceneRenderList list = new();
    private readonly List<Camera> ordered = [];
    private bool disposed;

    public SceneRenderer(GpuCache gpuCache)
    {
        cache = gpuCache;
        shader = LitShader.Load();
        instancedShader = LitShader.LoadInstanced();
    }

    /// <summary>Entries drawn in the last frame, over all cameras.</summary>
    public int DrawnEntries { get; private set; }

    /// <summary>Mesh triangles drawn in the last frame, over all cameras.</summary>
    public int DrawnTriangles { get; private set; }

    /// <summary>Mesh draw calls in the last frame: one per entry, or one per run of copies drawn instanced.</summary>
    public int MeshDrawCalls { get; private set; }

    /// <summary>When set and not yet complete, the next frame's draws are written into it.</summary>
    public FrameCapture? Capture { get; set; }

    private FrameCapture? Recording => Capture is { Complete: false } capture ? capture : null;

    /// <summary>Draws into the current frame (between BeginDrawing and EndDrawing); the screen is cleared first.</summary>
    public void Draw(World world, int screenWidth, int screenHeight)
    {
        if (Recording is { } recording)
        {
            recording.Passes.Clear();
            recording.ScreenWidth = screenWidth;
            recording.ScreenHeight = screenHeight;
        }
        DrawnEntries = 0;
        DrawnTriangles = 0;
        MeshDrawCalls = 0;
        ordered.Clear();
        var cameras = Camera.AllCameras(world);
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].TargetTexture is not null)
                ordered.Add(cameras[i]);
        }
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].TargetTexture is null)
                ordered.Add(cameras[i]);
        }
        ClearBackground(RayColor.Black);
        foreach (var camera in ordered)
        {
            if (camera.IsDestroyed || !camera.IsActiveAndEnabled)
                continue;
            if (camera.TargetTexture is { } target)
                DrawIntoTarget(world, camera, target);
            else
                DrawCamera(world, camera, screenWidth, screenHeight);
        }
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        shader.Dispose();
        instancedShader?.Dispose();
        instances.Dispose();
        lightInstances.Dispose();
    }

    /// <summary>
    /// A camera drawing into a picture draws only when what it sees changed: the picture keeps the last
    /// frame otherwise. A target shared by several cameras is drawn every frame.
    /// </summary>
    private void DrawIntoTarget(World world, Camera camera, RenderTexture target)
    {
        list.Build(world, camera.Transform.Position, camera.CullingMask);
        var snapshot = cache.Snapshot(target);
        var reused = false;
        if (SharesTarget(camera, target))
        {
            snapshot.Invalidate();
        }
        else
        {
            snapshot.Begin(camera, target.Width, target.Height, LightingFrom(list.Lights));
            // Indexed: foreach over the read-only lists would box their enumerators every frame.
            for (var i = 0; i < list.Opaque.Count; i++)
                snapshot.Add(list.Opaque[i]);
            for (var i = 0; i < list.Transparent.Count; i++)
                snapshot.Add(list.Transparent[i]);
            reused = snapshot.Unchanged();
            // A capture records the picture's content even when it is reused, so a replay can draw it once.
            if (reused && Recording is null)
                return;
        }
        BeginTextureMode(cache.Target(target));
        DrawCamera(world, camera, target.Width, target.Height, listBuilt: true);
        EndTextureMode();
        if (capturing is not null)
            capturing.Reused = reused;
    }

    private bool SharesTarget(Camera camera, RenderTexture target)
    {
        foreach (var other in ordered)
        {
            if (!ReferenceEquals(other, camera) && ReferenceEquals(other.TargetTexture, target) && !other.IsDestroyed && other.IsActiveAndEnabled)
                return true;
        }
        return false;
    }

    private void DrawCamera(World world, Camera camera, int targetWidth, int targetHeight, bool listBuilt = false)
    {
        var pixels = camera.PixelRect;
        var x = (int)MathF.Round(pixels.X);
        var width = Math.Max(1, (int)MathF.Round(pixels.Width));
        var height = Math.Max(1, (int)MathF.Round(pixels.Height));
        // The engine counts viewport rows from the top, OpenGL from the bottom.
        var y = targetHeight - (int)MathF.Round(pixels.Y) - height;
        var fullTarget = x == 0 && y == 0 && width == targetWidth && height == targetHeight;

        Rlgl.DrawRenderBatchActive();
        Clear(camera, x, y, width, height, fullTarget, targetHeight);
        Rlgl.Viewport(x, y, width, height);

        var (eye, lookAt, up) = GlSpace.Camera(camera.Transform.Position, camera.Transform.Rotation);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Raymath.MatrixPerspective(camera.FieldOfView * (MathF.PI / 180f), (double)width / height, camera.NearClip, camera.FarClip));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Raymath.MatrixLookAt(eye, lookAt, up));
        Rlgl.EnableDepthTest();

        if (!listBuilt)
            list.Build(world, camera.Transform.Position, camera.CullingMask);
        var lighting = LightingFrom(list.Lights);
        shader.SetLighting(lighting);
        shader.SetViewPosition(eye);
        instancedShader?.SetLighting(lighting);
        instancedShader?.SetViewPosition(eye);
        capturing = Recording is { } recording ? StartCapture(recording, camera, x, y, width, height, targetWidth, targetHeight, eye) : null;
        var frustum = new ViewFrustum(camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView, (float)width / height, camera.NearClip, camera.FarClip);
        var view = new ViewBasis(GlSpace.Direction(camera.Transform.Right), GlSpace.Direction(camera.Transform.Up));
        BeginDetail(camera, height);
        BeginPass(Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        for (var i = 0; i < list.Opaque.Count;)
            i = DrawOpaqueFrom(i, frustum, view);
        FlushPass();
        Rlgl.DisableDepthMask();
        for (var i = 0; i < list.Transparent.Count; i++)
            DrawEntry(list.Transparent[i], frustum, view, transparent: true);
        FlushPass();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();

        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(0, 0, targetWidth, targetHeight);
    }

    private static void Clear(Camera camera, int x, int y, int width, int height, bool fullTarget, int targetHeight)
    {
        if (camera.ClearFlags == CameraClearFlags.Nothing)
            return;
        if (!fullTarget)
            BeginScissorMode(x, targetHeight - y - height, width, height);
        if (camera.ClearFlags == CameraClearFlags.Depth)
        {
            // glClear honours the colour mask: masking colour clears depth alone.
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }
        else
        {
            ClearBackground(ToRay(EngineColor.FromVector4(camera.BackgroundColor)));
        }
        if (!fullTarget)
            EndScissorMode();
    }

    private void DrawEntry(in RenderEntry entry, in ViewFrustum frustum, in ViewBasis view, bool transparent)
    {
        var surface = entry.Material;
        switch (entry.Kind)
        {
            case RenderEntryKind.Mesh when entry.Mesh is { } mesh:
                if (entry.Renderer is { } renderer && !frustum.MayShow(renderer.Bounds))
                    return;
                DrawMeshEntry(entry, CutFor(mesh, entry.World), surface, transparent);
                break;
            case RenderEntryKind.Sprite when entry.Sprite is { } sprite:
                BeginQuads();
                DrawSprite(entry, sprite, surface, transparent);
                break;
            case RenderEntryKind.Particles when entry.Particles is { } particles:
                BeginQuads();
                DrawParticles(entry, particles, surface, view, transparent);
                break;
            default:
                return;
        }
        DrawnEntries++;
    }

    private static SceneLighting LightingFrom(IReadOnlyList<Light> lights)
    {
        var lighting = SceneLighting.WarmRoom;
        var found = 0;
        for (var i = 0; i < lights.Count && found < 2; i++)
        {
            var light = lights[i];
            if (light.Type != LightType.Directional || !light.IsActiveAndEnabled)
                continue;
            // The engine gives the way light travels; the shader wants the way towards the light.
            var towards = GlSpace.Direction(-light.Direction);
            var color = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
            lighting = found == 0
                ? lighting with { KeyLightDirection = towards, KeyLightColor = color }
                : lighting with { FillLightDirection = towards, FillLightColor = color };
            found++;
        }
        return lighting;
    }

    internal static RayColor ToRay(EngineColor color) => new(
        (byte)Math.Clamp((int)MathF.Round(color.R * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(color.G * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(color.B * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(color.A * 255f), 0, 255));

    /// <summary>The camera's right and up in OpenGL space, for quads that face the viewer.</summary>
    private readonly record struct ViewBasis(Vector3 Right, Vector3 Up);
}
