namespace Vorlane.Engine.Cameras;

/// <summary>What a camera clears its target to before it draws.</summary>
public enum CameraClearFlags
{
    Skybox,
    SolidColor,

    /// <summary>Keeps the colour drawn by earlier cameras and clears only depth.</summary>
    Depth,
    Nothing,
}
