using System.Numerics;
using Raylib_cs;
using Vorlane.Engine.Rendering;
using EngineMaterial = Vorlane.Engine.Rendering.Material;
using EngineMesh = Vorlane.Engine.Rendering.Mesh;

namespace Vorlane.Engine.Raylib.Rendering;

/// <summary>
/// Meshes go straight to the GPU with the lit shader kept bound: per entry only the transforms are sent,
/// and the material's colour, texture and settings, the mesh's vertex array and the culling state only
/// when they change. The list arrives sorted by material and mesh, so most of those stay put. Sprites and
/// particles go through raylib's quad batch; switching between the two flushes the batch once.
/// </summary>
public sealed partial class SceneRenderer
{
    private Matrix4x4 viewProjection;
    private bool meshStateBound;
    private bool quadsPending;
    private uint boundVertexArray;
    private uint boundTexture;
    private int cullingState;

    /// <summary>Starts a camera's pass; <paramref name="cameraViewProjection"/> is in raylib's layout.</summary>
    private void BeginPass(in Matrix4x4 cameraViewProjection)
    {
        viewProjection = cameraViewProjection;
        meshStateBound = false;
        quadsPending = false;
        cullingState = -1;
    }

    private void BeginQuads()
    {
        EndMeshes();
        quadsPending = true;
        // The batch draws both sides of its quads.
        SetCulling(false);
    }

    private void BeginMeshes()
    {
        if (meshStateBound)
            return;
        if (quadsPending)
        {
            Rlgl.DrawRenderBatchActive();
            quadsPending = false;
        }
        Rlgl.EnableShader(shader.Shader.Id);
        Rlgl.ActiveTextureSlot(0);
        boundVertexArray = 0;
        boundTexture = uint.MaxValue;
        meshStateBound = true;
    }

    private void EndMeshes()
    {
        if (!meshStateBound)
            return;
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexBufferElement();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        meshStateBound = false;
    }

    /// <summary>Draws what is queued (meshes are drawn at once, quads wait in the batch) before a state change.</summary>
    private void FlushPass()
    {
        EndMeshes();
        if (quadsPending)
            Rlgl.DrawRenderBatchActive();
        quadsPending = false;
    }

    private void SetCulling(bool cull)
    {
        var wanted = cull ? 1 : 0;
        if (cullingState == wanted)
            return;
        cullingState = wanted;
        if (cull)
            Rlgl.EnableBackfaceCulling();
        else
            Rlgl.DisableBackfaceCulling();
    }

    private unsafe void DrawMeshEntry(in RenderEntry entry, EngineMesh mesh, EngineMaterial surface, bool transparent)
    {
        var gpu = cache.Mesh(mesh);
        DrawnTriangles += gpu.TriangleCount;
        MeshDrawCalls++;
        BeginMeshes();
        SetCulling(!surface.DoubleSided);
        var diffuse = ApplySurface(shader, entry, surface, transparent);

        var model = GlSpace.ForRaylib(GlSpace.Model(entry.World));
        shader.SetTransforms(model, Raymath.MatrixMultiply(model, viewProjection));
        if (capturing is not null)
            CaptureMesh(mesh, surface, diffuse, model, transparent);

        var raylibMesh = gpu.Mesh;
        BindVertexArray(raylibMesh.VaoId);
        if (raylibMesh.Indices != null)
            Rlgl.DrawVertexArrayElements(0, raylibMesh.TriangleCount * 3, null);
        else
            Rlgl.DrawVertexArray(0, raylibMesh.VertexCount);
    }

    /// <summary>Sends the material's colour, texture and settings to <paramref name="target"/>, which is the shader in use; returns the colour sent.</summary>
    private Vector4 ApplySurface(LitShader target, in RenderEntry entry, EngineMaterial surface, bool transparent)
    {
        // The colour goes through bytes as a raylib material colour does, so pictures match raylib's own drawing.
        var tint = ToRay(transparent ? surface.Color * entry.Tint : (surface.Color * entry.Tint).WithAlpha(1f));
        var diffuse = new Vector4(tint.R / 255f, tint.G / 255f, tint.B / 255f, tint.A / 255f);
        target.SetDiffuse(diffuse);
        var texture = surface.MainTexture is { } picture ? cache.Texture(picture).Id : GpuCache.White.Id;
        if (texture != boundTexture)
        {
            Rlgl.EnableTexture(texture);
            boundTexture = texture;
        }
        target.SetLightingAmount(surface.Unlit ? 0f : 1f);
        target.SetEmission(new Vector3(surface.Emission.R, surface.Emission.G, surface.Emission.B));
        target.SetTextureTransform(surface.TextureScale, surface.TextureOffset);
        return diffuse;
    }

    private void BindVertexArray(uint vertexArray)
    {
        if (vertexArray == boundVertexArray)
            return;
        Rlgl.EnableVertexArray(vertexArray);
        boundVertexArray = vertexArray;
    }
}
