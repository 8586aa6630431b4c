namespace Vorlane.Game.Items;

/// <summary>An item's footprint in wardrobe grid units: along x, z and y.</summary>
[Serializable]
public sealed class ItemData
{
    public int Length = 1;
    public int Width = 1;
    public int Height = 1;
}
