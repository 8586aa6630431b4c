using Vorlane.Engine.Core;
using Vorlane.Engine.Tweening;

namespace Vorlane.Game.Flow.Effects;

/// <summary>A gentle endless heartbeat of an object's scale, started on demand.</summary>
public sealed class PulseAnimation : Behaviour
{
    public float scale = 1.08f;
    public float seconds = 0.6f;

    public void Play() => Transform.DoScale(scale, seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
}
