namespace Vorlane.Game.Items;

/// <summary>The groups of item kinds that share a sound, a card look or a placement pop.</summary>
public static class ItemKinds
{
    public const string SkirtSound = "SFX:skirt";
    public const string BoxSound = "SFX:box";
    public const string TrousersSound = "SFX:trousers";
    public const string CurrencySound = "SFX:currency";

    /// <summary>Kinds above this one go back to their basket silently.</summary>
    public const ItemType LastKindWithRevertSound = ItemType.Bbqunzhong;

    private static readonly HashSet<ItemType> HangingKinds = Kinds(0, 1, 11, 12, 13, 14, 15, 25, 26, 27, 28, 29, 30, 31, 55, 56, 78, 79, 90, 91);
    private static readonly HashSet<ItemType> TrousersKinds = Kinds(9, 24, 32, 60);
    private static readonly HashSet<ItemType> BoxKinds = Kinds(4, 43, 57, 66, 93);

    // Going back, the princess skirt (60) sounds like a coin, not like trousers.
    private static readonly HashSet<ItemType> TrousersRevertKinds = Kinds(9, 24, 32);

    /// <summary>Garments on hangers: dresses, shirts, coats, skirts.</summary>
    public static bool IsHanging(ItemType kind) => HangingKinds.Contains(kind);

    public static bool IsTrousers(ItemType kind) => TrousersKinds.Contains(kind);

    /// <summary>The sound of an item landing, and whether its body pops up from half size.</summary>
    public static (string Sound, bool Pop) PlacementSound(ItemType kind)
    {
        if (HangingKinds.Contains(kind))
        {
            return (SkirtSound, false);
        }

        if (BoxKinds.Contains(kind))
        {
            return (BoxSound, true);
        }

        return TrousersKinds.Contains(kind) ? (TrousersSound, false) : (CurrencySound, true);
    }

    /// <summary>The sound of an item going back to its basket, or null for the silent kinds.</summary>
    public static string? RevertSound(ItemType kind)
    {
        if (kind > LastKindWithRevertSound || kind < 0)
        {
            return null;
        }

        if (HangingKinds.Contains(kind))
        {
            return SkirtSound;
        }

        if (BoxKinds.Contains(kind))
        {
            return BoxSound;
        }

        return TrousersRevertKinds.Contains(kind) ? TrousersSound : CurrencySound;
    }

    private static HashSet<ItemType> Kinds(params int[] values) => values.Select(value => (ItemType)value).ToHashSet();
}
