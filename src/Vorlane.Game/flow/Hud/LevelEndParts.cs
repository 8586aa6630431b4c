using Vorlane.Game.Base.Events;

namespace Vorlane.Game.Flow.Hud;

/// <summary>The authored buttons that end a level or leave a close-up.</summary>
public sealed record LevelEndParts(UGUIEvent? Complete, UGUIEvent? Next, UGUIEvent? Skip, UGUIEvent? Finish);
