using Vorlane.ContentGen.Geometry;
using Vorlane.ContentGen.Looks;

namespace Vorlane.ContentGen.Items;

/// <summary>
/// One item kind: its enumeration name and value, the component its templates carry, its size in grid units
/// (length along x, width along z, height along y), weight, skin count, card icon and how its model is built.
/// </summary>
public sealed record ItemKind(
    int Index,
    string Name,
    ItemClass Class,
    int Length,
    int Width,
    int Height,
    int Skins,
    string Remark,
    Theme Theme,
    UvProjection Projection,
    Func<ModelStyle, Model> Build,
    bool Glassy = false,
    string? Ground = null)
{
    /// <summary>World units one tile of a print covers: finer on small things so a pattern always shows.</summary>
    public float PrintTile => Math.Clamp(Math.Max(Length, Math.Max(Width, Height)) / 5f, 0.25f, 0.55f);

    /// <summary>One item's share of a level's progress: small things count half, big boxes double.</summary>
    public float Weight => (Length * Width * Height) switch
    {
        <= 1 => 0.5f,
        >= 6 => 2f,
        _ => 1f,
    };

    /// <summary>Variant numbers the levels use for this kind's basket objects.</summary>
    public int VariantCount => Name == "Towel2" ? 5 : 4;

    public bool Hangs => Class is ItemClass.DressItem or ItemClass.TrousersItem;
}
