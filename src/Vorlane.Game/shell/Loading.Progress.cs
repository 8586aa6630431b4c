namespace Vorlane.Game.Shell;

public sealed partial class Loading
{
    /// <summary>The fill the bar is heading for.</summary>
    public float TargetFill { get; private set; }

    /// <summary>Fills the bar from where it is to <paramref name="endValue"/> over 0.3 s, linearly.</summary>
    public void Progress(float endValue) => TargetFill = endValue;
}
