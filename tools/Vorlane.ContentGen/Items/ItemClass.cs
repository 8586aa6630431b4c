namespace Vorlane.ContentGen.Items;

/// <summary>The item component a template carries; it decides which look-rule paths are loaded.</summary>
public enum ItemClass
{
    ItemBase,
    DressItem,
    ShoesItem,
    SundriesItem,
    TrousersItem,
    ShoesBox,
}
