using Vorlane.Engine.UI;

namespace Vorlane.Engine.Raylib.Rendering;

/// <summary>
/// Everything one frame drew, as the renderers sent it: each camera pass with its meshes, quads and
/// uniforms, then the UI's commands. A benchmark replays it in a bare raylib loop to compare our
/// renderer with raylib's own drawing of the same content.
/// </summary>
public sealed class FrameCapture
{
    public List<CapturedPass> Passes { get; } = [];

    public List<UiDrawCommand> UiCommands { get; } = [];

    public UiVertex[] UiVertices { get; set; } = [];

    public int ScreenWidth { get; set; }

    public int ScreenHeight { get; set; }

    /// <summary>True once a frame has been written into it.</summary>
    public bool Complete { get; set; }
}
