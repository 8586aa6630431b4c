using System.Numerics;
using Vorlane.Engine.Cameras;

namespace Vorlane.Engine.Raylib.Rendering;

/// <summary>One camera's drawing in a captured frame; matrices in raylib's layout.</summary>
public sealed class CapturedPass
{
    /// <summary>The picture drawn into, or null for the screen.</summary>
    public RenderTexture? Target { get; init; }

    /// <summary>True when the target kept its last picture this frame and nothing was drawn.</summary>
    public bool Reused { get; set; }

    public int X { get; init; }

    public int Y { get; init; }

    public int Width { get; init; }

    public int Height { get; init; }

    public int TargetWidth { get; init; }

    public int TargetHeight { get; init; }

    public CameraClearFlags ClearFlags { get; init; }

    public Vector4 Background { get; init; }

    public Matrix4x4 Projection { get; init; }

    public Matrix4x4 View { get; init; }

    public Vector3 Eye { get; init; }

    public SceneLighting Lighting { get; init; }

    public List<CapturedDraw> Draws { get; } = [];
}
