using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Hud;

namespace Vorlane.Game.Modes;

// The undo button switches the undressing mode: it is paid for by its price like a wardrobe level's undo, but
// it takes nothing back itself; while it is on, a tap or swipe takes both pieces off a mannequin.
public sealed partial class MannequinController
{
    /// <summary>The price the undo button shows.</summary>
    public RevertPrice revertState => undo.Price;

    public int RevokeCount => undo.RevokeCount;

    /// <summary>The mannequin dressed last that still wears something: the one the undo key undresses.</summary>
    public Mannequin? LatestDressed
    {
        get
        {
            dressOrder.RemoveAll(m => m.IsDestroyed || (!m.UnderpantsShowed && !m.UnderwearShowed));
            return dressOrder.Count > 0 ? dressOrder[^1] : null;
        }
    }

    public void ShowRevert(bool value) => undo.Request(value);

    /// <summary>
    /// The undo key: the latest dressed mannequin undressed as in the undressing mode. Outside the mode this is the
    /// button's press, paid as the button is, then its second press, and the basket that was up rises again.
    /// </summary>
    protected override void TakeBackLatest()
    {
        if (!KeyShortcuts.IsUsable(undo.Button) || !undo.Requested || LatestDressed is not { } latest)
        {
            return;
        }

        var paidHere = !revertPressed;
        var picked = curSelect;
        if (paidHere)
        {
            undo.OnClicked(null, undo.Button!.SceneObject);
            if (!revertPressed)
            {
                return;
            }
        }

        Dress(latest);
        if (paidHere)
        {
            undo.OnClicked(null, undo.Button!.SceneObject);
            if (picked is not null && !revertPressed && curSelect is null)
            {
                PickBasket(picked);
            }
        }
    }

    private void SetUndressing(bool on)
    {
        revertPressed = on;
        if (on)
        {
            curSelect?.Selected(false);
            curSelect = null;
        }
    }
}
