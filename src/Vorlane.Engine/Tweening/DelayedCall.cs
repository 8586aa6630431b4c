namespace Vorlane.Engine.Tweening;

/// <summary>A tween that animates nothing: it only waits, for delayed calls.</summary>
internal sealed class DelayedCall : Tween
{
    public DelayedCall(TweenManager manager, float seconds)
        : base(manager, Ease.Linear)
    {
        Duration = Math.Max(0f, seconds);
    }

    private protected override void CaptureStart()
    {
    }

    private protected override void Render(float linear, int loopIndex)
    {
    }
}
