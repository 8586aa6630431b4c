using System.Numerics;
using Vorlane.Engine.Tweening;

namespace Vorlane.Game.Items;

public sealed partial class ItemBasket
{
    // The arrow's node rests here and bounces down to ArrowBounceY, well above our 10.6-unit card; the
    // arrow's shape hangs 6 down and 10.5 forward from it (BasketPieces.ArrowShapeOffset in the furniture
    // tool), so its tip dips to the card's top edge at the bottom of each bounce.
    public static readonly Vector3 ArrowRestPosition = new(0f, 15f, 10f);

    public const float ArrowBounceY = 12f;

    public void ShowArrow(bool value)
    {
        if (arrow is null)
        {
            return;
        }

        arrow.SceneObject.SetActive(value);
        if (value)
        {
            arrow.DoLocalMoveY(ArrowBounceY, 1f).SetLoops(-1, LoopType.Yoyo);
        }
        else
        {
            arrow.DoKill();
            arrow.LocalPosition = ArrowRestPosition;
        }
    }
}
