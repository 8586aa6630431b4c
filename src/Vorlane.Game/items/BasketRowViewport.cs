using System.Drawing;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;

namespace Vorlane.Game.Items;

/// <summary>
/// The basket row is framed for the 1:2 portrait screen. On a narrower window its camera draws into the 1:2 strip
/// at the screen's bottom, so the row is scaled by the width as the canvas is, showing as many cards, at the same
/// size for the width, as on the portrait screen; elsewhere it draws over the whole screen.
/// </summary>
public sealed class BasketRowViewport : Behaviour
{
    /// <summary>The width over height the row is framed for.</summary>
    public const float FramedAspect = 0.5f;

    protected override void Awake() => Fit();

    protected override void Update() => Fit();

    /// <summary>The part of a screen of that size the row draws into, as fractions from the top-left corner.</summary>
    public static RectangleF For(int width, int height)
    {
        if (width <= 0 || height <= 0 || (float)width / height >= FramedAspect)
        {
            return new RectangleF(0f, 0f, 1f, 1f);
        }

        var share = width / FramedAspect / height;
        return new RectangleF(0f, 1f - share, 1f, share);
    }

    private void Fit()
    {
        if (GetComponent<Camera>() is not { } camera)
        {
            return;
        }

        var screen = Screen.Of(World);
        var rect = For(screen.Width, screen.Height);
        if (camera.ViewportRect != rect)
        {
            camera.ViewportRect = rect;
        }
    }
}
