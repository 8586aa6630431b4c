using Vorlane.Game.Flow.Hud;

namespace Vorlane.Game.Modes;

// The undo button switches the undressing mode: it is paid for by its price like a wardrobe level's undo, but
// it takes nothing back itself; while it is on, a tap or swipe takes both pieces off a mannequin.
public sealed partial class MannequinController
{
    /// <summary>The price the undo button shows.</summary>
    public RevertPrice revertState => undo.Price;

    public int RevokeCount => undo.RevokeCount;

    public void ShowRevert(bool value) => undo.Request(value);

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
