/*
 * Holds the three-colour sets that the painted plates, dials and bars share, each built once by Of
 * from packed RGB numbers, so changing one here recolours the pictures that use it.
 */
using System.Numerics;

namespace Vorlane.Game.Flow.Art;

/// <summary>A pastel colour for a raised part: light top, deeper bottom, and the rim around it.</summary>
internal readonly record struct Swatch(Vector4 Top, Vector4 Bottom, Vector4 Rim)
{
    public static readonly Swatch Pink = Of(0xFFC2D3, 0xF58FAB, 0xD96A8C);
    public static readonly Swatch Mint = Of(0xC4F5DF, 0x7FD9B3, 0x45AD85);
    public static readonly Swatch Lavender = Of(0xE2D6FF, 0xB59CF2, 0x8A6FD6);
    public static readonly Swatch Peach = Of(0xFFE0BC, 0xFFB27A, 0xDD8A4E);
    public static readonly Swatch Sky = Of(0xCDEBFF, 0x8FCBF5, 0x5A9FD4);
    public static readonly Swatch Cream = Of(0xFFFCF6, 0xFFF0DE, 0xE6C9B8);
    public static readonly Swatch Gold = Of(0xFFE38A, 0xF4AE3A, 0xC27C1C);
    public static readonly Swatch Dusk = Of(0xE4DDF0, 0xC9BEDD, 0xA596C0);

    /// <summary>
    /// Arguments go top, bottom, rim; swapping the first two would turn the shading upside down.
    /// </summary>
    private static Swatch Of(int top, int bottom, int rim) =>
        new(Shell.Painter.Rgb(top), Shell.Painter.Rgb(bottom), Shell.Painter.Rgb(rim));
}
