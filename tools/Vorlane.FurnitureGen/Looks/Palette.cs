/*
 * Keeps the base colours that FurnitureMaterials turns into materials, so a change here reaches
 * each piece drawn with that material on the next run. The front boards take their colours from
 * the table in ClapboardMaterials instead, and the clock face uses plain white.
 */
using Vorlane.Engine.Rendering;

namespace Vorlane.FurnitureGen.Looks;

/// <summary>The furniture's colours: warm woods, soft pastel paints and fabrics, a little brass.</summary>
public static class Palette
{
    /// <summary>
    /// The woods tint one shared grain texture, so these values alone set them apart.
    /// </summary>
    public static readonly Color Honey = Color.FromHex("#E6BC8C");
    public static readonly Color Maple = Color.FromHex("#F2DAB6");
    public static readonly Color Walnut = Color.FromHex("#C8926A");

    public static readonly Color Cream = Color.FromHex("#FBF3E4");
    public static readonly Color Mint = Color.FromHex("#BFE6D3");
    public static readonly Color Peach = Color.FromHex("#FAD3C0");
    public static readonly Color Lilac = Color.FromHex("#DCCDF0");
    public static readonly Color Sky = Color.FromHex("#C6DEF5");
    public static readonly Color Rose = Color.FromHex("#F7C8D4");
    public static readonly Color Butter = Color.FromHex("#F8E7AA");

    public static readonly Color FabricRose = Color.FromHex("#EDB4C2");
    public static readonly Color FabricSage = Color.FromHex("#C2D8B8");
    public static readonly Color FabricLinen = Color.FromHex("#EFE5D3");

    public static readonly Color Brass = Color.FromHex("#E5C27C");
    public static readonly Color Gold = Color.FromHex("#F4C95E");
    public static readonly Color Steel = Color.FromHex("#CDD3DC");
    public static readonly Color Ink = Color.FromHex("#6B5A73");
    public static readonly Color Berry = Color.FromHex("#F08BA8");
    /// <summary>
    /// Tints the banknote texture, while Paper below colours the untextured band.
    /// </summary>
    public static readonly Color MoneyGreen = Color.FromHex("#A9DDB0");
    public static readonly Color Paper = Color.FromHex("#FFFDF7");
    /// <summary>
    /// Has eight hex digits where the others have six; its material is the one FurnitureMaterials
    /// sets to transparent.
    /// </summary>
    public static readonly Color Tape = Color.FromHex("#FFE583F0");
    public static readonly Color Wicker = Color.FromHex("#E9C48F");
    public static readonly Color Kraft = Color.FromHex("#E8C9A2");
}
