/*
 * Writes six surface textures, then the materials that tint them or stand as flat colours, all
 * through the ContentWriter that Catalogue passes in. Colours come mostly from Palette and paths
 * from MaterialPaths, while small factories build each Material before it is handed over.
 * Catalogue empties the furniture texture and material folders before this runs, so a line removed
 * here also removes its output on the next run. The last step passes the same writer on for the
 * front boards.
 */
using Vorlane.Engine.Rendering;
using Vorlane.FurnitureGen.Art;
using Vorlane.FurnitureGen.Writing;

namespace Vorlane.FurnitureGen.Looks;

/// <summary>Writes the surface textures and every material the furniture, locks and baskets draw with.</summary>
public static class FurnitureMaterials
{
    /// <summary>
    /// Each path serves twice, as the target its texture is written to and as the MainTexturePath
    /// of the materials using it, so both ends move together when a value changes.
    /// </summary>
    public const string WoodTexture = "Textures/Furniture/wood_grain";
    public const string FabricTexture = "Textures/Furniture/fabric_weave";
    public const string WickerTexture = "Textures/Furniture/wicker";
    public const string TapeTexture = "Textures/Furniture/tape";
    public const string BanknoteTexture = "Textures/Furniture/banknote";
    public const string ClockTexture = "Textures/Furniture/clock_face";

    public static void Write(ContentWriter writer)
    {
        writer.Texture(WoodTexture, SurfaceTextures.WoodGrain());
        writer.Texture(FabricTexture, SurfaceTextures.FabricWeave());
        writer.Texture(WickerTexture, SurfaceTextures.Wicker());
        writer.Texture(TapeTexture, SurfaceTextures.Tape());
        writer.Texture(BanknoteTexture, SurfaceTextures.Banknote());
        writer.Texture(ClockTexture, SurfaceTextures.ClockFace());

        writer.Material(MaterialPaths.WoodHoney, Textured(Palette.Honey, WoodTexture));
        writer.Material(MaterialPaths.WoodMaple, Textured(Palette.Maple, WoodTexture));
        writer.Material(MaterialPaths.WoodWalnut, Textured(Palette.Walnut, WoodTexture));

        writer.Material(MaterialPaths.PaintCream, Plain(Palette.Cream));
        writer.Material(MaterialPaths.PaintMint, Plain(Palette.Mint));
        writer.Material(MaterialPaths.PaintPeach, Plain(Palette.Peach));
        writer.Material(MaterialPaths.PaintLilac, Plain(Palette.Lilac));
        writer.Material(MaterialPaths.PaintSky, Plain(Palette.Sky));
        writer.Material(MaterialPaths.PaintRose, Plain(Palette.Rose));
        writer.Material(MaterialPaths.PaintButter, Plain(Palette.Butter));
        writer.Material(MaterialPaths.Ink, Plain(Palette.Ink));
        writer.Material(MaterialPaths.Berry, Plain(Palette.Berry));

        // Tiling 4 gives a TextureScale of (4, 4), a finer repeat than the woods, which keep the
        // default of 1.
        writer.Material(MaterialPaths.FabricRose, Textured(Palette.FabricRose, FabricTexture, 4f));
        writer.Material(MaterialPaths.FabricSage, Textured(Palette.FabricSage, FabricTexture, 4f));
        writer.Material(MaterialPaths.FabricLinen, Textured(Palette.FabricLinen, FabricTexture, 4f));

        // The metals carry no texture; their emission is 0.12 of each colour channel, so the glow
        // keeps the tint of the metal.
        writer.Material(MaterialPaths.Brass, Shiny(Palette.Brass));
        writer.Material(MaterialPaths.Gold, Shiny(Palette.Gold));
        writer.Material(MaterialPaths.Steel, Shiny(Palette.Steel));

        writer.Material(MaterialPaths.Money, Textured(Palette.MoneyGreen, BanknoteTexture));
        writer.Material(MaterialPaths.MoneyBand, Plain(Palette.Paper));
        writer.Material(MaterialPaths.ClockFace, Unlit(Textured(Color.White, ClockTexture)));
        writer.Material(MaterialPaths.Wicker, Textured(Palette.Wicker, WickerTexture, 3f));
        // Cardboard borrows the fabric weave at half the cloths' tiling, so a change to that
        // texture shows here too.
        writer.Material(MaterialPaths.Kraft, Textured(Palette.Kraft, FabricTexture, 2f));

        // The tape needs three settings the factories do not combine, so they are set on the new
        // instance before it is written.
        var tape = Textured(Palette.Tape, TapeTexture);
        tape.RenderMode = RenderMode.Transparent;
        tape.DoubleSided = true;
        tape.Unlit = true;
        writer.Material(MaterialPaths.Tape, tape);

        // These boards lie outside Materials/Furniture, so the clearing step in Catalogue does not
        // reach them.
        ClapboardMaterials.Write(writer);
    }

    public static Material Plain(Color color) => new() { Color = color };

    public static Material Textured(Color color, string texture, float tiling = 1f) => new()
    {
        Color = color,
        MainTexturePath = texture,
        TextureScale = new System.Numerics.Vector2(tiling, tiling),
    };

    // A little glow keeps metal bright in soft light without a specular model.
    private static Material Shiny(Color color) => new() { Color = color, Emission = new Color(color.R * 0.12f, color.G * 0.12f, color.B * 0.12f) };

    /// <summary>
    /// Changes the material it is given and returns that same instance, so pass a freshly built
    /// one, not one shared with another path.
    /// </summary>
    private static Material Unlit(Material material)
    {
        material.Unlit = true;
        return material;
    }
}
