using Vorlane.Engine.Rendering;

namespace Vorlane.ContentGen.Looks;

/// <summary>
/// Picks a variant's print from its path family and number, so the same path always gets the same look and the
/// numbers 0 to 4 of one family differ in colour and in pattern alike.
/// </summary>
public static class Designer
{
    // Steps of 5 through palettes whose sizes are never a multiple of 5 give five different colours in a row.
    private const int ColourStep = 5;

    public static Fabric Fabric(Theme theme, string family, int number)
    {
        var hash = StableHash(family);
        var grounds = Palettes.Grounds(theme);
        var prints = Palettes.Prints(theme);
        var ground = Override(family) ?? grounds[(int)((hash + ((uint)number * ColourStep)) % (uint)grounds.Count)];
        var pattern = prints[(int)(((hash / 7) + (uint)number) % (uint)prints.Count)];
        var print = (number & 1) == 0 ? Palettes.Cream : Colors.Darker(Colors.ShiftHue(ground, 12f), 0.2f);
        return new Fabric(pattern, ground, print);
    }

    /// <summary>A grey-toned print that tints whatever colour the mesh carries.</summary>
    public static Pattern TonePattern(Theme theme, string family)
    {
        var prints = Palettes.Prints(theme);
        return prints[(int)(StableHash(family) % (uint)prints.Count)];
    }

    public static uint StableHash(string text)
    {
        var hash = 2166136261u;
        foreach (var c in text)
        {
            hash = (hash ^ c) * 16777619u;
        }

        return hash;
    }

    // Paths that name their colour keep it.
    private static Color? Override(string family) => family switch
    {
        _ when family.EndsWith("_G", StringComparison.Ordinal) => Colors.Hex("#A8DDB5"),
        _ when family.EndsWith("_R", StringComparison.Ordinal) => Colors.Hex("#F29CB4"),
        _ when family.EndsWith("zise", StringComparison.Ordinal) => Colors.Hex("#C5AEEC"),
        _ => null,
    };
}
