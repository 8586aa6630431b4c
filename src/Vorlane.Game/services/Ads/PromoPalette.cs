/*
 * Holds colours as red, green, blue and alpha from 0 to 1, the form UiFactory takes as tints and
 * the backdrop gradient blends between.
 */
using System.Numerics;

namespace Vorlane.Game.Services.Ads;

/// <summary>The soft pastel colours of the services' screens and popups.</summary>
internal static class PromoPalette
{
    public static readonly Vector4 White = Vector4.One;
    public static readonly Vector4 Ink = Rgb(0x4A, 0x3B, 0x5C);
    /// <summary>
    /// Alpha 0.55 lets what lies beneath show through; the other colours here are opaque.
    /// </summary>
    public static readonly Vector4 Shade = new(0.18f, 0.12f, 0.24f, 0.55f);
    public static readonly Vector4 Rose = Rgb(0xF4, 0x9A, 0xB8);
    public static readonly Vector4 Blush = Rgb(0xFF, 0xD6, 0xE2);
    public static readonly Vector4 Lavender = Rgb(0xC9, 0xB6, 0xF2);
    public static readonly Vector4 Mint = Rgb(0xA8, 0xE6, 0xCF);
    public static readonly Vector4 Sky = Rgb(0xA7, 0xD3, 0xF5);
    public static readonly Vector4 Butter = Rgb(0xFF, 0xE3, 0x8A);
    public static readonly Vector4 Peach = Rgb(0xFF, 0xBE, 0x98);
    public static readonly Vector4 Berry = Rgb(0xD9, 0x4F, 0x7E);
    public static readonly Vector4 Leaf = Rgb(0x5C, 0xB8, 0x8A);

    /// <summary>
    /// Divides by 255, so 0xFF gives 1 and 0xD6 (214) about 0.84; alpha is fixed at 1.
    /// </summary>
    public static Vector4 Rgb(byte r, byte g, byte b) => new(r / 255f, g / 255f, b / 255f, 1f);
}
