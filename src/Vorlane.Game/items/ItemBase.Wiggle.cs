using System.Numerics;
using Vorlane.Engine.Tweening;

namespace Vorlane.Game.Items;

public partial class ItemBase
{
    public const float WiggleDegrees = 1f;
    public const float WiggleSeconds = 0.1f;

    /// <summary>Rocks the item while its wardrobe is in undo mode, to show that it can be tapped.</summary>
    public virtual void PlayAnim()
    {
        if (collider is not null)
        {
            collider.Enabled = true;
        }

        if (body is null)
        {
            return;
        }

        var from = new Vector3(0f, backForward ? WiggleDegrees : -WiggleDegrees, 0f);
        body.LocalEulerAngles = from;
        body.DoLocalRotate(-from, WiggleSeconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    public void StopAnim()
    {
        if (body is null)
        {
            return;
        }

        body.DoKill();
        body.LocalEulerAngles = Vector3.Zero;
    }

    /// <summary>Sets the wiggle phase; answers false, which the wardrobe stores back into the level's alternating flag.</summary>
    public bool SetBackForward()
    {
        backForward = true;
        return false;
    }
}
