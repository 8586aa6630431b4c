/*
 * Raises or lowers a basket with half-second tweens; select changes at once, while move stays set
 * until the scale tween completes, and ItemEnoughToPlace answers false meanwhile.
 */
using Vorlane.Engine.Tweening;
using Vorlane.Game.Flow;

namespace Vorlane.Game.Items;

public sealed partial class ItemBasket
{
    public const float SelectSeconds = 0.5f;
    public const string RaiseSound = "SFX:Basketup";

    /// <summary>Raises the basket as the current one, or lowers it.</summary>
    public void Selected(bool value)
    {
        // While taskLock is set, a raised basket stays raised.
        if (value == select || (select && taskLock))
        {
            return;
        }

        if (value && !BeforeRaise())
        {
            return;
        }

        Move(value);
    }

    private void Move(bool raise)
    {
        move = true;
        // The DoKill below can stop a shake before its OnComplete, so the flag is cleared here.
        shake = false;
        select = raise;
        if (raise && !GameManager.IsPlaySound(RaiseSound))
        {
            GameManager.PlaySound(RaiseSound);
        }

        Transform.DoKill();
        Transform.DoLocalMoveY(raise ? height : 0f, SelectSeconds);
        Transform.DoScale(raise ? scale : 1f, SelectSeconds).OnComplete(() => move = false);
    }
}
