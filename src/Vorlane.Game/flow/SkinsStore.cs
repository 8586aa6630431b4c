using Vorlane.Engine.Core;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow;

/// <summary>The skins store: which skins the player owns, and the item-store rows bought at level start.</summary>
public sealed class SkinsStore : Behaviour
{
    /// <summary>The item-store rows bought during the current store visit; the basket row applies and empties them.</summary>
    public static readonly List<ItemsStoreTemplate> purchasedItems = new();

    /// <summary>Whether the skin "{kind}_{number}" is owned, or every skin is.</summary>
    public static bool IsItemUnlocked(string itemKey)
    {
        var store = World.Current.Store;
        return store.GetInt(ProfileKeys.AllSkinUnlocked, 0) == 1 || store.GetInt(itemKey, 0) == 1;
    }

    public static void SetItemUnlocked(string itemKey) => World.Current.Store.SetInt(itemKey, 1);

    internal static void ResetStatics() => purchasedItems.Clear();
}
