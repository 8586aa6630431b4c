using System.Drawing;
using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Engine.UI;
using Vorlane.Game.Items;

namespace Vorlane.Game.Flow;

/// <summary>
/// Lays the baskets' picture over the band of the screen where the row stands, so the wardrobes above it are
/// touched directly. The event system looks through the picture into the basket camera (and, where no
/// basket is hit, on to the level behind); this keeps the band fitted to the row and the picture to the window.
/// </summary>
public sealed class BasketViewInput : Behaviour
{
    /// <summary>Screen share of the band when the row gives nothing to measure.</summary>
    public const float DefaultBand = 0.4f;

    /// <summary>Room kept above the baskets' feet for their cards and a raised selection, as a share of the screen height; arrows are measured.</summary>
    public const float HeadRoom = 0.16f;

    /// <summary>Half the height of the pointing arrow over a basket, in the card's units.</summary>
    public const float ArrowHalfHeight = 1.5f;

    /// <summary>Margin kept above the top of the arrows, as a share of the screen height.</summary>
    public const float ArrowRoom = 0.02f;

    private Camera? viewer;
    private IReadOnlyList<ItemBasket> shown = [];
    private bool arrowsInBand;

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

    // Asked every frame: an index loop, since a foreach over the interface boxes its enumerator.
    private static bool AnyArrowShown(IReadOnlyList<ItemBasket> baskets)
    {
        for (var i = 0; i < baskets.Count; i++)
        {
            if (baskets[i].arrow is { } arrow && arrow.SceneObject.ActiveSelf)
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
        return viewer is not null && Picture.TryScreenToTexture(screen, out pixel);
    }

    /// <summary>Where a pixel of the basket camera shows on the screen; false when the picture does not show it.</summary>
    public bool TryViewerToScreen(Vector2 pixel, out Vector2 screen) => Picture.TryTextureToScreen(pixel, out screen);

    /// <summary>What the basket camera sees under a screen point, as the event system finds it.</summary>
    public RaycastResult RaycastViewer(Vector2 screen) =>
        viewer is null ? default : EventSystem.Install(World).RaycastThrough(Picture, viewer, screen);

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
