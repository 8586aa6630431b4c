using System.Runtime.InteropServices;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;

namespace Vorlane.Engine.UI;

/// <summary>
/// Flattens every enabled canvas of a world into draw commands in screen pixels: canvases by sorting order, then each
/// tree depth first with later siblings on top. Rebuild it each frame after the world's tick; it reuses its storage,
/// so a steady UI allocates nothing. A backend draws <see cref="Commands"/> in order and needs no other UI type.
/// Triangles arrive in screen space with y down, so their winding is mirrored: draw them without face culling.
/// </summary>
public sealed class UiDrawList
{
    private readonly List<UiDrawCommand> commands = new();
    private readonly List<UiVertex> vertices = new();

    public ReadOnlySpan<UiDrawCommand> Commands => CollectionsMarshal.AsSpan(commands);

    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public int Count => commands.Count;

    public int VertexCount => vertices.Count;

    /// <summary>The screen size the list was built for.</summary>
    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    /// <summary>The vertices of one command.</summary>
    public ReadOnlySpan<UiVertex> VerticesOf(in UiDrawCommand command) => Vertices.Slice(command.VertexStart, command.VertexCount);

    public void Clear()
    {
        commands.Clear();
        vertices.Clear();
    }

    public void Build(World world)
    {
        Clear();
        var screen = Screen.Of(world);
        ScreenWidth = screen.Width;
        ScreenHeight = screen.Height;
        var root = UiLayout.Root(screen);
        var canvases = UiContext.Of(world).Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsActiveAndEnabled)
            {
                Visit(canvas.SceneObject, root, isCanvasRoot: true);
            }
        }
    }

    internal void AddCommand(in UiDrawCommand command) => commands.Add(command);

    internal void AddVertex(in UiVertex vertex) => vertices.Add(vertex);

    private void Visit(SceneObject obj, in UiNode parent, bool isCanvasRoot)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return;
        }

        // A nested canvas is drawn on its own, in its own sorting order (and not at all while disabled).
        if (!isCanvasRoot && obj.GetComponent<Canvas>() is not null)
        {
            return;
        }

        var node = UiLayout.Child(parent, obj, isCanvasRoot);
        if (node.Alpha > 0f && !(node.HasClip && IsEmpty(node)))
        {
            var components = obj.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic graphic && graphic.Enabled && !graphic.IsDestroyed)
                {
                    graphic.AppendDrawCommands(this, node);
                }
            }
        }

        var transform = obj.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            Visit(transform.GetChild(i).SceneObject, node, isCanvasRoot: false);
        }
    }

    private static bool IsEmpty(in UiNode node) => node.Clip.Width <= 0f || node.Clip.Height <= 0f;
}
