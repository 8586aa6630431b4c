using Vorlane.Game.Items;

namespace Vorlane.Game.Level;

// The latest placement of the open wardrobe group, for the take-back key.
public sealed partial class LevelController
{
    /// <summary>Items placed so far in this level; each item keeps its number.</summary>
    public int placements;

    /// <summary>The item placed last in the open wardrobe or its related ones that may go back now, or null.</summary>
    public ItemBase? LatestTakeBack()
    {
        if (curWardrobe is null)
        {
            return null;
        }

        ItemBase? latest = null;
        Consider(curWardrobe, ref latest);
        foreach (var related in curWardrobe.relatedWardrobe)
        {
            Consider(related, ref latest);
        }

        return latest;
    }

    private static void Consider(WardrobeBase wardrobe, ref ItemBase? latest)
    {
        foreach (var item in wardrobe.items)
        {
            if (!item.isRevert && !item.IsDestroyed && (latest is null || item.placeOrder > latest.placeOrder) && wardrobe.CanRevertItem(item))
            {
                latest = item;
            }
        }
    }
}
