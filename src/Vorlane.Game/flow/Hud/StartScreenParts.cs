using Vorlane.Engine.Core;
using Vorlane.Engine.UI;
using Vorlane.Game.Base.Events;

namespace Vorlane.Game.Flow.Hud;

/// <summary>The authored parts of the tap-to-start screen.</summary>
public sealed record StartScreenParts(CanvasGroup? Group, UGUIEvent? Tap, Transform? Hint);
