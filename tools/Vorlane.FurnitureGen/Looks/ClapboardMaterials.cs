using Vorlane.Engine.Rendering;
using Vorlane.FurnitureGen.Writing;

namespace Vorlane.FurnitureGen.Looks;

/// <summary>
/// The front boards' materials by level kind, each as a closed (opaque) and an open (transparent) pair of
/// the same look. The game copies the closed colour onto the open material and fades it, so the open one
/// starts fully opaque here.
/// </summary>
public static class ClapboardMaterials
{
    private static readonly (string Closed, string Open, string Color)[] Pairs =
    [
        (MaterialPaths.ClapboardOpaque, MaterialPaths.ClapboardTransparent, "#F6EEE4"),
        ("Materials/princess_Opaque", "Materials/princess_Transparent", "#F9D3DE"),
        ("TingBG_V1/Materials/Kpv382_wujian_mat", "TingBG_V1/Materials/Kpv382_wujian_Transparent_mat", "#CFE3F3"),
        (MaterialPaths.ShoeboxOpaque, "TingBG_V1/Materials/KPV382_shoebox_Transparent_mat", "#F3CDB4"),
        ("TingBG_V1/Materials/Ting_BG_Plutocrats/Re_Plutocrats01_YJF", "TingBG_V1/Materials/Ting_BG_Plutocrats/Re_Plutocrats01_YJF_Transparent", "#F3DFA8"),
        ("TingBG_V1/Materials/Ting_BG_Plutocrats/Re_Plutocrats01_01", "TingBG_V1/Materials/Ting_BG_Plutocrats/Re_Plutocrats01_01_Transparent", "#E8D3C0"),
        ("TingBG_V1/Materials/Ting_BG_Bobbi/Re_Bobbi01_01", "TingBG_V1/Materials/Ting_BG_Bobbi/Re_Bobbi01_01_Transparent", "#F7B9D0"),
        ("TingBG_V1/Materials/Ting_BG_Bobbi/Re_Bobbi01_03", "TingBG_V1/Materials/Ting_BG_Bobbi/Re_Bobbi01_03_Transparent", "#FCE0EA"),
    ];

    public static IEnumerable<string> All => Pairs.SelectMany(p => new[] { p.Closed, p.Open });

    public static void Write(ContentWriter writer)
    {
        foreach (var (closed, open, hex) in Pairs)
        {
            var color = Color.FromHex(hex);
            writer.Material(closed, new Material { Color = color });
            writer.Material(open, new Material { Color = color, RenderMode = RenderMode.Transparent, DoubleSided = true });
        }
    }
}
