/*
 * Picks a basket card's sprites from its kind: hanging and trousers kinds set their own frame and
 * sign, the icon path comes from the kind, and absent renderers are skipped.
 */
using Vorlane.Engine.Rendering;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Items;

public sealed partial class ItemBasket
{
    private void DressCard()
    {
        // A kind that is neither keeps the frame and sign sprites already set.
        if (ItemKinds.IsHanging(type))
        {
            SetSprite(frame, BasketCardLook.HangingFrame);
            SetSprite(sign, BasketCardLook.HangingSign);
        }
        else if (ItemKinds.IsTrousers(type))
        {
            SetSprite(frame, BasketCardLook.TrousersFrame);
            SetSprite(sign, BasketCardLook.TrousersSign);
        }

        SetSprite(icon, BasketCardLook.IconPath(type));
    }

    private static void SetSprite(SpriteRenderer? target, string path)
    {
        if (target is not null)
        {
            target.Sprite = Utils.LoadAssetByRelativePath<Sprite>(path);
        }
    }
}
