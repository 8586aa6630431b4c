/*
 * Paints a white ring round a faint pink disc in memory on the first read of Sprite, and hands the
 * same sprite to later readers through the Lazy field.
 */
using System.Numerics;
using Vorlane.Engine.Rendering;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow.Art;

/// <summary>The soft ring a haptic tick shows where the finger is.</summary>
internal static class PulseArt
{
    public const int Side = 96;

    private static readonly Lazy<Sprite> Ring = new(Paint);

    public static Sprite Sprite => Ring.Value;

    private static Sprite Paint()
    {
        var painter = new Painter(Side, Side);
        var center = new Vector2(Side / 2f);
        // The centre is 48 from each edge, so radius 38 leaves 10 for the ring's thickness and
        // soft rim.
        painter.Fill(Painter.Ring(Painter.Circle(center, 38f), 7f), new Vector4(1f, 1f, 1f, 0.85f), softness: 4f);
        painter.Fill(Painter.Circle(center, 22f), Painter.Rgb(0xFFC2D3, 0.5f), softness: 8f);
        return painter.ToSprite("UI/Hud/haptic_pulse");
    }
}
