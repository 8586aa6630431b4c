using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Tweening;

namespace Vorlane.Game.Level;

/// <summary>A piece of furniture that, when it comes on, slides to its place and then turns.</summary>
public sealed class WardrobeMotion : Behaviour
{
    public const float StepSeconds = 0.35f;

    public Vector3 movePos;

    public Vector3 moveRot;

    protected override void OnEnable() =>
        Transform.DoLocalMove(movePos, StepSeconds).OnComplete(() => Transform.DoLocalRotate(moveRot, StepSeconds));
}
