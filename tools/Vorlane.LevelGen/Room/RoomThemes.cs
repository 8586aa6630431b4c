namespace Vorlane.LevelGen.Room;

/// <summary>The bonus levels' rooms: each furnished like the pass's themed rooms but in colours no pass level has.</summary>
public static class RoomThemes
{
    private const string Gold = "Materials/Furniture/Metal_Gold";
    private const string Honey = "Materials/Furniture/Wood_Honey";
    private const string Maple = "Materials/Furniture/Wood_Maple";
    private const string Walnut = "Materials/Furniture/Wood_Walnut";

    /// <summary>A jeweller's: lavender velvet and gold.</summary>
    public static readonly RoomTheme Jewellery = new(RoomKind.Treasure, "#D9D3F0", "#E7E2F7", WallPattern.Diamonds, "#C7BEE8", "#CFA27E", "#E9E4F8", "#B9A7E8",
        "Materials/Furniture/Paint_Lilac", Gold, Gold, ["#B9A7E8", "#F4C95E", "#FFFFFF", "#BFE3F5", "#F7B9C4"]);

    /// <summary>A gown boutique: rose paper, white and gold.</summary>
    public static readonly RoomTheme Boutique = new(RoomKind.Princess, "#F8D9E2", "#FCE8EE", WallPattern.Stripes, null, "#EBC7A8", "#FFFFFF", "#F3A9C2",
        "Materials/Furniture/Paint_Rose", Gold, Honey, ["#F3A9C2", "#FFFFFF", "#FFF3C4", "#DCCDF0", "#F06B95"]);

    /// <summary>A shoe salon: mint walls, peach shelving.</summary>
    public static readonly RoomTheme ShoeSalon = new(RoomKind.Pastel, "#D8EEE6", "#E8F6F1", WallPattern.WideStripes, "#BFE3D5", "#D9B08A", "#FBE3D6", "#F4BFA8",
        "Materials/Furniture/Paint_Peach", Maple, Walnut, ["#F4A98C", "#FFE3A3", "#BFE3D0", "#F7B9C4"]);

    /// <summary>A rich collector's vault: butter and gold.</summary>
    public static readonly RoomTheme Vault = new(RoomKind.Treasure, "#EFE4C8", "#E6D3A0", WallPattern.Diamonds, "#D9C08A", "#C99C74", "#BFE0D3", "#E2B64A",
        "Materials/Furniture/Paint_Mint", Gold, Gold, ["#F4C95E", "#A9DDB0", "#FFFFFF", "#F7B9C4", "#B9A7E8"]);

    /// <summary>A beauty counter: blush dots and sky-blue cabinets.</summary>
    public static readonly RoomTheme BeautyCounter = new(RoomKind.Vanity, "#FDE4EC", "#FFF0F4", WallPattern.Dots, "#F7C9D6", "#E9C3A0", "#FFF1C9", "#F2B5C4",
        "Materials/Furniture/Paint_Sky", Gold, Walnut, ["#F7B9C4", "#FFE3A3", "#F08BA8", "#FFFFFF", "#BFE3F5"]);
}
