namespace Vorlane.Engine.Raylib.Text;

/// <summary>Which characters get a glyph in the font atlas.</summary>
public static class FontCodepoints
{
    /// <summary>Printable ASCII, Latin-1, Latin Extended-A, Greek, Cyrillic and the typographic punctuation UI texts use.</summary>
    public static int[] Game { get; } = Build();

    private static int[] Build()
    {
        var codepoints = new List<int>();
        AddRange(codepoints, 0x20, 0x7E);
        AddRange(codepoints, 0xA0, 0x17F);
        AddRange(codepoints, 0x391, 0x3C9);
        AddRange(codepoints, 0x400, 0x45F);
        codepoints.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122]);
        return [.. codepoints];
    }

    private static void AddRange(List<int> codepoints, int first, int last)
    {
        for (var codepoint = first; codepoint <= last; codepoint++)
            codepoints.Add(codepoint);
    }
}
