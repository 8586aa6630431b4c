using System.Numerics;

namespace Vorlane.Game.Level.Files;

/// <summary>A camera spot in a level file: position, Euler angles in degrees and focal length in millimetres.</summary>
public sealed class LevelCamera
{
    public Vector3 Position { get; init; }

    public Vector3 Rotation { get; init; }

    public float Focal { get; init; } = 50f;

    public CameraSettings ToSettings() => new() { cameraPos = Position, cameraRot = Rotation, cameraFocalLength = Focal };
}
