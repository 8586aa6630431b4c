using Vorlane.Engine.Core;
using Vorlane.Engine.UI;
using Vorlane.Game.Flow.Effects;

namespace Vorlane.Game.Flow.Hud;

/// <summary>The authored parts of the progress bar.</summary>
public sealed record ProgressBarParts(Transform? Bar, UiParticles? Sparkles, RectMask? Mask, Transform? Arrow, Image? Star1, Image? Star2, Image? Star3);
