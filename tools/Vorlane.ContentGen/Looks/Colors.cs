/*
 * Converts colours to hue, saturation and lightness and back, and offers small blends on top.
 * ShiftHue runs ToHsl, turns the hue and rebuilds the colour with FromHsl, carrying alpha across.
 * Hue is in degrees; the other values are fractions from 0 to 1.
 */
using Vorlane.Engine.Rendering;

namespace Vorlane.ContentGen.Looks;

/// <summary>Colour arithmetic in hue, saturation and lightness, for palettes that stay soft.</summary>
public static class Colors
{
    public static Color Hex(string hex) => Color.FromHex(hex);

    public static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, t);

    /// <summary>
    /// Alpha is put back afterwards, since blending towards white would blend it as well.
    /// </summary>
    public static Color Lighter(Color c, float amount) => Color.Lerp(c, Color.White, amount).WithAlpha(c.A);

    public static Color Darker(Color c, float amount) => new(c.R * (1f - amount), c.G * (1f - amount), c.B * (1f - amount), c.A);

    /// <summary>Turns the hue by the given degrees, keeping saturation and lightness.</summary>
    public static Color ShiftHue(Color c, float degrees)
    {
        var (h, s, l) = ToHsl(c);
        // Adding 360 before the remainder keeps small negative turns in range: 10 - 30 becomes
        // 340, and 350 + 12 becomes 2.
        return FromHsl((h + degrees + 360f) % 360f, s, l, c.A);
    }

    public static (float H, float S, float L) ToHsl(Color c)
    {
        var max = MathF.Max(c.R, MathF.Max(c.G, c.B));
        var min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        var l = (max + min) / 2f;
        // Greys have no hue, and returning here avoids dividing by a zero spread below.
        if (max - min < 1e-6f)
        {
            return (0f, 0f, l);
        }

        var d = max - min;
        var s = l > 0.5f ? d / (2f - max - min) : d / (max + min);
        float h;
        if (max == c.R)
        {
            // Adding 6 keeps the hue positive when blue exceeds green: (1, 0, 0.5) gives -0.5 + 6
            // = 5.5, or 330 degrees.
            h = ((c.G - c.B) / d) + (c.G < c.B ? 6f : 0f);
        }
        else if (max == c.G)
        {
            h = ((c.B - c.R) / d) + 2f;
        }
        else
        {
            h = ((c.R - c.G) / d) + 4f;
        }

        return (h * 60f, s, l);
    }

    public static Color FromHsl(float h, float s, float l, float a = 1f)
    {
        // Expects a hue from 0 up to 360. Hue 330 with s = 1 and l = 0.5 gives c = 1, x = 0.5 and
        // m = 0, so (1, 0, 0.5).
        var c = (1f - MathF.Abs((2f * l) - 1f)) * s;
        var x = c * (1f - MathF.Abs(((h / 60f) % 2f) - 1f));
        var m = l - (c / 2f);
        var (r, g, b) = h switch
        {
            < 60f => (c, x, 0f),
            < 120f => (x, c, 0f),
            < 180f => (0f, c, x),
            < 240f => (0f, x, c),
            < 300f => (x, 0f, c),
            _ => (c, 0f, x),
        };
        return new Color(r + m, g + m, b + m, a);
    }
}
