using Vorlane.Engine.Rendering;

namespace Vorlane.ContentGen.Looks;

/// <summary>A skin's name in the store and the colour and print that name promises.</summary>
public sealed record SkinTheme(string English, string Chinese, Color Color, Pattern Pattern)
{
    /// <summary>The print of a variant of this skin: the skin's own colour for number 0, shades of it with other prints after.</summary>
    public Fabric Variant(Theme theme, int number)
    {
        if (number == 0)
        {
            return new Fabric(Pattern, Color, Palettes.Cream);
        }

        var prints = Palettes.Prints(theme);
        var start = Math.Max(0, prints.ToList().IndexOf(Pattern));
        var pattern = prints[(start + number) % prints.Count];
        var ground = Colors.ShiftHue(Color, (number - 2.5f) * 20f);
        ground = (number & 1) == 0 ? Colors.Lighter(ground, 0.15f) : Colors.Darker(ground, 0.06f);
        var print = (number & 1) == 0 ? Colors.Darker(ground, 0.22f) : Palettes.Cream;
        return new Fabric(pattern, ground, print);
    }
}
