using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.UI;

namespace Vorlane.Engine.Input;

// A raw image that shows a camera's render texture is a window onto that camera. A press on it is looked
// through: the pointer is mapped from the image's rectangle into the camera's pixels and that camera is
// raycast; where it sees nothing the press goes on to the cameras behind the picture. For the rest of the press
// the current raycast looks the same way (through the picture, or behind it), and a press that hit through the
// picture hands its handlers the pointer in that camera's pixels, so they can turn it into world points with
// that camera. Everything else (hover, other presses dragged over it) meets the picture as a plain UI element.
public sealed partial class EventSystem
{
    private RawImage? pressPicture;
    private Camera? pressViewer;
    private bool pressBehindPicture;
    private Vector2 screenPosition;
    private Vector2 screenPressPosition;

    /// <summary>The enabled camera that draws into <paramref name="picture"/>'s texture, if any.</summary>
    public Camera? CameraShowing(RawImage picture)
    {
        if (picture.Texture is null)
        {
            return null;
        }

        var cameras = CameraRegistry.Of(world).Cameras;
        for (var i = cameras.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(cameras[i].TargetTexture, picture.Texture) && cameras[i].IsActiveAndEnabled)
            {
                return cameras[i];
            }
        }

        return null;
    }

    /// <summary>What <paramref name="viewer"/> sees through <paramref name="picture"/> under a screen point; no object outside the picture or on a miss.</summary>
    public RaycastResult RaycastThrough(RawImage picture, Camera viewer, Vector2 screen)
    {
        if (!picture.TryScreenToTexture(screen, out var pixel))
        {
            return default;
        }

        var result = CastFrom(viewer, pixel);
        result.Picture = result.SceneObject is not null ? picture : null;
        return result;
    }

    private RaycastResult CastFrom(Camera camera, Vector2 pixel)
    {
        var ray = camera.ScreenPointToRay(pixel);
        var reach = (camera.FarClip - camera.NearClip) / MathF.Max(Vector3.Dot(ray.Direction, camera.Transform.Forward), 1e-6f);
        if (!Physics.Physics.Raycast(world, ray, out var hit, reach, camera.CullingMask))
        {
            return default;
        }

        return new RaycastResult
        {
            SceneObject = hit.SceneObject,
            WorldPosition = hit.Point,
            WorldNormal = hit.Normal,
            Distance = hit.Distance,
            Camera = camera,
        };
    }

    // A press on a camera's picture goes to what that camera sees there, or else to what lies behind the picture.
    private SceneObject? LookThroughPicture(SceneObject? under)
    {
        var current = data.PointerCurrentRaycast;
        if (!current.IsUi || under?.GetComponent<RawImage>() is not { } picture || CameraShowing(picture) is not { } viewer)
        {
            return under;
        }

        var seen = RaycastThrough(picture, viewer, data.Position);
        if (seen.SceneObject is not null)
        {
            pressPicture = picture;
            pressViewer = viewer;
        }
        else
        {
            seen = RaycastWorld(data.Position);
            pressBehindPicture = true;
        }

        data.PointerCurrentRaycast = seen;
        return seen.SceneObject;
    }

    private void ForgetPressPicture()
    {
        pressPicture = null;
        pressViewer = null;
        pressBehindPicture = false;
    }

    private RaycastResult CurrentRaycast(Vector2 screen)
    {
        if (pressed && pressPicture is not null && pressViewer is not null)
        {
            return pressPicture.IsDestroyed || pressViewer.IsDestroyed ? default : RaycastThrough(pressPicture, pressViewer, screen);
        }

        return pressed && pressBehindPicture ? RaycastWorld(screen) : Raycast(screen);
    }

    // The press target's handlers measure the pointer in the pixels of the camera they were pressed through. Off
    // the picture that camera has no point under the finger and the position reads zero, as it always has: the
    // basket row's drag is tuned to it (the row runs to its end stop when the finger leaves the picture).
    // Delta stays in screen pixels.
    private void EnterPressSpace()
    {
        screenPosition = data.Position;
        screenPressPosition = data.PressPosition;
        if (pressPicture is null || pressPicture.IsDestroyed)
        {
            return;
        }

        data.Position = pressPicture.TryScreenToTexture(screenPosition, out var position) ? position : Vector2.Zero;
        data.PressPosition = pressPicture.TryScreenToTexture(screenPressPosition, out var press) ? press : Vector2.Zero;
    }

    private void LeavePressSpace()
    {
        data.Position = screenPosition;
        data.PressPosition = screenPressPosition;
    }

    private void SendToPress<T>(SceneObject? target, Action<T, PointerEventData> invoke) where T : class
    {
        EnterPressSpace();
        try
        {
            Send(target, invoke);
        }
        finally
        {
            LeavePressSpace();
        }
    }
}
