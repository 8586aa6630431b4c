using System.Numerics;

namespace Vorlane.Engine.Tweening;

/// <summary>An offset from the start over a tween's progress, zero at both ends, as punches and shakes draw.</summary>
internal interface IOffsetPath
{
    Vector3 Evaluate(float t);
}
