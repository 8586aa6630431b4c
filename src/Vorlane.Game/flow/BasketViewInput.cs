using System.Drawing;
using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Engine.UI;
using Vorlane.Game.Items;

namespace Vorlane.Game.Flow;

/// <summary>
/// Lets the baskets be touched through their picture. The event system does not raycast cameras that draw
/// into a texture, so this handler on the picture turns the finger's point into the basket camera's pixels,
/// raycasts from there and passes the events on to what it hit. The picture covers only the band of the
/// screen where the row stands, so the wardrobes above it are touched directly; a press in the band that
/// misses every basket goes on to the level behind.
/// </summary>
public sealed class BasketViewInput : Behaviour,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Screen share of the band when the row gives nothing to measure.</summary>
    public const float DefaultBand = 0.4f;

    /// <summary>Room kept above the baskets' feet for their cards and a raised selection, as a share of the screen height; arrows are measured.</summary>
    public const float HeadRoom = 0.16f;

    /// <summary>Half the height of the pointing arrow over a basket, in the card's units.</summary>
    public const float ArrowHalfHeight = 1.5f;

    /// <summary>Margin kept above the top of the arrows, as a share of the screen height.</summary>
    public const float ArrowRoom = 0.02f;

    private readonly PointerEventData forwarded = new();
    private readonly List<Component> receivers = new();
    private Camera? viewer;
    private IReadOnlyList<ItemBasket> shown = [];
    private bool arrowsInBand;
    private SceneObject? pressTarget;
    private bool pressOnBasket;

    /// <summary>The camera the picture shows.</summary>
    public Camera? Viewer => viewer;

    /// <summary>Height of the band as a share of the screen, from the bottom.</summary>
    public float Band { get; private set; } = DefaultBand;

    private RawImage Picture => GetComponent<RawImage>() ?? AddComponent<RawImage>();

    /// <summary>Shows <paramref name="camera"/>'s picture in the band where its baskets stand.</summary>
    public void Show(Camera camera, IReadOnlyList<ItemBasket> baskets)
    {
        viewer = camera;
        shown = baskets;
        arrowsInBand = AnyArrowShown(baskets);
        ApplyBand(MeasureBand(camera, baskets, arrowsInBand));
    }

    private void ApplyBand(float band)
    {
        Band = band;
        var picture = Picture;
        picture.RaycastTarget = true;
        picture.Color = Vector4.One;
        var rect = picture.Rect;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, Band);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = Vector2.Zero;
        picture.UvRect = new RectangleF(0f, 1f - Band, 1f, Band);
    }

    private static bool AnyArrowShown(IReadOnlyList<ItemBasket> baskets)
    {
        foreach (var basket in baskets)
        {
            if (basket.arrow is { } arrow && arrow.SceneObject.ActiveSelf)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The basket camera's pixel under a screen point; false outside the picture.</summary>
    public bool TryScreenToViewer(Vector2 screen, out Vector2 pixel)
    {
        pixel = default;
        var target = Picture.Texture;
        var bounds = Picture.Rect.ScreenRect;
        if (viewer is null || target is null || bounds.Width <= 0f || bounds.Height <= 0f || !bounds.Contains(screen.X, screen.Y))
        {
            return false;
        }

        var uv = Picture.UvRect;
        var u = uv.X + ((screen.X - bounds.X) / bounds.Width * uv.Width);
        var v = uv.Y + ((screen.Y - bounds.Y) / bounds.Height * uv.Height);
        pixel = new Vector2(u * target.Width, v * target.Height);
        return true;
    }

    /// <summary>Where a pixel of the basket camera shows on the screen; false when the picture does not show it.</summary>
    public bool TryViewerToScreen(Vector2 pixel, out Vector2 screen)
    {
        screen = default;
        var target = Picture.Texture;
        var uv = Picture.UvRect;
        var bounds = Picture.Rect.ScreenRect;
        if (target is null || uv.Width <= 0f || uv.Height <= 0f)
        {
            return false;
        }

        var u = ((pixel.X / target.Width) - uv.X) / uv.Width;
        var v = ((pixel.Y / target.Height) - uv.Y) / uv.Height;
        screen = new Vector2(bounds.X + (u * bounds.Width), bounds.Y + (v * bounds.Height));
        return u is >= 0f and <= 1f && v is >= 0f and <= 1f;
    }

    /// <summary>What the basket camera sees under a screen point.</summary>
    public RaycastResult RaycastViewer(Vector2 screen)
    {
        if (viewer is null || !TryScreenToViewer(screen, out var pixel))
        {
            return default;
        }

        var ray = viewer.ScreenPointToRay(pixel);
        var reach = (viewer.FarClip - viewer.NearClip) / MathF.Max(Vector3.Dot(ray.Direction, viewer.Transform.Forward), 1e-6f);
        if (!Engine.Physics.Physics.Raycast(World, ray, out var hit, reach, viewer.CullingMask))
        {
            return default;
        }

        return new RaycastResult { SceneObject = hit.SceneObject, WorldPosition = hit.Point, WorldNormal = hit.Normal, Distance = hit.Distance, Camera = viewer };
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        var basketHit = RaycastViewer(eventData.Position);
        pressOnBasket = basketHit.SceneObject is not null;
        var hit = pressOnBasket ? basketHit : RaycastLevel(eventData.Position);
        pressTarget = hit.SceneObject;
        Fill(eventData, hit);
        forwarded.PointerPressRaycast = hit;
        forwarded.PressEventCamera = hit.Camera;
        Forward<IPointerDownHandler>(pressTarget, static (h, e) => h.OnPointerDown(e));
    }

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
        Refill(eventData);
        Forward<IInitializePotentialDragHandler>(pressTarget, static (h, e) => h.OnInitializePotentialDrag(e));
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        Refill(eventData);
        Forward<IBeginDragHandler>(pressTarget, static (h, e) => h.OnBeginDrag(e));
    }

    public void OnDrag(PointerEventData eventData)
    {
        Refill(eventData);
        Forward<IDragHandler>(pressTarget, static (h, e) => h.OnDrag(e));
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        Refill(eventData);
        Forward<IEndDragHandler>(pressTarget, static (h, e) => h.OnEndDrag(e));
        if (!eventData.IsPressed)
        {
            pressTarget = null;
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        Refill(eventData);
        Forward<IPointerUpHandler>(pressTarget, static (h, e) => h.OnPointerUp(e));
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        Refill(eventData);
        var clickTarget = EventSystem.FindHandler<IPointerClickHandler>(pressTarget);
        if (clickTarget is not null && clickTarget == EventSystem.FindHandler<IPointerClickHandler>(forwarded.PointerCurrentRaycast.SceneObject))
        {
            Forward<IPointerClickHandler>(clickTarget, static (h, e) => h.OnPointerClick(e));
        }

        if (!eventData.Dragging)
        {
            pressTarget = null;
        }
    }

    protected override void LateUpdate()
    {
        // The picture follows the window: a resized screen gets a picture of its new size.
        var screen = Screen.Of(World);
        if (viewer?.TargetTexture is { } target && (target.Width != screen.Width || target.Height != screen.Height))
        {
            var resized = new RenderTexture(screen.Width, screen.Height, target.Name);
            viewer.TargetTexture = resized;
            Picture.Texture = resized;
        }

        // The band reaches up to the arrows only while some are shown, so the rest of the time the
        // furniture just above the row keeps its own touches.
        if (viewer is not null && AnyArrowShown(shown) != arrowsInBand)
        {
            arrowsInBand = !arrowsInBand;
            ApplyBand(MeasureBand(viewer, shown, arrowsInBand));
        }
    }

    private void Refill(PointerEventData eventData) =>
        Fill(eventData, pressOnBasket ? RaycastViewer(eventData.Position) : RaycastLevel(eventData.Position));

    // Basket handlers measure the finger in their camera's pixels; the level's in the screen's.
    private void Fill(PointerEventData eventData, RaycastResult current)
    {
        var position = eventData.Position;
        var press = eventData.PressPosition;
        if (pressOnBasket)
        {
            TryScreenToViewer(position, out position);
            TryScreenToViewer(press, out press);
        }

        forwarded.Position = position;
        forwarded.PressPosition = press;
        forwarded.Delta = eventData.Delta;
        forwarded.IsPressed = eventData.IsPressed;
        forwarded.Dragging = eventData.Dragging;
        forwarded.ClickCount = eventData.ClickCount;
        forwarded.PointerCurrentRaycast = current;
        forwarded.PointerPress = pressTarget;
        forwarded.PointerDrag = eventData.Dragging ? pressTarget : null;
    }

    // The level cameras, highest depth first, as the event system would have raycast them.
    private RaycastResult RaycastLevel(Vector2 screen)
    {
        var cameras = Camera.AllCameras(World);
        for (var i = cameras.Count - 1; i >= 0; i--)
        {
            var camera = cameras[i];
            if (camera.TargetTexture is not null || !camera.PixelRect.Contains(screen.X, screen.Y))
            {
                continue;
            }

            var ray = camera.ScreenPointToRay(screen);
            var reach = (camera.FarClip - camera.NearClip) / MathF.Max(Vector3.Dot(ray.Direction, camera.Transform.Forward), 1e-6f);
            if (Engine.Physics.Physics.Raycast(World, ray, out var hit, reach, camera.CullingMask))
            {
                return new RaycastResult { SceneObject = hit.SceneObject, WorldPosition = hit.Point, WorldNormal = hit.Normal, Distance = hit.Distance, Camera = camera };
            }
        }

        return default;
    }

    private void Forward<T>(SceneObject? from, Action<T, PointerEventData> invoke) where T : class, IEventSystemHandler
    {
        var target = EventSystem.FindHandler<T>(from);
        if (target is null || !target.ActiveInHierarchy)
        {
            return;
        }

        receivers.Clear();
        target.GetComponents(receivers);
        foreach (var component in receivers)
        {
            if (component is T handler && component is not BasketViewInput && (component is not Behaviour behaviour || behaviour.IsActiveAndEnabled))
            {
                forwarded.Reset();
                invoke(handler, forwarded);
            }
        }
    }

    private static float MeasureBand(Camera camera, IReadOnlyList<ItemBasket> baskets, bool withArrows)
    {
        var height = camera.PixelHeight;
        if (baskets.Count == 0 || height <= 0)
        {
            return DefaultBand;
        }

        // Measured where the row stands once it has slid in, whether or not it is still below the screen.
        var top = float.MaxValue;
        var arrowTop = float.MaxValue;
        foreach (var basket in baskets)
        {
            var slot = basket.Transform.LocalPosition;
            var holder = basket.Transform.Parent?.Parent;
            var feet = holder?.TransformPoint(slot) ?? basket.Transform.Position;
            if (camera.WorldToScreenPoint(feet) is { Z: > 0f } point)
            {
                top = MathF.Min(top, point.Y);
            }

            // The arrow's shapes hang from its node; their tops at the node's rest position, on a lowered or a
            // raised (lifted and grown) basket, are its highest points.
            for (var i = 0; withArrows && basket.arrow is not null && i < basket.arrow.ChildCount; i++)
            {
                var tip = ItemBasket.ArrowRestPosition + basket.arrow.GetChild(i).LocalPosition + new Vector3(0f, ArrowHalfHeight, 0f);
                var rest = slot + tip;
                var raised = slot with { Y = basket.height } + (tip * basket.scale);
                foreach (var pose in (ReadOnlySpan<Vector3>)[rest, raised])
                {
                    if (camera.WorldToScreenPoint(holder?.TransformPoint(pose) ?? basket.Transform.TransformPoint(pose - slot)) is { Z: > 0f } arrowPoint)
                    {
                        arrowTop = MathF.Min(arrowTop, arrowPoint.Y);
                    }
                }
            }
        }

        if (top == float.MaxValue)
        {
            return DefaultBand;
        }

        var band = 1f - (top / height) + HeadRoom;
        if (arrowTop != float.MaxValue)
        {
            band = MathF.Max(band, 1f - (arrowTop / height) + ArrowRoom);
        }

        return Math.Clamp(band, 0.2f, 0.8f);
    }
}
