namespace Vorlane.Game.Base.Delay;

/// <summary>One delayed callback; times are seconds on the owning delay system's clock.</summary>
public sealed class DelayTask
{
    public float startTime;

    public float seconds;

    public float endTime;

    public Action? onFinish;

    public TimeDelayState timeDelayState = TimeDelayState.NoStart;
}
