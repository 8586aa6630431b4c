using Vorlane.Engine.Core;
using Vorlane.Game.Base.Events;

namespace Vorlane.Game.Flow;

/// <summary>What the desktop keys act on in a level scene: the wardrobe levels' game manager or a bonus level's controller.</summary>
public interface IShortcutTarget
{
    /// <summary>The HUD root the restart question shows under.</summary>
    SceneObject? ShortcutHud { get; }

    UGUIEvent? RestartButton { get; }

    UGUIEvent? SettingsButton { get; }

    /// <summary>The way back Esc takes before it opens the settings (the display room's showcase, a wardrobe's close-up); none elsewhere.</summary>
    UGUIEvent? BackButton { get; }

    /// <summary>Takes back the latest move under the level's undo rules, where its undo button could be tapped; a level without undo does nothing.</summary>
    void TakeBackLatest();

    /// <summary>The restart button's press.</summary>
    void Restart();
}
