using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Tweening;

namespace Vorlane.Bench;

/// <summary>Endless tweens of the kind the game runs on idle items and buttons.</summary>
internal static class FrameLoopTweens
{
    public static void AddEndless(SceneObject obj) =>
        obj.Transform.DoLocalMove(new Vector3(0, 1, 0), 1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
}
