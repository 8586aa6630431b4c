using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.UI;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Hud;
using Vorlane.Game.Modes;
using Vorlane.Game.Shell;
using Vorlane.Game.Tests.Harness;
using LipstickColor = Vorlane.Game.Modes.LipStick.LipstickColor;

namespace Vorlane.Game.Tests.Modes;

/// <summary>
/// The shipped lipstick level on the headless host: its stage and the real HUD from the content folder, sounds
/// recorded and rewarded videos answered as the test says. Taps go through the finger, at the lipsticks' caps
/// as the camera shows them.
/// </summary>
public sealed class LipstickLevel : IDisposable
{
    private readonly bool ownsHarness;

    public LipstickLevel(GameHarness? harness = null)
    {
        ownsHarness = harness is null;
        Harness = harness ?? new GameHarness();
        BonusLevelWorld.Prepare(World, Sounds, _ => true, withGuidance: true);
    }

    public GameHarness Harness { get; }

    public World World => Harness.World;

    public List<string> Sounds { get; } = new();

    public LipStickController Controller => LipStickController.Instance!;

    public GameHud Hud => Controller.SceneHud!;

    public int LandSounds => Sounds.Count(key => key == LipStickController.LandSound);

    /// <summary>Opens the scene as the offer would; <paramref name="guided"/> false is a later visit.</summary>
    public void Open(bool guided = true, bool start = true, Action<SceneObject>? arrange = null)
    {
        GameManager.level = 3;
        World.Store.SetInt(ProfileKeys.PlayerLevel, 3);
        World.Store.SetInt(LipStickController.LipstickGuide, guided ? 0 : 1);
        if (arrange is null)
        {
            World.Scenes.LoadNow(SceneNames.Special(LipStickController.SpecialKey));
        }
        else
        {
            // The stage is changed before it wakes, as an authoring mistake would have it.
            World.Scenes.Register(ArrangedScene, w =>
            {
                var stage = w.Resources.Instantiate(LipStickScene.TemplatePath)!;
                arrange(stage);
                LipStickScene.Build(w, stage);
            });
            World.Scenes.LoadNow(ArrangedScene);
        }

        Harness.Step();
        if (start)
        {
            TapToStart();
        }
    }

    public const string ArrangedScene = "ArrangedLipsticks";

    public void TapToStart()
    {
        Harness.Finger.Tap(HeadlessFinger.ScreenPointOf(Hud.tapToStart!.GetComponent<UiRect>()!));
        RunFor(0.5);
    }

    public LipStick Stick(LipstickColor color, int index) => Controller.Lipsticks.Single(s => s.color == color && s.Index == index);

    /// <summary>Where a lipstick's cap shows.</summary>
    public Vector2 CapPoint(LipStick stick) => HeadlessFinger.ScreenPointOf(Controller.camera!, stick.Transform.Position + new Vector3(0f, 0.8f, 0f));

    public void Tap(LipstickColor color, int index) => Harness.Finger.Tap(CapPoint(Stick(color, index)));

    /// <summary>Lifts one and swaps it with the other, and waits for both to land.</summary>
    public void Swap(LipStick first, LipStick second)
    {
        Harness.Finger.Tap(CapPoint(first));
        RunFor(0.3);
        Harness.Finger.Tap(CapPoint(second));
        RunFor(0.6);
    }

    /// <summary>The lipstick standing on <paramref name="stick"/>'s place.</summary>
    public LipStick? OnPlaceOf(LipStick stick) =>
        Controller.Lipsticks.FirstOrDefault(s => s != stick && Vector3.DistanceSquared(s.Transform.LocalPosition, stick.Place) < 1e-4f);

    /// <summary>Brings every lipstick home, one swap at a time, as a player who reads the numbers would.</summary>
    public int SolveRest()
    {
        var swaps = 0;
        while (Controller.Lipsticks.FirstOrDefault(s => !s.Correct) is { } misplaced && swaps < 20)
        {
            Swap(misplaced, OnPlaceOf(misplaced)!);
            swaps++;
        }

        return swaps;
    }

    public void TapButton(Vorlane.Game.Base.Events.UGUIEvent button) => Harness.Finger.Tap(HeadlessFinger.ScreenPointOf(button.GetComponent<UiRect>()!));

    public void RunFor(double seconds) => Harness.Host.RunFor(seconds);

    public void Dispose()
    {
        if (ownsHarness)
        {
            Harness.Dispose();
        }
    }
}
