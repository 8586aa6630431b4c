using Vorlane.Engine.Tweening;
using Vorlane.Engine.UI;

namespace Vorlane.Game.Shell;

public sealed partial class Loading
{
    /// <summary>Seconds a step of the bar takes.</summary>
    public const float ProgressSeconds = 0.3f;

    /// <summary>The progress bar: its fill amount, 0 to 1.</summary>
    public Image? bar;

    /// <summary>Fills the bar from where it is to <paramref name="endValue"/> over 0.3 s, linearly.</summary>
    public void Progress(float endValue)
    {
        if (bar is not { } image)
        {
            return;
        }

        Tweens.For(World).Kill(image);
        Tweens.To(World, () => image.FillAmount, value => image.FillAmount = value, endValue, ProgressSeconds)
            .SetEase(Ease.Linear)
            .SetTarget(image);
    }
}
