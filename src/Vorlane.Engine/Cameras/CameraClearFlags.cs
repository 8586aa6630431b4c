namespace Vorlane.Engine.Cameras;

/// <summary>What a camera clears its target to before it draws.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1711", Justification = "The name the cameras, levels and tools all use; one choice, not a [Flags] set.")]
public enum CameraClearFlags
{
    Skybox,
    SolidColor,

    /// <summary>Keeps the colour drawn by earlier cameras and clears only depth.</summary>
    Depth,
    Nothing,
}
