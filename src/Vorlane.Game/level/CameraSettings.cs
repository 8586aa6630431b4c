using System.Numerics;

namespace Vorlane.Game.Level;

/// <summary>Where the camera stands to look at something: position, Euler angles in degrees and focal length in millimetres.</summary>
[Serializable]
public sealed class CameraSettings
{
    public Vector3 cameraPos;
    public Vector3 cameraRot;
    public float cameraFocalLength = 50f;
}
