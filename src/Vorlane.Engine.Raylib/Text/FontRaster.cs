using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vorlane.Engine.Raylib.Text;

/// <summary>
/// The half of loading the face that needs no window: every glyph rasterised and packed into one atlas
/// picture in memory with its smaller copies (mipmaps). It is most of the cost, so the host runs it on a
/// worker while the window opens; <see cref="UiFont.FromRaster"/> then only uploads the atlas.
/// </summary>
public sealed unsafe class FontRaster : IDisposable
{
    // raylib's own padding around each glyph of a TrueType atlas.
    private const int GlyphPadding = 4;

    private GlyphInfo* glyphs;
    private Rectangle* recs;
    private Image atlas;

    private FontRaster(string path, int size, int count, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        Path = path;
        Size = size;
        Count = count;
        this.glyphs = glyphs;
        this.recs = recs;
        this.atlas = atlas;
    }

    public string Path { get; }

    public int Size { get; }

    public int Count { get; }

    /// <summary>Starts rasterising the face on a worker; the task's answer is null when the file is missing or unreadable.</summary>
    public static Task<FontRaster?> Start(string path, int size = UiFont.DefaultRasterSize) =>
        Task.Run(() => Rasterise(path, size, FontCodepoints.Game));

    /// <summary>What raylib's LoadFontEx does before it needs the window: the glyphs, their rectangles and the atlas.</summary>
    public static FontRaster? Rasterise(string path, int size, int[] codepoints)
    {
        ArgumentNullException.ThrowIfNull(codepoints);
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
        if (data.Length == 0)
            return null;
        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* points = codepoints)
            glyphs = LoadFontData(file, data.Length, size, points, codepoints.Length, FontType.Default);
        if (glyphs is null)
            return null;
        Rectangle* recs = null;
        var atlas = GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        if (atlas.Data is null || recs is null)
        {
            UnloadFontData(glyphs, codepoints.Length);
            if (recs is not null)
                MemFree(recs);
            UnloadImage(atlas);
            return null;
        }
        // The smaller copies text drawn below the raster size samples; made here, as the GPU would take
        // a noticeable moment of the main thread for them with a software driver.
        ImageMipmaps(&atlas);
        return new FontRaster(path, size, codepoints.Length, glyphs, recs, atlas);
    }

    /// <summary>Uploads the atlas (needs the window) and hands the glyphs over to the font; this raster is empty afterwards.</summary>
    internal Font TakeFont()
    {
        ObjectDisposedException.ThrowIf(glyphs is null, this);
        var font = new Font
        {
            BaseSize = Size,
            GlyphCount = Count,
            GlyphPadding = GlyphPadding,
            Texture = LoadTextureFromImage(atlas),
            Recs = recs,
            Glyphs = glyphs,
        };
        UnloadImage(atlas);
        atlas = default;
        glyphs = null;
        recs = null;
        return font;
    }

    public void Dispose()
    {
        if (glyphs is null)
            return;
        UnloadFontData(glyphs, Count);
        MemFree(recs);
        UnloadImage(atlas);
        glyphs = null;
        recs = null;
        atlas = default;
    }
}
