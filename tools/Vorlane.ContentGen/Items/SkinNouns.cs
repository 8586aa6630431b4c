/*
 * Looks up the English and Chinese display nouns for a kind in a fixed table, and falls back to
 * the kind's own name when it has no entry.
 */
namespace Vorlane.ContentGen.Items;

/// <summary>What the skins store calls each kind, in English and Chinese.</summary>
public static class SkinNouns
{
    /// <summary>
    /// The keys are the kinds LookRules registers with separate skin columns, plus Dress. Matching
    /// is ordinal, so case counts. Give a newly skinned kind an entry here too, or its internal
    /// name is what For returns.
    /// </summary>
    private static readonly Dictionary<string, (string English, string Chinese)> Nouns = new(StringComparer.Ordinal)
    {
        ["Dress"] = ("Dress", "裙"),
        ["Shirt"] = ("Shirt", "衬衫"),
        ["Towel"] = ("Towel", "毛巾"),
        ["Roll"] = ("Towel Roll", "毛巾卷"),
        ["Shoes"] = ("Shoes", "鞋"),
        ["Socks"] = ("Socks", "袜子"),
        ["Underpants"] = ("Briefs", "内裤"),
        ["Underwear"] = ("Bra", "内衣"),
        ["Tshirt"] = ("T-Shirt", "T恤"),
        ["Bowtie"] = ("Bow Tie", "领结"),
        ["Bracelet"] = ("Bracelet", "手链"),
        ["Underwear2"] = ("Patches", "胸贴"),
        ["Scarf"] = ("Scarf", "围巾"),
        ["Shoes2"] = ("Heels", "高跟鞋"),
        ["Necktie"] = ("Tie", "领带"),
        ["Necklace"] = ("Necklace", "项链"),
        ["Bag1"] = ("Tote", "托特包"),
        ["Bag2"] = ("Handbag", "手提包"),
        ["Shoes3"] = ("Flats", "平底鞋"),
        ["Bag4"] = ("Shoulder Bag", "单肩包"),
        ["Gzhuangguan"] = ("Crown", "皇冠"),
        ["Gzquanzhang"] = ("Sceptre", "权杖"),
        ["Gzqunchang"] = ("Long Skirt", "长裙"),
        ["Gzqunduan"] = ("Tutu", "短裙"),
        ["Gzshoulian"] = ("Pearl Bracelet", "珍珠手链"),
        ["Gzxianglian"] = ("Princess Necklace", "公主项链"),
        ["Gzneiyi"] = ("Lace Bra", "蕾丝内衣"),
        ["Gzneiku"] = ("Bow Briefs", "蝴蝶结内裤"),
        ["Gzdoupeng"] = ("Cloak", "斗篷"),
        ["Gzwa"] = ("Frilly Socks", "花边袜"),
        ["GzBag"] = ("Heart Bag", "爱心包"),
        ["GzBag2"] = ("Princess Handbag", "公主手提包"),
        ["GzBag3"] = ("Pearl Purse", "珍珠小包"),
        ["GzScarf"] = ("Silk Scarf", "丝巾"),
    };

    /// <summary>
    /// A missing kind never throws: "Shirt2" has no entry and comes back as "Shirt2" in both
    /// languages.
    /// </summary>
    public static (string English, string Chinese) For(string kind) => Nouns.TryGetValue(kind, out var noun) ? noun : (kind, kind);
}
