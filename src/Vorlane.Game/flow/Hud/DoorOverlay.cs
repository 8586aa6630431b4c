using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Tweening;
using Vorlane.Engine.UI;

namespace Vorlane.Game.Flow.Hud;

/// <summary>
/// The overlay over the whole level: shown it takes every press (its two door panels stand off screen), and at
/// the end of an auto-filled level the doors close over the scene and open again on the finished picture. Each
/// panel carries a plain wing on its outer side, so the pair covers a window wider than the design too.
/// </summary>
public sealed class DoorOverlay
{
    /// <summary>Where the panels meet in the middle, and where they wait off screen.</summary>
    public const float ClosedX = 270f;
    public const float OpenX = 810f;

    private DoorOverlayParts parts = new(null, null, null, null);

    public DoorOverlayParts Parts => parts;

    public void Use(DoorOverlayParts overlay) => parts = overlay;

    /// <summary>Shown: opaque and blocking all input; hidden: clear and letting input through.</summary>
    public void BlockInput(bool value)
    {
        if (parts.Group is not null)
        {
            parts.Group.Alpha = value ? 1f : 0f;
            parts.Group.BlocksRaycasts = value;
        }

        if (value)
        {
            ParkOpen();
        }
    }

    /// <summary>Where the panels wait on this canvas: past its edges, which on a wide window lie beyond the design's width.</summary>
    public float OpenXOnCanvas()
    {
        var wide = parts.Group?.GetComponent<UiRect>()?.Size.X ?? Canvas.DesignWidth;
        return MathF.Max(OpenX, (wide / 2f) + ClosedX);
    }

    // Panels resting open are moved out to this canvas's edges; a closing or closed pair is left where it is.
    private void ParkOpen()
    {
        var open = OpenXOnCanvas();
        foreach (var (panel, sign) in new[] { (parts.Left, -1f), (parts.Right, 1f) })
        {
            if (panel is not null && !panel.IsDestroyed && sign * panel.LocalPosition.X >= OpenX - 1f)
            {
                panel.LocalPosition = panel.LocalPosition with { X = sign * open };
            }
        }
    }

    public void Close()
    {
        ParkOpen();
        HudMotion.SlideX(parts.Left, -ClosedX, 0.5f, Ease.OutQuad);
        HudMotion.SlideX(parts.Right, ClosedX, 0.5f, Ease.OutQuad);
    }

    public void Open()
    {
        var open = OpenXOnCanvas();
        HudMotion.SlideX(parts.Left, -open, 0.75f, Ease.OutQuad);
        HudMotion.SlideX(parts.Right, open, 0.75f, Ease.OutQuad);
    }

    /// <summary>Shows <paramref name="picture"/> behind the doors as a square as tall as the window; false without a picture part.</summary>
    public bool ShowPicture(Texture picture, Screen screen)
    {
        if (parts.Picture is not { } image)
        {
            return false;
        }

        image.Sprite = Sprite.Create(picture);
        // The canvas's height in its own units: height × 1080 ÷ width on portrait windows, where the canvas
        // follows the width; on wider ones the canvas follows the height and that formula would shrink the square.
        var side = Canvas.SizeFor(screen).Y;
        image.Rect.SizeDelta = new Vector2(side, side);
        image.SceneObject.SetActive(true);
        return true;
    }
}
