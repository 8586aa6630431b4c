using Vorlane.Engine.Core;
using Vorlane.Engine.UI;

namespace Vorlane.Game.Flow.Hud;

/// <summary>The authored parts of the closing-doors overlay.</summary>
public sealed record DoorOverlayParts(CanvasGroup? Group, Transform? Left, Transform? Right, Image? Picture);
