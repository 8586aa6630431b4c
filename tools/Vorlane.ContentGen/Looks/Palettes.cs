/*
 * Holds the ground colours and print patterns that Designer draws from, chosen by theme. Grounds
 * and Prints return ordered lists, and Designer indexes them with a hash of the path family plus
 * the variant number, so order and length are part of the result. Reordering, adding or removing
 * an entry changes the look of content generated before. The named colours stand apart from the
 * theme lists.
 */
using Vorlane.Engine.Rendering;

namespace Vorlane.ContentGen.Looks;

/// <summary>The soft colours and the prints of each theme.</summary>
public static class Palettes
{
    /// <summary>
    /// Designer.Fabric prints in this colour on every even-numbered variant; odd ones use a darker,
    /// hue-shifted ground instead.
    /// </summary>
    public static readonly Color Cream = Colors.Hex("#FFF7EA");
    public static readonly Color Gold = Colors.Hex("#F2C85B");
    public static readonly Color PaleGold = Colors.Hex("#F6DE97");
    public static readonly Color Silver = Colors.Hex("#D8DEE6");
    public static readonly Color RoseGold = Colors.Hex("#EBB8A6");
    public static readonly Color Wood = Colors.Hex("#D9A877");
    public static readonly Color Charcoal = Colors.Hex("#5E5A6B");
    public static readonly Color Pearl = Colors.Hex("#F6F0F4");
    public static readonly Color Glass = Colors.Hex("#BFE3F5");

    /// <summary>
    /// Twelve colours, used for themes without a list of their own. Designer steps through by 5, so
    /// a family starting at index 10 visits 10, 3, 8, 1 and 6 for numbers 0 to 4. A length
    /// divisible by 5 would make those colours repeat early.
    /// </summary>
    private static readonly Color[] Wheel =
    [
        Colors.Hex("#F29CB4"), Colors.Hex("#F6A38E"), Colors.Hex("#F8C08A"), Colors.Hex("#F5DE8C"),
        Colors.Hex("#D4E69A"), Colors.Hex("#A8DDB5"), Colors.Hex("#96D8D3"), Colors.Hex("#9CCBEF"),
        Colors.Hex("#ADB6F0"), Colors.Hex("#C5AEEC"), Colors.Hex("#E0A9E2"), Colors.Hex("#D9BBA6"),
    ];

    /// <summary>
    /// With seven entries, a step of 5 from index 2 visits 2, 0, 5, 3 and 1, so five numbers in a
    /// row still get five different grounds.
    /// </summary>
    private static readonly Color[] Princess =
    [
        Colors.Hex("#F5A9C4"), Colors.Hex("#D9B3F0"), Colors.Hex("#A9C8F5"), Colors.Hex("#F6D48F"),
        Colors.Hex("#F4C3D9"), Colors.Hex("#B8E6E1"), Colors.Hex("#C9B3F5"),
    ];

    private static readonly Color[] Baby =
    [
        Colors.Hex("#FAD1DC"), Colors.Hex("#CFE6FA"), Colors.Hex("#FBEBB5"), Colors.Hex("#CDEFD8"),
        Colors.Hex("#E6D7FA"), Colors.Hex("#FBDCC6"), Colors.Hex("#D4F1F0"),
    ];

    private static readonly Color[] Denim =
    [
        Colors.Hex("#8FAAD8"), Colors.Hex("#B9C9E6"), Colors.Hex("#D7C49B"), Colors.Hex("#9DA3B8"),
        Colors.Hex("#C3A6C9"), Colors.Hex("#A6CBBE"), Colors.Hex("#7F92C4"),
    ];

    private static readonly Color[] Jewel =
    [
        Colors.Hex("#F28AA8"), Colors.Hex("#8FD0F2"), Colors.Hex("#9EE0B0"), Colors.Hex("#C9A1F0"),
        Colors.Hex("#F6CF6E"), Colors.Hex("#F4A07E"), Colors.Hex("#8CE1DB"),
    ];

    /// <summary>
    /// Two entries have the same values as Gold and Silver but are separate literals, so changing
    /// those fields does not change this list.
    /// </summary>
    private static readonly Color[] Money =
    [
        Colors.Hex("#A4D8A8"), Colors.Hex("#F2C85B"), Colors.Hex("#D8DEE6"), Colors.Hex("#B7E6F6"),
        Colors.Hex("#F4B6A0"), Colors.Hex("#C8E7A0"), Colors.Hex("#E5C3F0"),
    ];

    /// <summary>
    /// Eight entries also share no factor with 5: starting at 0, the visits are 0, 5, 2, 7 and 4.
    /// </summary>
    private static readonly Color[] Cosmetic =
    [
        Colors.Hex("#E8637F"), Colors.Hex("#F59AAB"), Colors.Hex("#D1778F"), Colors.Hex("#F6A88E"),
        Colors.Hex("#C58BD6"), Colors.Hex("#F2C2A0"), Colors.Hex("#E58FB8"), Colors.Hex("#9FC7EE"),
    ];

    private static readonly Color[] Linen =
    [
        Colors.Hex("#EED3B0"), Colors.Hex("#AFD3EC"), Colors.Hex("#F2B5C2"), Colors.Hex("#BFE0AE"),
        Colors.Hex("#D3C2F0"), Colors.Hex("#F5D88F"), Colors.Hex("#A9DCD3"),
    ];

    /// <summary>
    /// Any theme not named here falls back to Wheel, so a new theme works without an entry but
    /// looks like the general one.
    /// </summary>
    public static IReadOnlyList<Color> Grounds(Theme theme) => theme switch
    {
        Theme.Princess => Princess,
        Theme.Baby => Baby,
        Theme.Denim => Denim,
        Theme.Jewel => Jewel,
        Theme.Money => Money,
        Theme.Cosmetic => Cosmetic,
        Theme.Linen => Linen,
        _ => Wheel,
    };

    /// <summary>
    /// Designer moves one pattern per number, so each list needs at least five distinct patterns
    /// for numbers 0 to 4 to differ. These have seven, or eleven in the fallback.
    /// </summary>
    public static IReadOnlyList<Pattern> Prints(Theme theme) => theme switch
    {
        Theme.Princess => [Pattern.Sparkle, Pattern.Flowers, Pattern.Lace, Pattern.Hearts, Pattern.Stars, Pattern.Scales, Pattern.Dots],
        Theme.Baby => [Pattern.Clouds, Pattern.Dots, Pattern.Stars, Pattern.Gingham, Pattern.Hearts, Pattern.Stripes, Pattern.Flowers],
        Theme.Denim => [Pattern.Twill, Pattern.Pinstripes, Pattern.Plaid, Pattern.Checks, Pattern.Stripes, Pattern.Plain, Pattern.Argyle],
        Theme.Jewel => [Pattern.Sparkle, Pattern.Rings, Pattern.Dots, Pattern.Stars, Pattern.Diagonal, Pattern.Scales, Pattern.Zigzag],
        Theme.Money => [Pattern.Argyle, Pattern.Rings, Pattern.Sparkle, Pattern.Diagonal, Pattern.Scales, Pattern.Stripes, Pattern.Dots],
        Theme.Cosmetic => [Pattern.Dots, Pattern.Stripes, Pattern.Hearts, Pattern.Sparkle, Pattern.Diagonal, Pattern.Flowers, Pattern.Zigzag],
        Theme.Linen => [Pattern.Bands, Pattern.Stripes, Pattern.Checks, Pattern.Waves, Pattern.Knit, Pattern.Gingham, Pattern.Clouds],
        _ => [Pattern.Dots, Pattern.Stripes, Pattern.Flowers, Pattern.Gingham, Pattern.Hearts, Pattern.Zigzag, Pattern.Stars, Pattern.Waves, Pattern.Plaid, Pattern.Spots, Pattern.Argyle],
    };
}
