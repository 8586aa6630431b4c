using System.Drawing;
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Physics;

namespace Vorlane.Engine.Cameras;

/// <summary>
/// A perspective camera looking along its transform's forward (+z with no rotation, in the left-handed world).
/// Screen points are in pixels with (0, 0) at the top-left corner and y growing downwards, as the pointer reports them.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>Height of the film the focal length refers to, in millimetres.</summary>
    public const float SensorHeight = 24f;

    public const string MainCameraTag = "MainCamera";

    [Authored]
    private float focalLength = FocalLengthFromFieldOfView(60f);

    [Authored]
    private float nearClip = 0.3f;

    [Authored]
    private float farClip = 1000f;

    [Authored]
    private float depth;

    [Authored]
    private RectangleF viewportRect = new(0f, 0f, 1f, 1f);

    private bool registered;

    /// <summary>Focal length in millimetres on a 24 mm high sensor; the vertical field of view is 2·atan(12 / focal length).</summary>
    public float FocalLength
    {
        get => focalLength;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), $"a focal length must be a positive number of millimetres, not {value}");
            }

            focalLength = value;
        }
    }

    /// <summary>
    /// The narrowest width over height the view is framed for (0: none). On a narrower screen the vertical field of
    /// view widens so the sides still show what that shape shows, rather than cutting them off.
    /// </summary>
    public float NarrowestAspect { get; set; }

    /// <summary>Vertical field of view in degrees, derived from (and setting) the focal length; widened on a screen narrower than <see cref="NarrowestAspect"/>.</summary>
    public float FieldOfView
    {
        get
        {
            var tanHalf = SensorHeight / 2f / focalLength;
            var aspect = Aspect;
            if (NarrowestAspect > 0f && aspect > 0f && aspect < NarrowestAspect)
            {
                tanHalf *= NarrowestAspect / aspect;
            }

            return 2f * MathF.Atan(tanHalf) * (180f / MathF.PI);
        }

        set
        {
            if (!(value > 0f && value < 180f))
            {
                throw new ArgumentOutOfRangeException(nameof(value), $"a field of view must lie between 0 and 180 degrees, not {value}");
            }

            focalLength = FocalLengthFromFieldOfView(value);
        }
    }

    public float NearClip
    {
        get => nearClip;
        set
        {
            if (!(value > 0f) || value >= farClip)
            {
                throw new ArgumentOutOfRangeException(nameof(value), $"the near clip must be positive and closer than the far clip ({farClip}), not {value}");
            }

            nearClip = value;
        }
    }

    public float FarClip
    {
        get => farClip;
        set
        {
            if (!(value > nearClip) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), $"the far clip must lie beyond the near clip ({nearClip}), not {value}");
            }

            farClip = value;
        }
    }

    /// <summary>Drawing order: a higher depth draws later and is raycast first.</summary>
    public float Depth
    {
        get => depth;
        set
        {
            depth = value;
            if (registered)
            {
                CameraRegistry.Of(World).DepthChanged();
            }
        }
    }

    /// <summary>Bit mask of the layers this camera draws and raycasts (bit n = layer n).</summary>
    [field: Authored]
    public int CullingMask { get; set; } = ~0;

    [field: Authored]
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    /// <summary>RGBA, each 0..1.</summary>
    [field: Authored]
    public Vector4 BackgroundColor { get; set; } = new(0.2f, 0.2f, 0.25f, 1f);

    /// <summary>Where the camera draws instead of the screen; null draws to the screen.</summary>
    [field: Authored]
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The part of the target drawn into, as fractions of its size, from the top-left corner.</summary>
    public RectangleF ViewportRect
    {
        get => viewportRect;
        set
        {
            if (!(value.Width > 0f && value.Height > 0f))
            {
                throw new ArgumentOutOfRangeException(nameof(value), $"a viewport needs a positive size, not {value}");
            }

            viewportRect = value;
        }
    }

    /// <summary>Width in pixels of the target texture, or of the screen when there is none.</summary>
    public int PixelWidth => TargetTexture?.Width ?? Screen.Of(World).Width;

    public int PixelHeight => TargetTexture?.Height ?? Screen.Of(World).Height;

    /// <summary>The pixels of the target this camera draws into, top-left origin.</summary>
    public RectangleF PixelRect
    {
        get
        {
            float width = PixelWidth;
            float height = PixelHeight;
            return new RectangleF(viewportRect.X * width, viewportRect.Y * height, viewportRect.Width * width, viewportRect.Height * height);
        }
    }

    public float Aspect
    {
        get
        {
            var rect = PixelRect;
            return rect.Width / rect.Height;
        }
    }

    /// <summary>World to camera space (x right, y up, z forward); row vectors, like every engine matrix.</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    /// <summary>Left-handed perspective; clip depth runs from 0 at the near plane to 1 at the far plane.</summary>
    public Matrix4x4 ProjectionMatrix =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * (MathF.PI / 180f), Aspect, nearClip, farClip);

    /// <summary>The first enabled camera tagged "MainCamera" in the current world, or null.</summary>
    public static Camera? Main => World.HasCurrent ? MainIn(World.Current) : null;

    public static Camera? MainIn(World world)
    {
        var cameras = CameraRegistry.Of(world).Cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].SceneObject.Tag == MainCameraTag)
            {
                return cameras[i];
            }
        }

        return null;
    }

    /// <summary>Every enabled camera of the world, lowest depth first.</summary>
    public static IReadOnlyList<Camera> AllCameras(World world) => CameraRegistry.Of(world).Cameras;

    /// <summary>The ray from the near plane through a screen pixel (top-left origin, y down).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var view = ScreenToViewDirection(screen);
        var rotation = Transform.Rotation;
        var origin = Transform.Position + Vector3.Transform(view * nearClip, rotation);
        return new Ray(origin, Vector3.Transform(view, rotation));
    }

    /// <summary>The world point under a screen pixel at z units along the camera's forward axis.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenWithDepth)
    {
        var view = ScreenToViewDirection(new Vector2(screenWithDepth.X, screenWithDepth.Y)) * screenWithDepth.Z;
        return Transform.Position + Vector3.Transform(view, Transform.Rotation);
    }

    /// <summary>Screen pixel (top-left origin, y down) of a world point; z is its depth along the forward axis, negative behind the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        var depthAlong = MathF.Abs(view.Z) < 1e-6f ? 1e-6f : view.Z;
        var tanHalf = MathF.Tan(FieldOfView * (MathF.PI / 360f));
        var ndcX = view.X / (depthAlong * tanHalf * Aspect);
        var ndcY = view.Y / (depthAlong * tanHalf);
        var rect = PixelRect;
        return new Vector3(rect.X + ((ndcX + 1f) * 0.5f * rect.Width), rect.Y + ((1f - ndcY) * 0.5f * rect.Height), view.Z);
    }

    protected internal override void OnEnable()
    {
        CameraRegistry.Of(World).Add(this);
        registered = true;
    }

    protected internal override void OnDisable()
    {
        CameraRegistry.Of(World).Remove(this);
        registered = false;
    }

    /// <summary>Camera-space direction through a screen pixel, scaled so that its z is 1.</summary>
    private Vector3 ScreenToViewDirection(Vector2 screen)
    {
        var rect = PixelRect;
        var ndcX = ((screen.X - rect.X) / rect.Width * 2f) - 1f;
        var ndcY = 1f - ((screen.Y - rect.Y) / rect.Height * 2f);
        var tanHalf = MathF.Tan(FieldOfView * (MathF.PI / 360f));
        return new Vector3(ndcX * tanHalf * Aspect, ndcY * tanHalf, 1f);
    }

    private static float FocalLengthFromFieldOfView(float degrees) => SensorHeight / 2f / MathF.Tan(degrees * (MathF.PI / 360f));
}
