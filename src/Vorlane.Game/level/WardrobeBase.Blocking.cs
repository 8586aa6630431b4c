using Vorlane.Game.Items;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Level;

public partial class WardrobeBase
{
    /// <summary>Lets the wardrobe be touched as a whole (true) or not; its items the other way round.</summary>
    public void BlockRaycast(bool value)
    {
        if (uguiEvent is not null)
        {
            uguiEvent.Enabled = value;
        }

        Utils.ActiveObj(colliderObj, value);
        BlockItems(!value);
    }

    public void BlockEvent(bool value) => Utils.ActiveObj(eventCollider, value);

    public void BlockItems(bool value)
    {
        if (value == itemBlocked)
        {
            return;
        }

        itemBlocked = value;
        foreach (var item in items)
        {
            item.uguiEvent?.SetInterrupt(value);
        }

        foreach (var related in relatedWardrobe)
        {
            related.BlockItems(value);
        }
    }

    public void PlayAnim()
    {
        if (isPlaying)
        {
            return;
        }

        isPlaying = true;
        foreach (var item in items)
        {
            item.PlayAnim();
        }

        foreach (var related in relatedWardrobe)
        {
            related.PlayAnim();
        }
    }

    public void StopAnim()
    {
        if (!isPlaying)
        {
            return;
        }

        isPlaying = false;
        foreach (var item in items)
        {
            item.StopAnim();
        }

        foreach (var related in relatedWardrobe)
        {
            related.StopAnim();
        }
    }

    /// <summary>Whether this wardrobe takes the basket's kind; otherwise the basket shakes and arrows point at the kinds it takes.</summary>
    public bool Contained(ItemBasket basket)
    {
        if (containsItem.Contains(basket.type))
        {
            return true;
        }

        basket.ShakeBasket();
        BasketController.Instance?.ShowArrow(containsItem);
        return false;
    }
}
