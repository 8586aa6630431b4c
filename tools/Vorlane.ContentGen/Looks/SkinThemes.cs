/*
 * Decides what a skin is called, in English and Chinese, and which colour and print it wears. For
 * looks the key up in Known first and returns that entry unchanged; otherwise it hashes the key to
 * choose a row of Words and joins that word to the caller's noun.
 */
namespace Vorlane.ContentGen.Looks;

/// <summary>Names and looks of the skins: the ones the store already sells by name, and a word list for the rest.</summary>
public static class SkinThemes
{
    /// <summary>
    /// Keys match by exact case. A hit ignores the nouns passed to For, so these names must be
    /// complete.
    /// </summary>
    private static readonly Dictionary<string, SkinTheme> Known = new(StringComparer.Ordinal)
    {
        ["Dress_1"] = new("Rose Dress", "玫瑰裙", Colors.Hex("#F29CB4"), Pattern.Flowers),
        ["Dress_2"] = new("Starry Dress", "星空裙", Colors.Hex("#9FA9E8"), Pattern.Stars),
        ["Shirt_1"] = new("Mint Shirt", "薄荷衬衫", Colors.Hex("#A8DDB5"), Pattern.Dots),
        ["Towel_1"] = new("Cloud Towel", "云朵毛巾", Colors.Hex("#A9D2F2"), Pattern.Clouds),
        ["Shoes_1"] = new("Sunny Shoes", "阳光鞋", Colors.Hex("#F5DE8C"), Pattern.Dots),
        ["Necktie_1"] = new("Sparkle Ring", "闪耀戒指", Colors.Hex("#D8E4F6"), Pattern.Sparkle),
        ["Necktie_3"] = new("Ring Necklace", "戒指项链", Colors.Hex("#E0D4F2"), Pattern.Sparkle),
    };

    /// <summary>
    /// The position and number of rows decide which word a key gets, so adding, removing or
    /// reordering rows can rename skins that are not in Known.
    /// </summary>
    private static readonly (string English, string Chinese, string Color, Pattern Pattern)[] Words =
    [
        ("Berry", "莓果", "#E58FB8", Pattern.Dots), ("Lace", "蕾丝", "#F3DCE6", Pattern.Lace), ("Pearl", "珍珠", "#E4D8F0", Pattern.Scales),
        ("Candy", "糖果", "#F7A8C8", Pattern.Stripes), ("Ocean", "海洋", "#8FC3EA", Pattern.Waves), ("Peach", "蜜桃", "#F8BFA0", Pattern.Gingham),
        ("Lilac", "丁香", "#C9B3F0", Pattern.Flowers), ("Honey", "蜂蜜", "#F3CF7A", Pattern.Scales), ("Sakura", "樱花", "#F6B8CC", Pattern.Flowers),
        ("Moonlight", "月光", "#AFB8E8", Pattern.Stars), ("Meadow", "草地", "#B5DDA0", Pattern.Gingham), ("Sugar", "砂糖", "#FAD4E0", Pattern.Hearts),
    ];

    /// <summary>The theme of skin "{kind}_{skin}", named after the kind's store noun.</summary>
    public static SkinTheme For(string key, string noun, string nounChinese)
    {
        if (Known.TryGetValue(key, out var known))
        {
            return known;
        }

        // The remainder keeps the index inside the table: with 12 rows, a hash of 29 gives row 5,
        // Peach. Different keys can land on the same word.
        var word = Words[(int)(Designer.StableHash(key) % (uint)Words.Length)];
        return new SkinTheme($"{word.English} {noun}", word.Chinese + nounChinese, Colors.Hex(word.Color), word.Pattern);
    }
}
