using System.Numerics;
using Vorlane.Engine.Core;

namespace Vorlane.Showcase;

/// <summary>Turns its object about its own up axis, so light plays over the showcase shapes.</summary>
internal sealed class Spinner : Behaviour
{
    public float DegreesPerSecond { get; set; } = 30f;

    protected override void Update()
    {
        var angle = DegreesPerSecond * (MathF.PI / 180f) * World.Clock.DeltaTime;
        Transform.LocalRotation = Transform.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle);
    }
}
