using Vorlane.Engine.Core;
using Vorlane.Engine.UI;
using Vorlane.Game.Base.Events;

namespace Vorlane.Game.Flow.Hud;

/// <summary>The authored parts of the cash bar.</summary>
public sealed record CashBarParts(UGUIEvent? Bar, Text? Label, Transform? Icon);
