using System.Runtime.InteropServices;
using Raylib_cs;
using Vorlane.Engine.Cameras;
using static Raylib_cs.Raylib;
using EngineFilterMode = Vorlane.Engine.Rendering.FilterMode;
using EngineMesh = Vorlane.Engine.Rendering.Mesh;
using EngineTexture = Vorlane.Engine.Rendering.Texture;
using EngineWrapMode = Vorlane.Engine.Rendering.WrapMode;

namespace Vorlane.Engine.Raylib.Rendering;

/// <summary>
/// The GPU copies of the engine's meshes, textures and render targets, uploaded on first use and again
/// whenever their version changes; copies nobody drew for a while are released.
/// </summary>
public sealed class GpuCache : IDisposable
{
    /// <summary>Frames a copy may go unused before it is released (about ten seconds at 60 frames a second).</summary>
    public const int UnusedFramesBeforeRelease = 600;

    private readonly Dictionary<EngineMesh, MeshEntry> meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<EngineTexture, TextureEntry> textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<RenderTexture, TargetEntry> targets = new(ReferenceEqualityComparer.Instance);
    // Sized for a level's worth of copies so a release sweep does not grow it mid-play.
    private readonly List<object> stale = new(256);
    private int frame;

    public int MeshCount => meshes.Count;

    public int TextureCount => textures.Count;

    public int TargetCount => targets.Count;

    /// <summary>raylib's 1×1 white texture, for surfaces without a picture.</summary>
    public static Texture2D White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public GpuMesh Mesh(EngineMesh mesh)
    {
        if (meshes.TryGetValue(mesh, out var entry) && entry.Version == mesh.Version)
        {
            entry.LastUsed = frame;
            return entry.Gpu;
        }
        entry?.Gpu.Dispose();
        var colors = mesh.Colors is { } meshColors ? ToVectors(meshColors) : [];
        var gpu = GpuMesh.Upload(mesh.Vertices, mesh.Normals, mesh.Uvs, colors, mesh.Indices, clockwiseFront: true);
        meshes[mesh] = new MeshEntry(gpu, mesh.Version) { LastUsed = frame };
        return gpu;
    }

    public unsafe Texture2D Texture(EngineTexture texture)
    {
        if (textures.TryGetValue(texture, out var entry))
        {
            entry.LastUsed = frame;
            if (entry.Version == texture.Version)
                return entry.Gpu;
            // Video frames and painted pictures change every frame: refresh the pixels in place.
            if (entry.Gpu.Mipmaps == 1)
            {
                fixed (byte* pixels = texture.PixelBytes)
                    UpdateTexture(entry.Gpu, pixels);
                entry.Version = texture.Version;
                return entry.Gpu;
            }
            UnloadTexture(entry.Gpu);
        }
        var gpu = Upload(texture);
        // A picture read from a file lets its pixels go once uploaded. Its GPU copy is then the only decoded one and
        // stays: releasing it would decode the file again on the frame it is next drawn.
        var onlyCopy = texture.ReleasePixels();
        textures[texture] = new TextureEntry(gpu, texture.Version) { LastUsed = frame, OnlyCopy = onlyCopy };
        return gpu;
    }

    /// <summary>The GPU target a camera draws into; remembered on the engine object as its backend handle.</summary>
    public RenderTexture2D Target(RenderTexture target)
    {
        if (targets.TryGetValue(target, out var entry))
        {
            entry.LastUsed = frame;
            return entry.Gpu;
        }
        var gpu = LoadRenderTexture(target.Width, target.Height);
        SetTextureFilter(gpu.Texture, TextureFilter.Bilinear);
        SetTextureWrap(gpu.Texture, TextureWrap.Clamp);
        targets[target] = new TargetEntry(gpu) { LastUsed = frame };
        target.BackendHandle = gpu;
        return gpu;
    }

    /// <summary>What was last drawn into the GPU copy of <paramref name="target"/>; a new copy starts with none.</summary>
    public TargetSnapshot Snapshot(RenderTexture target)
    {
        Target(target);
        return targets[target].Snapshot;
    }

    /// <summary>Call once a frame after drawing.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 60 != 0)
            return;
        Release(meshes, static entry => entry.Gpu.Dispose());
        Release(textures, static entry => UnloadTexture(entry.Gpu));
        Release(targets, static entry => UnloadRenderTexture(entry.Gpu));
    }

    public void Dispose()
    {
        foreach (var entry in meshes.Values)
            entry.Gpu.Dispose();
        foreach (var entry in textures.Values)
            UnloadTexture(entry.Gpu);
        foreach (var (target, entry) in targets)
        {
            UnloadRenderTexture(entry.Gpu);
            target.BackendHandle = null;
        }
        meshes.Clear();
        textures.Clear();
        targets.Clear();
    }

    private void Release<TKey, TEntry>(Dictionary<TKey, TEntry> entries, Action<TEntry> unload)
        where TKey : notnull
        where TEntry : Entry
    {
        stale.Clear();
        foreach (var (key, entry) in entries)
        {
            if (!entry.OnlyCopy && frame - entry.LastUsed > UnusedFramesBeforeRelease)
                stale.Add(key);
        }
        foreach (var key in stale)
        {
            unload(entries[(TKey)key]);
            entries.Remove((TKey)key);
            if (key is RenderTexture target)
                target.BackendHandle = null;
        }
    }

    private static unsafe Texture2D Upload(EngineTexture texture)
    {
        Texture2D gpu;
        fixed (byte* pixels = texture.PixelBytes)
        {
            var image = new Raylib_cs.Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = LoadTextureFromImage(image);
        }
        if (texture.FilterMode == EngineFilterMode.Trilinear)
            GenTextureMipmaps(ref gpu);
        SetTextureFilter(gpu, texture.FilterMode switch
        {
            EngineFilterMode.Point => TextureFilter.Point,
            EngineFilterMode.Trilinear => TextureFilter.Trilinear,
            _ => TextureFilter.Bilinear,
        });
        SetTextureWrap(gpu, texture.WrapMode == EngineWrapMode.Clamp ? TextureWrap.Clamp : TextureWrap.Repeat);
        return gpu;
    }

    private static System.Numerics.Vector4[] ToVectors(Vorlane.Engine.Rendering.Color[] colors)
    {
        var vectors = new System.Numerics.Vector4[colors.Length];
        for (var i = 0; i < colors.Length; i++)
            vectors[i] = colors[i].ToVector4();
        return vectors;
    }

    private abstract class Entry
    {
        public int LastUsed { get; set; }

        /// <summary>Kept however long it goes unused.</summary>
        public bool OnlyCopy { get; init; }
    }

    private sealed class MeshEntry(GpuMesh gpu, int version) : Entry
    {
        public GpuMesh Gpu { get; } = gpu;

        public int Version { get; } = version;
    }

    private sealed class TextureEntry(Texture2D gpu, int version) : Entry
    {
        public Texture2D Gpu { get; } = gpu;

        public int Version { get; set; } = version;
    }

    private sealed class TargetEntry(RenderTexture2D gpu) : Entry
    {
        public RenderTexture2D Gpu { get; } = gpu;

        public TargetSnapshot Snapshot { get; } = new();
    }
}
