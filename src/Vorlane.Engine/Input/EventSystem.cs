using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.UI;

namespace Vorlane.Engine.Input;

/// <summary>
/// Turns the pointer into events, once a frame before any behaviour updates. The mouse is the finger: a press goes to
/// what is under it (the UI first, topmost first, then the 3D cameras from the highest depth down; a raw image showing a
/// camera's picture is looked through into that camera, see <c>EventSystem.Pictures.cs</c>), and each event
/// goes to the nearest object up the parents with a component that takes it. Release order: pointer-up, click, drop,
/// end-drag, so click and drop handlers still see <see cref="PointerEventData.Dragging"/>. A press on nothing picks up
/// the first 3D object that takes drags it is dragged onto (<c>EventSystem.PickUp.cs</c>).
/// </summary>
public sealed partial class EventSystem : IFrameSystem
{
    /// <summary>How far the pointer must move from the press before a drag begins, in design units (1080 × 2160).</summary>
    public const float DesignDragThreshold = 10f;

    /// <summary>Two clicks on the same target this close together (real seconds) count up <see cref="PointerEventData.ClickCount"/>.</summary>
    public const double DoubleClickSeconds = 0.3;

    private readonly World world;
    private readonly PointerInput input;
    private readonly PointerEventData data = new();
    private Vector2 lastPosition;
    private bool hasLastPosition;
    private bool pressed;
    private SceneObject? pressRaw;
    private SceneObject? dragTarget;
    private SceneObject? lastClickTarget;
    private double lastClickTime = double.NegativeInfinity;

    private EventSystem(World world)
    {
        this.world = world;
        input = PointerInput.Of(world);
    }

    public FramePhase Phase => FramePhase.Input;

    /// <summary>The one event data every handler receives; it is reused frame after frame.</summary>
    public PointerEventData Pointer => data;

    public PointerInput Input => input;

    /// <summary>The drag threshold on the current screen: 10 design units times screen height / 2160, in pixels.</summary>
    public float DragThresholdPixels => DesignDragThreshold * Canvas.ScaleFor(Screen.Of(world));

    /// <summary>True when the pointer is over a UI element that takes raycasts.</summary>
    public bool IsPointerOverUi => data.PointerCurrentRaycast.IsUi;

    /// <summary>Adds the event system (and the world's input) if the world has none yet.</summary>
    public static EventSystem Install(World world)
    {
        var existing = world.GetSystem<EventSystem>();
        if (existing is not null)
        {
            return existing;
        }

        var made = new EventSystem(world);
        world.AddSystem(made);
        return made;
    }

    public void RunFrame(World world)
    {
        var position = input.Position;
        var delta = hasLastPosition ? position - lastPosition : Vector2.Zero;
        lastPosition = position;
        hasLastPosition = true;
        data.Position = position;
        data.Delta = delta;
        data.ScrollDelta = Vector2.Zero;
        data.PointerCurrentRaycast = input.IsPresent ? CurrentRaycast(position) : default;
        var under = data.PointerCurrentRaycast.SceneObject;
        if (!pressed && (input.WasButtonPressed || input.IsButtonDown))
        {
            under = LookThroughPicture(under);
        }

        UpdateHover(under);
        if (pressed)
        {
            ProcessDrag(moved: delta != Vector2.Zero);
            if (input.WasButtonReleased || !input.IsButtonDown)
            {
                Release(under);
            }
        }

        if (!pressed && (input.WasButtonPressed || input.IsButtonDown))
        {
            under = LookThroughPicture(under);
            Press(under);
            if (!input.IsButtonDown)
            {
                Release(under);
            }
        }

        if (input.ScrollDelta != Vector2.Zero)
        {
            data.ScrollDelta = input.ScrollDelta;
            Send<IScrollHandler>(FindHandler<IScrollHandler>(under), static (h, e) => h.OnScroll(e));
        }
    }

    /// <summary>
    /// What the pointer would hit at a screen point: the UI first, then each on-screen camera from the highest depth down.
    /// A picture of a camera is a UI element here; a press on it is looked through (<see cref="RaycastThrough"/>).
    /// </summary>
    public RaycastResult Raycast(Vector2 screen)
    {
        var element = UiRaycaster.Raycast(world, screen);
        if (element is not null)
        {
            return new RaycastResult
            {
                SceneObject = element.SceneObject,
                WorldPosition = new Vector3(screen, 0f),
                WorldNormal = -Vector3.UnitZ,
                IsUi = true,
            };
        }

        return RaycastWorld(screen);
    }

    /// <summary>What the on-screen cameras see at a screen point, from the highest depth down, ignoring the UI.</summary>
    public RaycastResult RaycastWorld(Vector2 screen)
    {
        var cameras = CameraRegistry.Of(world).Cameras;
        for (var i = cameras.Count - 1; i >= 0; i--)
        {
            var camera = cameras[i];
            if (camera.TargetTexture is not null || !camera.PixelRect.Contains(screen.X, screen.Y))
            {
                continue;
            }

            var hit = CastFrom(camera, screen);
            if (hit.SceneObject is not null)
            {
                return hit;
            }
        }

        return default;
    }

    private void Press(SceneObject? under)
    {
        pressed = true;
        pressRaw = under;
        data.IsPressed = true;
        data.Dragging = false;
        data.PointerDrag = null;
        data.PressPosition = data.Position;
        data.PointerPressRaycast = data.PointerCurrentRaycast;
        data.PressEventCamera = data.PointerCurrentRaycast.Camera;
        var downTarget = FindHandler<IPointerDownHandler>(under);
        data.PointerPress = downTarget ?? FindHandler<IPointerClickHandler>(under);
        SendToPress<IPointerDownHandler>(downTarget, static (h, e) => h.OnPointerDown(e));

        dragTarget = FindHandler<IDragHandler>(under);
        SendToPress<IInitializePotentialDragHandler>(dragTarget, static (h, e) => h.OnInitializePotentialDrag(e));
        MayPickUp(under);
    }

    private void ProcessDrag(bool moved)
    {
        TryPickUp();
        if (SceneObject.IsNullOrDestroyed(dragTarget))
        {
            return;
        }

        if (!data.Dragging)
        {
            var threshold = DragThresholdPixels;
            if (Vector2.DistanceSquared(data.Position, data.PressPosition) < threshold * threshold)
            {
                return;
            }

            data.Dragging = true;
            data.PointerDrag = dragTarget;
            SendToPress<IBeginDragHandler>(dragTarget, static (h, e) => h.OnBeginDrag(e));
        }

        if (moved)
        {
            SendToPress<IDragHandler>(dragTarget, static (h, e) => h.OnDrag(e));
        }
    }

    private void Release(SceneObject? under)
    {
        data.IsPressed = false;
        SendToPress<IPointerUpHandler>(FindHandler<IPointerUpHandler>(pressRaw), static (h, e) => h.OnPointerUp(e));

        var clickTarget = FindHandler<IPointerClickHandler>(pressRaw);
        if (clickTarget is not null && !pickedUp && clickTarget == FindHandler<IPointerClickHandler>(under))
        {
            var now = world.Clock.RealTime;
            data.ClickCount = clickTarget == lastClickTarget && now - lastClickTime < DoubleClickSeconds ? data.ClickCount + 1 : 1;
            lastClickTarget = clickTarget;
            lastClickTime = now;
            SendToPress<IPointerClickHandler>(clickTarget, static (h, e) => h.OnPointerClick(e));
        }

        if (data.Dragging)
        {
            SendToPress<IDropHandler>(FindHandler<IDropHandler>(under), static (h, e) => h.OnDrop(e));
            SendToPress<IEndDragHandler>(dragTarget, static (h, e) => h.OnEndDrag(e));
        }

        pressed = false;
        ForgetPickUp();
        ForgetPressPicture();
        pressRaw = null;
        dragTarget = null;
        data.Dragging = false;
        data.PointerPress = null;
        data.PointerDrag = null;
        data.PressEventCamera = null;
    }
}
