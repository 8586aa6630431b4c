using System.Numerics;
using Vorlane.Engine.Hosting;
using Vorlane.Game.Flow;
using Vorlane.Game.Level;
using Vorlane.Game.Level.Files;
using Vorlane.Game.Shell.Config;
using Vorlane.Game.Tests.Content;
using Vorlane.Game.Tests.Flow.GameManagerTests;
using static Vorlane.Game.Flow.GameManager;

namespace Vorlane.Game.Tests.Flow.Guidance;

/// <summary>A shipped level of a fresh profile in the real level scene with the guidance installed, played through the finger (540 × 1080 unless told).</summary>
public sealed class GuidedLevel : IDisposable
{
    public GuidedLevel(int level, int storedFlag = 0, int loop = 0, int width = 540, int height = 1080)
    {
        Scene = new LevelSceneWorld(width, height);
        Scene.World.Resources.ContentRoot = RepositoryContent.Folder;
        ConfigLoaders.Register(Scene.World.Resources);
        LevelFilesInstaller.Install(Scene.World);
        GuidanceInstaller.Install(Scene.World);
        Scene.World.Store.SetInt(NoviceGuidanceKey, storedFlag);
        Scene.Open(level, loop);
        Scene.RunFor(1.5);
        Scene.TapToStart();
        Scene.RunFor(1.0);
    }

    public LevelSceneWorld Scene { get; }

    public GameManager Manager => Scene.Manager;

    public LevelController Controller => Manager.levelController!;

    public Finger Hand => Manager.finger!;

    public HeadlessFinger Finger => Scene.Harness.Finger;

    public Vector2 HandFrom => Hand.ScreenPointOf(Hand.From);

    public Vector2 HandTo => Hand.ScreenPointOf(Hand.To);

    /// <summary>Waits for the hand (a slide shows after a second), then does what it shows; a slide lifts once the step has ended.</summary>
    public void FollowHand()
    {
        // A slide's hand waits a second before each pass.
        for (var frame = 0; frame < 240 && !Hand.Shown; frame++)
        {
            Scene.Step();
        }

        Assert.True(Hand.Shown, "the hand is not shown at " + step);
        AssertDrawnAtItsPoint();
        var at = step;
        if (Hand.Gesture == FingerGesture.Tap)
        {
            Finger.Tap(HandFrom);
        }
        else
        {
            var (from, to) = (HandFrom, HandTo);
            Finger.Press(from);
            for (var i = 1; i <= 40 && step == at; i++)
            {
                Finger.MoveTo(Vector2.Lerp(from, to, i / 40f));
            }

            Finger.Release();
        }

        Scene.RunFor(1.5);
    }

    /// <summary>The hand's root, where its fingertip presses, is drawn at the point its tap names, or on the line of its slide.</summary>
    public void AssertDrawnAtItsPoint()
    {
        var tip = Hand.TipOnScreen;
        var (from, to) = (HandFrom, HandTo);
        var along = to - from;
        var t = along.LengthSquared() < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(tip - from, along) / along.LengthSquared(), 0f, 1f);
        Assert.True(Vector2.Distance(tip, from + (along * t)) < 1f, $"the hand is drawn at {tip}, its gesture runs from {from} to {to}");
        var screen = Vorlane.Engine.Cameras.Screen.Of(Scene.World);
        Assert.True(tip.X >= 0f && tip.Y >= 0f && tip.X <= screen.Width && tip.Y <= screen.Height, $"the hand is off the screen at {tip}");
    }

    /// <summary>Follows the hand (or the arrows at Step6) until the step is <paramref name="wanted"/>.</summary>
    public void FollowTo(GuideStep wanted)
    {
        for (var guard = 0; guard < 12 && step != wanted; guard++)
        {
            if (step == GuideStep.Step6)
            {
                TapBasket(1);
            }
            else
            {
                FollowHand();
            }
        }

        Assert.Equal(wanted, step);
    }

    /// <summary>Taps a basket where the row shows it.</summary>
    public void TapBasket(int index)
    {
        var view = Manager.basketTex!.GetComponent<BasketViewInput>()!;
        var point = new Vorlane.Game.Flow.Demo.DemoSight(Scene.World).BasketPoint(Controller.basketController!.baskets[index], view);
        Assert.NotNull(point);
        Finger.Tap(point.Value);
        Scene.RunFor(1.0);
    }

    /// <summary>Taps where a wardrobe stands in the picture, whether or not it takes taps now.</summary>
    public void TapWardrobe(int index)
    {
        Finger.Tap(HeadlessFinger.ScreenPointOf(Manager.camera!, Controller.wardrobes[index].Transform.Position));
        Scene.RunFor(1.5);
    }

    public void Dispose() => Scene.Dispose();
}
