using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vorlane.Engine.Raylib.Text;

/// <summary>
/// The bundled TrueType face rasterised once at a large size and filtered, so UI text stays smooth
/// from small labels to big titles without a second atlas.
/// </summary>
public sealed class UiFont : IDisposable
{
    /// <summary>Glyphs drawn at up to this size are shrunk, never blown up past their raster.</summary>
    public const int DefaultRasterSize = 96;

    /// <summary>raylib's default gap between lines of one text, in pixels.</summary>
    private const float LineGap = 2f;

    private readonly bool owned;
    private bool disposed;

    private UiFont(Font font, bool ownsFont)
    {
        Font = font;
        owned = ownsFont;
    }

    public Font Font { get; }

    public int RasterSize => Font.BaseSize;

    /// <summary>
    /// Loads the face with the glyphs the game's languages need. A missing or broken file is logged and
    /// answered with raylib's built-in font so text still shows.
    /// </summary>
    public static UiFont Load(string path, Action<string> log, int rasterSize = DefaultRasterSize)
    {
        ArgumentNullException.ThrowIfNull(log);
        // raylib warns about every glyph taller than the raster size (accented capitals); that is expected.
        SetTraceLogLevel(TraceLogLevel.Error);
#pragma warning disable CA2000 // FromRaster takes the raster over and disposes it
        var raster = File.Exists(path) ? FontRaster.Rasterise(path, rasterSize, FontCodepoints.Game) : null;
#pragma warning restore CA2000
        SetTraceLogLevel(TraceLogLevel.Warning);
        return FromRaster(raster, path, log);
    }

    /// <summary>
    /// The font from a finished raster (<see cref="FontRaster.Start"/>), uploaded to the GPU; a null raster
    /// (the file missing or unreadable) is logged and answered with raylib's built-in font.
    /// </summary>
    public static unsafe UiFont FromRaster(FontRaster? raster, string path, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (raster is null)
        {
            log(File.Exists(path) ? $"font {path} could not be read; using the built-in font" : $"font {path} is missing; using the built-in font");
            return new UiFont(GetFontDefault(), ownsFont: false);
        }
        var font = raster.TakeFont();
        raster.Dispose();
        if (!IsFontValid(font))
        {
            UnloadFont(font);
            log($"font {path} could not be read; using the built-in font");
            return new UiFont(GetFontDefault(), ownsFont: false);
        }
        var texture = font.Texture;
        if (texture.Mipmaps <= 1)
            GenTextureMipmaps(&texture);
        SetTextureFilter(texture, TextureFilter.Trilinear);
        font.Texture = texture;
        return new UiFont(font, ownsFont: true);
    }

    public Vector2 Measure(string text, float size, float spacing = 0f) => MeasureTextEx(Font, text, size, spacing);

    /// <summary>
    /// Draws like raylib's DrawTextEx, glyph by glyph from the string itself: passing the string to raylib
    /// would copy it to UTF-8 on every call, and text is drawn every frame.
    /// </summary>
    public unsafe void Draw(string text, Vector2 position, float size, Color color, float spacing = 0f)
    {
        var font = Font;
        var scale = size / font.BaseSize;
        var x = 0f;
        var y = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            var codepoint = rune.Value;
            if (codepoint == '\n')
            {
                y += size + LineGap;
                x = 0f;
                continue;
            }
            var index = GetGlyphIndex(font, codepoint);
            if (codepoint != ' ' && codepoint != '\t')
                DrawTextCodepoint(font, codepoint, new Vector2(position.X + x, position.Y + y), size, color);
            var advance = font.Glyphs[index].AdvanceX;
            x += (advance == 0 ? font.Recs[index].Width : advance) * scale + spacing;
        }
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        if (owned)
            UnloadFont(Font);
    }
}
