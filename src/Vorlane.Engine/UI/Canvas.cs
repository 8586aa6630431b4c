using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;

namespace Vorlane.Engine.UI;

/// <summary>
/// The root of a UI tree, drawn as a screen-space overlay on top of every camera.
/// Layout is authored at 1080 × 2160 design units; canvas space has its origin at the bottom-left, y up.
/// A canvas below another canvas is its own root: it covers the whole screen and sorts by its own order.
/// </summary>
public sealed class Canvas : Behaviour
{
    public const float DesignWidth = 1080f;
    public const float DesignHeight = 2160f;

    [Authored]
    private int sortingOrder;

    private bool registered;

    /// <summary>Canvases with a higher order draw later (on top) and take the pointer first.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            sortingOrder = value;
            if (registered)
            {
                UiContext.Of(World).OrderChanged();
            }
        }
    }

    /// <summary>Screen pixels per design unit for the current screen.</summary>
    public float ScaleFactor => ScaleFor(Screen.Of(World));

    /// <summary>The canvas in design units: 2160 high and as wide as the screen allows, or 1080 wide and taller on a screen narrower than 1:2.</summary>
    public Vector2 Size => SizeFor(Screen.Of(World));

    /// <summary>
    /// The canvas matches the screen's HEIGHT (scale = screen height / 2160), so wider windows show more canvas at
    /// the sides; on a screen narrower than the design's 1:2 it matches the WIDTH instead (scale = width / 1080),
    /// so the 1080-wide design always fits across and the extra height goes above and below.
    /// </summary>
    public static float ScaleFor(int screenWidth, int screenHeight) => MathF.Min(screenHeight / DesignHeight, screenWidth / DesignWidth);

    public static float ScaleFor(Screen screen) => ScaleFor(screen.Width, screen.Height);

    public static Vector2 SizeFor(Screen screen)
    {
        var scale = ScaleFor(screen);
        return new(screen.Width / scale, screen.Height / scale);
    }

    /// <summary>Canvas units (bottom-left origin, y up) to screen pixels (top-left origin, y down).</summary>
    public static Matrix3x2 CanvasToScreenMatrix(Screen screen)
    {
        var scale = ScaleFor(screen);
        return new Matrix3x2(scale, 0f, 0f, -scale, 0f, screen.Height);
    }

    public Vector2 CanvasToScreen(Vector2 canvasPoint) => Vector2.Transform(canvasPoint, CanvasToScreenMatrix(Screen.Of(World)));

    public Vector2 ScreenToCanvas(Vector2 screenPoint)
    {
        Matrix3x2.Invert(CanvasToScreenMatrix(Screen.Of(World)), out var inverse);
        return Vector2.Transform(screenPoint, inverse);
    }

    protected internal override void OnEnable()
    {
        UiContext.Of(World).Add(this);
        registered = true;
    }

    protected internal override void OnDisable()
    {
        UiContext.Of(World).Remove(this);
        registered = false;
    }
}
