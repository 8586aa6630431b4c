using Vorlane.Engine.Core;

namespace Vorlane.Game.Items;

public sealed partial class BasketController
{
    /// <summary>Basket object → the item standing for it in a wardrobe; one entry per object out of its basket.</summary>
    public static OrderedDictionary<SceneObject, ItemBase?> related => Run.related;

    public static void AddRelated(SceneObject go, ItemBase? item) => related.TryAdd(go, item);

    public static void RemoveRelated(SceneObject go) => related.Remove(go);

    /// <summary>Points the entry of <paramref name="item"/> (the last one met) at <paramref name="replaceItem"/> and answers its object.</summary>
    public static SceneObject? SetRelated(ItemBase item, ItemBase replaceItem)
    {
        SceneObject? found = null;
        foreach (var (go, standing) in related)
        {
            if (standing == item)
            {
                found = go;
            }
        }

        if (found is not null)
        {
            related[found] = replaceItem;
        }

        return found;
    }
}
