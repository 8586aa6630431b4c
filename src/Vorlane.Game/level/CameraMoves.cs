using Vorlane.Engine.Cameras;
using Vorlane.Engine.Tweening;

namespace Vorlane.Game.Level;

/// <summary>Camera flights between the overview and the wardrobes.</summary>
public static class CameraMoves
{
    /// <summary>Puts the camera at once where <paramref name="settings"/> say.</summary>
    public static void Place(Camera camera, CameraSettings settings)
    {
        camera.Transform.LocalPosition = settings.cameraPos;
        camera.Transform.LocalEulerAngles = settings.cameraRot;
        camera.FocalLength = settings.cameraFocalLength;
    }

    /// <summary>Flies the camera there, position, angles and focal length each linear; answers the focal-length tween, the last to end.</summary>
    public static Tween Fly(Camera camera, CameraSettings settings, float seconds)
    {
        camera.Transform.DoLocalMove(settings.cameraPos, seconds).SetEase(Ease.Linear);
        camera.Transform.DoLocalRotate(settings.cameraRot, seconds).SetEase(Ease.Linear);
        return Tweens.To(camera.World, () => camera.FocalLength, value => camera.FocalLength = value, settings.cameraFocalLength, seconds)
            .SetEase(Ease.Linear)
            .SetTarget(camera);
    }
}
