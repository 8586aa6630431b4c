namespace Vorlane.Game.Level;

/// <summary>The front-board materials of an open and a closed wardrobe, by kind of level.</summary>
public static class ClapboardMaterials
{
    private const string Plutocrats = "TingBG_V1/Materials/Ting_BG_Plutocrats/";
    private const string Bobbi = "TingBG_V1/Materials/Ting_BG_Bobbi/";

    private static readonly Dictionary<int, (string[] Open, string[] Closed)> Special = new()
    {
        [5] = (["TingBG_V1/Materials/Kpv382_wujian_Transparent_mat"], ["TingBG_V1/Materials/Kpv382_wujian_mat"]),
        [4] = (["TingBG_V1/Materials/KPV382_shoebox_Transparent_mat"], ["TingBG_V1/Materials/KPV382_shoebox1_mat"]),
        [6] = ([Plutocrats + "Re_Plutocrats01_YJF_Transparent", Plutocrats + "Re_Plutocrats01_01_Transparent"], [Plutocrats + "Re_Plutocrats01_YJF", Plutocrats + "Re_Plutocrats01_01"]),
        [7] = ([Bobbi + "Re_Bobbi01_01_Transparent", Bobbi + "Re_Bobbi01_03_Transparent"], [Bobbi + "Re_Bobbi01_01", Bobbi + "Re_Bobbi01_03"]),
    };

    /// <summary>The material paths in slot order, or null when the board keeps its look (the other special levels).</summary>
    public static IReadOnlyList<string>? For(bool princess, bool special, int specialLevel, bool open)
    {
        if (princess)
        {
            return [open ? "Materials/princess_Transparent" : "Materials/princess_Opaque"];
        }

        if (special)
        {
            return Special.TryGetValue(specialLevel, out var set) ? (open ? set.Open : set.Closed) : null;
        }

        return [open ? "Materials/design_wardrobe02_Transparent" : "Materials/design_wardrobe02_Opaque"];
    }
}
