using Raylib_cs;
using Vorlane.Engine.Rendering;

namespace Vorlane.Engine.Raylib.Rendering;

/// <summary>
/// Runs of opaque copies of one mesh with one material and tint (the sorted list puts them side by
/// side: a video lock's ninety money bundles, a shelf of equal boxes) are drawn in one instanced call,
/// each copy's model matrix per instance. Transparent entries keep their back-to-front order one by one,
/// and a frame being captured is drawn one by one so the capture records every entry.
/// </summary>
public sealed partial class SceneRenderer
{
    /// <summary>Shorter runs gain too little over drawing one by one.</summary>
    public const int MinimumInstancedRun = 4;

    private readonly LitShader? instancedShader;
    private readonly InstanceBuffer instances = new();
    private readonly InstanceBuffer lightInstances = new();

    /// <summary>Draw runs of equal meshes instanced (when the driver took the instanced shader); off draws every entry by itself.</summary>
    public bool Instancing { get; set; } = true;

    /// <summary>Whether opaque groups are drawn nearest first (see <see cref="SceneRenderList.NearGroupsFirst"/>); on by default.</summary>
    public bool NearGroupsFirst
    {
        get => list.NearGroupsFirst;
        set => list.NearGroupsFirst = value;
    }

    /// <summary>True when runs are drawn instanced this frame.</summary>
    public bool DrawsInstanced => Instancing && instancedShader is not null;

    /// <summary>Draws the opaque entry at <paramref name="start"/>, or the run of copies it begins; returns the next index.</summary>
    private int DrawOpaqueFrom(int start, in ViewFrustum frustum, in ViewBasis view)
    {
        var end = DrawsInstanced && capturing is null ? RunEnd(start) : start + 1;
        if (end - start < MinimumInstancedRun)
        {
            DrawEntry(list.Opaque[start], frustum, view, transparent: false);
            return start + 1;
        }
        DrawInstancedRun(start, end, frustum);
        return end;
    }

    /// <summary>Where the run of entries that can share one instanced draw with the one at <paramref name="start"/> ends.</summary>
    private int RunEnd(int start)
    {
        var first = list.Opaque[start];
        if (first.Kind != RenderEntryKind.Mesh || first.Mesh is null || first.Renderer is null)
            return start + 1;
        var end = start + 1;
        while (end < list.Opaque.Count)
        {
            var next = list.Opaque[end];
            if (next.Kind != RenderEntryKind.Mesh || !ReferenceEquals(next.Mesh, first.Mesh) || !ReferenceEquals(next.Material, first.Material)
                || next.Tint != first.Tint || next.Renderer is null)
                break;
            end++;
        }
        return end;
    }

    private void DrawInstancedRun(int start, int end, in ViewFrustum frustum)
    {
        var first = list.Opaque[start];
        var mesh = first.Mesh!;
        var light = LightCuts ? mesh.Light : null;
        instances.Clear();
        lightInstances.Clear();
        for (var i = start; i < end; i++)
        {
            var entry = list.Opaque[i];
            if (!frustum.MayShow(entry.Renderer!.Bounds))
                continue;
            var model = GlSpace.ForRaylib(GlSpace.Model(entry.World));
            if (light is not null && ReferenceEquals(CutFor(mesh, entry.World), light))
                lightInstances.Add(model);
            else
                instances.Add(model);
        }
        DrawInstanced(first, mesh, instances);
        if (light is not null)
            DrawInstanced(first, light, lightInstances);
    }

    private unsafe void DrawInstanced(in RenderEntry first, Vorlane.Engine.Rendering.Mesh mesh, InstanceBuffer copies)
    {
        if (copies.Count == 0)
            return;
        var target = instancedShader!;
        var surface = first.Material;
        var gpu = cache.Mesh(mesh);
        DrawnEntries += copies.Count;
        DrawnTriangles += gpu.TriangleCount * copies.Count;
        MeshDrawCalls++;

        BeginMeshes();
        SetCulling(!surface.DoubleSided);
        Rlgl.EnableShader(target.Shader.Id);
        ApplySurface(target, first, surface, transparent: false);
        target.SetViewProjection(viewProjection);
        var raylibMesh = gpu.Mesh;
        BindVertexArray(raylibMesh.VaoId);
        copies.Attach(target.InstanceTransformLocation);
        if (raylibMesh.Indices != null)
            Rlgl.DrawVertexArrayElementsInstanced(0, raylibMesh.TriangleCount * 3, null, copies.Count);
        else
            Rlgl.DrawVertexArrayInstanced(0, raylibMesh.VertexCount, copies.Count);
        InstanceBuffer.Detach(target.InstanceTransformLocation);
        Rlgl.EnableShader(shader.Shader.Id);
    }
}
