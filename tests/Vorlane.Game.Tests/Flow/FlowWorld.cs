using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.UI;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Hud;
using Vorlane.Game.Items;
using Vorlane.Game.Level;
using Vorlane.Game.Services;
using Vorlane.Game.Services.Ads;
using Vorlane.Game.Shell;
using Vorlane.Game.Sound;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Flow;

/// <summary>
/// A level scene's HUD on the headless host: the shell and the HUD content installed, a game manager
/// with the real HUD template and a fake level behind it, sounds and rewarded-video requests recorded.
/// </summary>
public sealed class FlowWorld : IDisposable
{
    public FlowWorld(int screenWidth = Screen.DefaultWidth, int screenHeight = Screen.DefaultHeight)
    {
        Harness = new GameHarness();
        Screen.Of(World).SetSize(screenWidth, screenHeight);
        ShellInstaller.Install(World);
        FlowInstaller.Install(World);
        World.Services.Register<IGameSounds>(new SoundRecorder(Sounds.Add));
        World.Services.Register<IRewardedVideos>(new StandInVideos((kind, start, close) =>
        {
            Videos.Add(kind);
            if (VideoOutcome is { } outcome)
            {
                close?.Invoke(outcome);
                return true;
            }

            return false;
        }));
        World.Services.Register<ICashOffer>(new StandInCashOffer(parent => CashOffers++));
    }

    public GameHarness Harness { get; }

    public World World => Harness.World;

    /// <summary>The level: no wardrobes, one basket of 100 objects of weight 1, so progress reads as percent.</summary>
    public LevelController Level { get; private set; } = null!;

    public GameManager Manager { get; private set; } = null!;

    public GameHud Hud { get; private set; } = null!;

    public List<string> Sounds { get; } = new();

    public List<ERewardVideoType> Videos { get; } = new();

    /// <summary>What a requested video ends with; null: no video is available.</summary>
    public bool? VideoOutcome { get; set; }

    public int CashOffers { get; private set; }

    /// <summary>Builds the level scene's manager and HUD the way the scene's creation does, and lifts the start screen.</summary>
    public GameManager BuildLevel()
    {
        Manager = new SceneObject(World, "GameManager").AddComponent<GameManager>();
        Level = BuildLevelObject();
        Manager.levelController = Level;
        Hud = World.Resources.Instantiate(GameHud.TemplatePath)!.GetComponent<GameHud>()!;
        Manager.UseHud(Hud);
        Manager.InitCash();
        Manager.InitRevert();
        Manager.InitProgress();
        Manager.WireHudButtons();
        Utils.ControlCanvasGroup(Hud.startGroup, false);
        Step();
        return Manager;
    }

    /// <summary>A wardrobe of <paramref name="cells"/> cells opened in close-up, as the level controller keeps it.</summary>
    public WardrobeBase OpenWardrobe(int cells = 4)
    {
        var wardrobe = new SceneObject(World, "wardrobe").AddComponent<WardrobeBase>();
        wardrobe.Transform.SetParent(Level.Transform, keepWorld: false);
        wardrobe.settings = new WardrobeSettings { Length = cells, Width = 1, Height = 1 };
        wardrobe.InitGrids();
        Level.curWardrobe = wardrobe;
        Level.state = LevelState.Place;
        return wardrobe;
    }

    /// <summary>Progress changed the way the items change it, then one frame for the HUD to follow.</summary>
    public void Place(float weight)
    {
        Manager.ChangeProgress(weight);
        Step();
    }

    private LevelController BuildLevelObject()
    {
        var level = new SceneObject(World, "level1_b").AddComponent<LevelController>();
        var row = new SceneObject(World, LevelController.BasketName).AddComponent<BasketController>();
        row.Transform.SetParent(level.Transform, keepWorld: false);
        row.baskets.Add(PlayFixtures.BuildBasket(World, default, 100, row.Transform));
        row.levelController = level;
        level.basketController = row;
        level.Init();
        return level;
    }

    public void Tap(UGUIEvent? button) => Harness.Finger.Tap(ScreenPoint(button!.SceneObject));

    public static Vector2 ScreenPoint(SceneObject obj) => HeadlessFinger.ScreenPointOf(obj.GetComponent<UiRect>()!);

    public void Step(int frames = 1) => Harness.Step(frames);

    public void RunFor(double seconds) => Harness.Host.RunFor(seconds);

    public void Dispose() => Harness.Dispose();
}
