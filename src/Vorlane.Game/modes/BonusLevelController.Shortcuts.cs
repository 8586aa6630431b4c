using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Flow;

namespace Vorlane.Game.Modes;

// What the desktop keys and the keyboard cursor act on in a bonus level. A spot is what a tap aims at: a
// mannequin, a lipstick.
public abstract partial class BonusLevelController : IShortcutTarget
{
    SceneObject? IShortcutTarget.ShortcutHud => ui;

    UGUIEvent? IShortcutTarget.RestartButton => hud?.restart;

    UGUIEvent? IShortcutTarget.SettingsButton => hud?.setting;

    // There is no showcase to step back from: Esc closes the top popup or opens the settings.
    UGUIEvent? IShortcutTarget.BackButton => null;

    /// <summary>The spots the keyboard cursor moves over.</summary>
    public abstract int KeySpotCount { get; }

    /// <summary>The cursor's size over a spot, in HUD units.</summary>
    public abstract float KeyCursorSize { get; }

    /// <summary>The spot the cursor first shows on.</summary>
    public virtual int FirstKeySpot => 0;

    void IShortcutTarget.Restart() => OnRestartClicked(null, hud?.restart?.SceneObject);

    void IShortcutTarget.TakeBackLatest() => TakeBackLatest();

    /// <summary>Where spot <paramref name="index"/> shows on the screen, in pixels from the top left.</summary>
    public abstract Vector2 KeySpotOnScreen(int index);

    /// <summary>Space or Enter on a spot: what a tap there does, through the same call; the spot the cursor is on afterwards.</summary>
    public abstract int PressKeySpot(int index);

    /// <summary>Q or E (<paramref name="step"/> −1 or +1) with the cursor on <paramref name="at"/>: chooses the item; the spot the cursor goes to, or <paramref name="at"/>.</summary>
    public abstract int ChooseKeyItem(int step, int at);

    /// <summary>The latest move taken back under the mode's undo rules; a mode without undo does nothing.</summary>
    protected virtual void TakeBackLatest()
    {
    }
}
