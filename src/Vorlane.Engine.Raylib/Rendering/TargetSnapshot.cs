using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Rendering;

namespace Vorlane.Engine.Raylib.Rendering;

/// <summary>
/// What a camera last drew into its render target: its view and every entry's mesh, material settings,
/// sprite and transform. When a frame's list matches, the picture in the target is still right and the
/// camera is not drawn again; particles always count as changed. The lists are reused, so checking
/// allocates nothing.
/// </summary>
public sealed class TargetSnapshot
{
    private List<DrawKey> drawn = [];
    private List<DrawKey> wanted = [];
    private ViewKey drawnView;
    private ViewKey wantedView;
    private bool valid;
    private bool changing;

    /// <summary>Starts collecting a frame's view; call <see cref="Add"/> for each entry, then <see cref="Unchanged"/>.</summary>
    public void Begin(Camera camera, int width, int height, in SceneLighting lighting)
    {
        wanted.Clear();
        changing = false;
        wantedView = new ViewKey(
            camera.Transform.Position,
            camera.Transform.Rotation,
            camera.FieldOfView,
            camera.NearClip,
            camera.FarClip,
            camera.PixelRect,
            camera.ClearFlags,
            camera.BackgroundColor,
            width,
            height,
            lighting);
    }

    public void Add(in RenderEntry entry)
    {
        if (entry.Kind == RenderEntryKind.Particles)
        {
            changing = true;
            return;
        }
        var material = entry.Material;
        var texture = entry.Kind == RenderEntryKind.Sprite ? entry.Sprite?.Texture : material.MainTexture;
        wanted.Add(new DrawKey(
            entry.Kind,
            entry.Mesh,
            entry.Mesh?.Version ?? 0,
            entry.Sprite,
            entry.Quad,
            material,
            material.Color,
            material.Emission,
            texture,
            texture?.Version ?? 0,
            material.TextureScale,
            material.TextureOffset,
            material.Unlit,
            material.DoubleSided,
            entry.World,
            entry.Tint,
            entry.RenderQueue));
    }

    /// <summary>True when the target already holds this frame's picture; otherwise the frame becomes the one drawn.</summary>
    public bool Unchanged()
    {
        var same = valid && !changing && wantedView == drawnView && Same(wanted, drawn);
        if (same)
            return true;
        (drawn, wanted) = (wanted, drawn);
        drawnView = wantedView;
        valid = !changing;
        return false;
    }

    /// <summary>Forgets the picture, so the next frame draws.</summary>
    public void Invalidate() => valid = false;

    private static bool Same(List<DrawKey> a, List<DrawKey> b)
    {
        if (a.Count != b.Count)
            return false;
        for (var i = 0; i < a.Count; i++)
        {
            if (!a[i].Equals(b[i]))
                return false;
        }
        return true;
    }

    private readonly record struct ViewKey(
        Vector3 Position,
        Quaternion Rotation,
        float FieldOfView,
        float Near,
        float Far,
        System.Drawing.RectangleF Pixels,
        CameraClearFlags Clear,
        Vector4 Background,
        int Width,
        int Height,
        SceneLighting Lighting);

    private readonly record struct DrawKey(
        RenderEntryKind Kind,
        Mesh? Mesh,
        int MeshVersion,
        Sprite? Sprite,
        SpriteQuad Quad,
        Material Material,
        Color Color,
        Color Emission,
        Texture? Texture,
        int TextureVersion,
        Vector2 Scale,
        Vector2 Offset,
        bool Unlit,
        bool DoubleSided,
        Matrix4x4 World,
        Color Tint,
        int RenderQueue);
}
