using System.Numerics;
using Vorlane.Engine.Tweening;

namespace Vorlane.Game.Items;

public sealed partial class ItemBasket
{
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
