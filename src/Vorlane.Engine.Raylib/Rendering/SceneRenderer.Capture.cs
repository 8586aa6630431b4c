/*
 * Records each camera pass as data beside the real drawing. DrawCamera sets the shared field
 * capturing from StartCapture, or to null when nothing is recording. DrawMeshEntry then adds one
 * finished draw per mesh, while sprites and particles first open a draw through CaptureQuads and
 * fill it corner by corner from Vertex.
 */
using System.Numerics;
using Raylib_cs;
using Vorlane.Engine.Cameras;
using EngineMaterial = Vorlane.Engine.Rendering.Material;
using EngineMesh = Vorlane.Engine.Rendering.Mesh;
using EngineTexture = Vorlane.Engine.Rendering.Texture;

namespace Vorlane.Engine.Raylib.Rendering;

/// <summary>Writing a frame's draws into a <see cref="FrameCapture"/> (benchmarks only; costs nothing otherwise).</summary>
public sealed partial class SceneRenderer
{
    private CapturedPass? capturing;
    private CapturedDraw? capturingQuads;

    /// <summary>
    /// Reads the projection and view back from rlgl and the lights from the list, so it must run
    /// after DrawCamera has loaded both matrices and the list is built.
    /// </summary>
    private CapturedPass StartCapture(FrameCapture recording, Camera camera, int x, int y, int width, int height, int targetWidth, int targetHeight, Vector3 eye)
    {
        var pass = new CapturedPass
        {
            Target = camera.TargetTexture,
            X = x,
            Y = y,
            Width = width,
            Height = height,
            TargetWidth = targetWidth,
            TargetHeight = targetHeight,
            ClearFlags = camera.ClearFlags,
            Background = camera.BackgroundColor,
            Projection = Rlgl.GetMatrixProjection(),
            View = Rlgl.GetMatrixModelview(),
            Eye = eye,
            Lighting = LightingFrom(list.Lights),
        };
        recording.Passes.Add(pass);
        return pass;
    }

    /// <summary>
    /// Takes the values the shader was given: the diffuse colour already rounded through bytes, the
    /// model matrix in raylib's layout, and the cut chosen for the screen size.
    /// </summary>
    private void CaptureMesh(EngineMesh mesh, EngineMaterial surface, Vector4 diffuse, in Matrix4x4 model, bool transparent)
    {
        capturingQuads = null;
        capturing?.Draws.Add(new CapturedDraw
        {
            Mesh = mesh,
            Diffuse = diffuse,
            Texture = surface.MainTexture,
            Lighting = surface.Unlit ? 0f : 1f,
            Emission = new Vector3(surface.Emission.R, surface.Emission.G, surface.Emission.B),
            TextureScale = surface.TextureScale,
            TextureOffset = surface.TextureOffset,
            Model = model,
            CullBackFaces = !surface.DoubleSided,
            Transparent = transparent,
        });
    }

    private void CaptureQuads(EngineTexture? texture, bool transparent)
    {
        if (capturing is null)
            return;
        // The draw joins the pass while still empty; its corners arrive later through this same
        // reference.
        capturingQuads = new CapturedDraw { Texture = texture, Transparent = transparent };
        capturing.Draws.Add(capturingQuads);
    }

    private void CaptureCorner(Vector3 position, float u, float v, Raylib_cs.Color color) =>
        capturingQuads?.Corners.Add((position, new Vector2(u, v), color));
}
