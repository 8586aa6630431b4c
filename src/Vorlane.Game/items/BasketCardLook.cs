namespace Vorlane.Game.Items;

/// <summary>The sprites of a basket card by the kind it holds.</summary>
public static class BasketCardLook
{
    public const string HangingFrame = "UI/icon_tubiao_1";
    public const string HangingSign = "UI/yijia";
    public const string TrousersFrame = "UI/icon_tubiao_3";
    public const string TrousersSign = "UI/yijia2";

    private static readonly Dictionary<ItemType, string> Icons = BuildIcons();

    /// <summary>The card's icon sprite path, or null when the authored icon stays.</summary>
    public static string? IconPath(ItemType kind) => Icons.GetValueOrDefault(kind);

    private static Dictionary<ItemType, string> BuildIcons()
    {
        var icons = new Dictionary<ItemType, string>();
        void Add(string path, params int[] kinds)
        {
            foreach (var kind in kinds)
            {
                icons[(ItemType)kind] = path;
            }
        }

        Add("UI/Icon/icon_Dress", 0, 11, 12, 27, 29, 30, 55, 56, 78, 90, 91);
        Add("UI/Icon/icon_Shirt", 1, 13, 14, 15, 25, 26, 28, 31, 79);
        Add("UI/Icon/icon_Towel", 2, 49, 63, 92);
        foreach (var own in new[] { ItemType.Roll, ItemType.Scarf, ItemType.Wristwatch, ItemType.Pillow })
        {
            icons[own] = "UI/Icon/icon_" + own;
        }

        Add("UI/Icon/icon_Box", 4, 43, 57, 93);
        Add("UI/Icon/icon_Shoes", 5, 21, 44, 45, 46, 47, 54, 80);
        Add("UI/Icon/icon_Socks", 6, 65, 86);
        Add("UI/Icon/icon_Underpants", 7, 62, 84);
        Add("UI/Icon/icon_Underwear", 8, 19, 39, 61, 82);
        Add("UI/Icon/icon_Trousers", 9, 24, 32, 60);
        Add("UI/Icon/icon_Tshirt", 10, 22, 64, 83);
        Add("UI/Icon/icon_Bracelet", 16, 17, 18, 35, 36, 51, 52, 53, 58, 59, 81);
        Add("UI/Icon/icon_Underpants2", 23, 34);
        Add("UI/Icon/icon_Sunglasses", 37, 38);
        Add("UI/Icon/icon_Bag", 40, 41, 42, 50, 85, 87, 88, 89);
        Add("UI/Icon/icon_Zuanshi", 67, 68, 69, 70);
        return icons;
    }
}
