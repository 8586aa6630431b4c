/*
 * Hands a placed item's state to its replacement, so the new item takes over the same basket,
 * cells and position, then has it load its own look.
 */
using System.Numerics;

namespace Vorlane.Game.Items;

public partial class ItemBase
{
    /// <summary>Takes over the place and links of <paramref name="old"/>, which its wardrobe destroys next.</summary>
    public void InheritData(ItemBase old)
    {
        backForward = old.backForward;
        relatedBasketObj = BasketController.SetRelated(old, this);
        basket = old.basket;
        placedCubes = old.placedCubes;
        topIndex = old.topIndex;
        Transform.LocalPosition = old.Transform.LocalPosition;
        if (body is not null)
        {
            if (old.body is not null)
            {
                body.LocalEulerAngles = old.body.LocalEulerAngles;
            }

            body.LocalPosition = Vector3.Zero;
        }

        // Comes last because the look is found from relatedBasketObj and basket, both copied
        // above.
        Replace();
    }

    public virtual void Replace() => ChangeMeshAndMaterials();
}
