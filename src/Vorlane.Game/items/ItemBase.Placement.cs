using System.Collections;
using System.Numerics;
using Vorlane.Engine.Tweening;
using Vorlane.Game.Flow;
using Vorlane.Game.Level;

namespace Vorlane.Game.Items;

public partial class ItemBase
{
    public const float PopScale = 0.5f;
    public const float PopSeconds = 0.15f;
    public const float DropSeconds = 0.3f;

    /// <summary>
    /// The placement routine, started by the wardrobe that made the item: the item takes its basket's
    /// last object, counts into the progress and drops into place. <paramref name="pos"/> is the item's
    /// local position in the wardrobe's item node, for the kinds that place their root.
    /// </summary>
    public virtual IEnumerator ShowItem(ItemBasket fromBasket, List<UnitCube> cubes, Vector3 pos, int top) => Land(fromBasket, cubes, top);

    private IEnumerator Land(ItemBasket fromBasket, List<UnitCube> cubes, int top)
    {
        GameManager.TouchFeedback(1);
        LevelFlow.Of(World)?.ChangeProgress(fromBasket.weight);
        relatedBasketObj = fromBasket.PlaceItem(this);
        basket = fromBasket;
        placedCubes = cubes;
        topIndex = top;

        var (sound, pop) = ItemKinds.PlacementSound(type);
        if (GameManager.CanPlaySound())
        {
            GameManager.PlaySound(sound);
        }

        if (body is not null)
        {
            if (pop)
            {
                body.LocalScale = new Vector3(PopScale);
                body.DoScale(1f, PopSeconds).SetEase(Ease.OutBack);
            }

            body.DoLocalMoveY(0f, DropSeconds).SetEase(Ease.OutBack);
        }

        yield return null;
    }
}
