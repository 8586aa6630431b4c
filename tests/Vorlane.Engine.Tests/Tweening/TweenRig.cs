using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Tweening;

namespace Vorlane.Engine.Tests.Tweening;

/// <summary>A headless world (60 Hz unless told) with one box at the root; errors in callbacks surface.</summary>
internal sealed class TweenRig
{
    public TweenRig(bool rethrow = true, float step = HeadlessHost.DefaultStep)
    {
        Host = new HeadlessHost(fixedStep: step);
        World.RethrowExceptions = rethrow;
        Box = new SceneObject(World, "Box");
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public SceneObject Box { get; }

    public Transform Transform => Box.Transform;

    public TweenManager Manager => Tweens.For(World);

    public void Run(double seconds) => Host.RunFor(seconds);

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, was {actual}");

    /// <summary>Same orientation within a hair, whichever sign the quaternion has.</summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float tolerance = 1e-5f) =>
        Assert.True(1f - MathF.Abs(Quaternion.Dot(expected, actual)) <= tolerance, $"expected {expected}, was {actual}");
}
