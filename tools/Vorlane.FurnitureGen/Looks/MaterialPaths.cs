/*
 * Holds the resource paths that tie written materials to the pieces drawing with them:
 * FurnitureMaterials and ClapboardMaterials write to these paths, and pieces such as BasketPieces
 * pass the same constants to their parts. A path added here names nothing until one of those
 * writers also writes a material to it.
 */
namespace Vorlane.FurnitureGen.Looks;

/// <summary>Resource paths of the furniture materials, so pieces name them without typing paths.</summary>
public static class MaterialPaths
{
    /// <summary>
    /// Ends in a slash because names are appended directly. It must stay within the
    /// Materials/Furniture entry of Catalogue.OwnedFolders, or renamed materials would linger
    /// between runs.
    /// </summary>
    public const string Folder = "Materials/Furniture/";

    public const string WoodHoney = Folder + "Wood_Honey";
    public const string WoodMaple = Folder + "Wood_Maple";
    public const string WoodWalnut = Folder + "Wood_Walnut";

    public const string PaintCream = Folder + "Paint_Cream";
    public const string PaintMint = Folder + "Paint_Mint";
    public const string PaintPeach = Folder + "Paint_Peach";
    public const string PaintLilac = Folder + "Paint_Lilac";
    public const string PaintSky = Folder + "Paint_Sky";
    public const string PaintRose = Folder + "Paint_Rose";
    public const string PaintButter = Folder + "Paint_Butter";

    public const string FabricRose = Folder + "Fabric_Rose";
    public const string FabricSage = Folder + "Fabric_Sage";
    public const string FabricLinen = Folder + "Fabric_Linen";

    public const string Brass = Folder + "Metal_Brass";
    public const string Gold = Folder + "Metal_Gold";
    public const string Steel = Folder + "Metal_Steel";
    public const string Ink = Folder + "Paint_Ink";
    public const string Berry = Folder + "Paint_Berry";
    public const string Money = Folder + "Money_Bill";
    public const string MoneyBand = Folder + "Money_Band";
    public const string Tape = Folder + "Tape_Yellow";
    public const string ClockFace = Folder + "Clock_Face";
    public const string Wicker = Folder + "Basket_Wicker";
    public const string Kraft = Folder + "Cardboard_Kraft";

    /// <summary>Front boards of normal levels, closed and while the wardrobe is open.</summary>
    public const string ClapboardOpaque = "Materials/design_wardrobe02_Opaque";
    /// <summary>
    /// Written with the same colour as its opaque partner, but transparent and double-sided.
    /// </summary>
    public const string ClapboardTransparent = "Materials/design_wardrobe02_Transparent";

    /// <summary>
    /// Its transparent partner is spelled out in the ClapboardMaterials table, so a rename has to
    /// be matched there.
    /// </summary>
    public const string ShoeboxOpaque = "TingBG_V1/Materials/KPV382_shoebox1_mat";
}
