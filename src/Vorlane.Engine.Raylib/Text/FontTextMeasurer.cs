using Raylib_cs;
using Vorlane.Engine.UI;
using static Raylib_cs.Raylib;

namespace Vorlane.Engine.Raylib.Text;

/// <summary>
/// The bundled font's real metrics for UI layout, measured the way raylib advances glyphs when it
/// draws, so laid-out text and drawn text line up. Allocation-free: advances are read once.
/// </summary>
public sealed class FontTextMeasurer : ITextMeasurer
{
    /// <summary>Line box height over font size; the text is centred in it when drawn.</summary>
    public const float LineSpacing = 1.2f;

    /// <summary>Bold is drawn as a second pass nudged sideways by this share of the size.</summary>
    public const float BoldOffset = 0.03f;

    private readonly Dictionary<int, float> advances = [];
    private readonly float fallbackAdvance;
    private readonly float baseSize;

    public unsafe FontTextMeasurer(UiFont font)
    {
        ArgumentNullException.ThrowIfNull(font);
        var raylibFont = font.Font;
        baseSize = raylibFont.BaseSize;
        for (var i = 0; i < raylibFont.GlyphCount; i++)
        {
            var glyph = raylibFont.Glyphs[i];
            advances[glyph.Value] = glyph.AdvanceX != 0 ? glyph.AdvanceX : raylibFont.Recs[i].Width;
        }
        fallbackAdvance = advances.GetValueOrDefault('?', baseSize * 0.5f);
    }

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        var scale = fontSize / baseSize;
        var width = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            int codepoint = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                codepoint = char.ConvertToUtf32(text[i], text[i + 1]);
                i++;
            }
            width += advances.TryGetValue(codepoint, out var advance) ? advance : fallbackAdvance;
        }
        return (width * scale) + (bold ? fontSize * BoldOffset : 0f);
    }

    public float LineHeight(float fontSize) => fontSize * LineSpacing;
}
