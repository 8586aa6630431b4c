using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.UI;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Demo;
using Vorlane.Game.Flow.Hud;
using Vorlane.Game.Items;
using Vorlane.Game.Modes;
using Vorlane.Game.Shell;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Modes;

/// <summary>
/// The shipped mannequin level on the headless host: its stage and the real HUD from the content folder, the
/// game's scenes installed, sounds recorded and rewarded videos answered as the test says. Touches go
/// through the finger, aimed at what the cameras show.
/// </summary>
public sealed class MannequinLevel : IDisposable
{
    private readonly bool ownsHarness;

    /// <param name="harness">A world set up elsewhere (with the services, say), which its maker disposes.</param>
    public MannequinLevel(GameHarness? harness = null)
    {
        ownsHarness = harness is null;
        Harness = harness ?? new GameHarness();
        BonusLevelWorld.Prepare(World, Sounds, kind =>
        {
            Videos.Add(kind);
            return VideoReward;
        }, withGuidance: false);
    }

    public GameHarness Harness { get; }

    public World World => Harness.World;

    public List<string> Sounds { get; } = new();

    public List<Vorlane.Game.Services.Ads.ERewardVideoType> Videos { get; } = new();

    public bool VideoReward { get; set; } = true;

    public MannequinController Controller => MannequinController.Instance!;

    public GameHud Hud => Controller.SceneHud!;

    public int DressSounds => Sounds.Count(key => key == Mannequin.DressSound);

    /// <summary>Opens the scene as the offer would (the main level is <paramref name="mainLevel"/>) and taps to start.</summary>
    public void Open(int mainLevel = 3, bool start = true)
    {
        GameManager.level = mainLevel;
        World.Store.SetInt(ProfileKeys.PlayerLevel, mainLevel);
        World.Scenes.LoadNow(SceneNames.Special(MannequinController.SpecialKey));
        Harness.Step();
        if (start)
        {
            TapToStart();
        }
    }

    public void TapToStart()
    {
        Harness.Finger.Tap(HeadlessFinger.ScreenPointOf(Hud.tapToStart!.GetComponent<UiRect>()!));
        RunFor(0.5);
    }

    public ItemBasket Basket(string name) => Controller.Baskets.Single(b => b.SceneObject.Name == name);

    /// <summary>Taps a basket card through the basket picture and waits for it to rise or fall.</summary>
    public void TapBasket(string name)
    {
        var view = Hud.basketTex!.GetComponent<BasketViewInput>()!;
        var point = new DemoSight(World).BasketPoint(Basket(name), view) ?? throw new InvalidOperationException(name + " is not on screen");
        Harness.Finger.Tap(point);
        RunFor(0.6);
    }

    /// <summary>Where mannequin <paramref name="index"/>'s body shows (0 is the leftmost).</summary>
    public Vector2 MannequinPoint(int index) => OnScreen(Controller.Manikins[index].Transform.Position + new Vector3(0f, 3.8f, 0f));

    /// <summary>A point on the board: beside the forms at their chest height, <paramref name="x"/> in world units.</summary>
    public Vector2 BoardPoint(float x) => OnScreen(new Vector3(x, Controller.Manikins[0].Transform.Position.Y + 3.8f, 0f));

    public void TapMannequin(int index) => Harness.Finger.Tap(MannequinPoint(index));

    public void TapButton(Vorlane.Game.Base.Events.UGUIEvent button) => Harness.Finger.Tap(HeadlessFinger.ScreenPointOf(button.GetComponent<UiRect>()!));

    public void RunFor(double seconds) => Harness.Host.RunFor(seconds);

    public void Dispose()
    {
        if (ownsHarness)
        {
            Harness.Dispose();
        }
    }

    private Vector2 OnScreen(Vector3 world) => HeadlessFinger.ScreenPointOf(MainCamera(), world);

    private Camera MainCamera() => Controller.camera!;
}
