using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.UI;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Hud;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Items;
using Vorlane.Game.Level;
using Vorlane.Game.Shell;
using Vorlane.Game.Tests.Content;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Flow.Tasks;

/// <summary>
/// A level with the real HUD and the shipped content (locks, wrappings, the trial bar) on the headless host:
/// dress rails of four cells, dress baskets, the game manager set up the way the level scene sets it up,
/// and rewarded videos answered when the test says so.
/// </summary>
public sealed class TaskLevel : IDisposable
{
    public TaskLevel(int levelNumber = 9)
    {
        Play = new PlayWorld();
        World.Resources.ContentRoot = RepositoryContent.Folder;
        ShellInstaller.Install(World);
        FlowInstaller.Install(World);
        TasksInstaller.Install(World);
        GameManager.level = levelNumber;
        Videos = new VideoDesk();
        Level = new LevelFixture(Play, "level" + levelNumber);
        Level.AddKind<DressItem>(ItemType.Dress, 1, 1, 3);
    }

    public PlayWorld Play { get; }

    public World World => Play.World;

    public LevelFixture Level { get; }

    public VideoDesk Videos { get; }

    public GameManager Manager => Play.Manager;

    public GameHud Hud { get; private set; } = null!;

    public int Cash => World.Store.GetInt(ProfileKeys.PlayerCash);

    public int TaskFlag => World.Store.GetInt(ProfileKeys.WardrobeTask(GameManager.level), -1);

    public GetMoreTime? MoreTime => Hud.SceneObject.GetComponentInChildren<GetMoreTime>();

    /// <summary>A dress rail of four cells with a timed task of <paramref name="taskTime"/> seconds, or none.</summary>
    public ArrayedWardrobe AddRail(int? taskTime = null, Vector3 position = default)
    {
        var rail = Level.AddWardrobe<ArrayedWardrobe>(4, 2, 3, true, true, position, ItemType.Dress);
        var row = Level.Row(Level.Controller.wardrobes.Count - 1);
        row.Task = taskTime is not null;
        row.TaskTime = taskTime ?? 0;
        return rail;
    }

    public ItemBasket AddBasket(int dresses) => Level.AddBasket(ItemType.Dress, dresses);

    /// <summary>Wakes the level as its scene does: HUD taken over, progress from the row, the row in, the wardrobes tappable.</summary>
    public void Start()
    {
        Hud = World.Resources.Instantiate(GameHud.TemplatePath)!.GetComponent<GameHud>()!;
        Manager.UseHud(Hud);
        Manager.InitCash();
        Manager.InitRevert();
        Manager.WireHudButtons();
        Utils.ControlCanvasGroup(Hud.startGroup, false);

        Level.Baskets.RefreshBasketsPos();
        Level.Root.SetActive(true);
        Manager.levelController = Level.Controller;
        Manager.camera = Level.MainCamera;
        Level.Controller.Init();
        Level.Controller.SetCamera(Level.MainCamera);
        Manager.InitProgress();
        Play.Step();
        Level.Controller.OpenWardrobeDoor(null);
        Play.RunFor(0.8);
    }

    /// <summary>Taps the wardrobe, waits for the close-up, and then for the task's card to start the countdown.</summary>
    public void OpenTask(WardrobeBase wardrobe)
    {
        Level.Open(wardrobe);
        Assert.True(TimeChallenge.IsOpen);
        Play.RunFor(TimeChallenge.DelayTime - 1.3 + 0.3);
        Assert.True(Manager.startTiming);
    }

    /// <summary>Sweeps the finger along the rail from one end to the other.</summary>
    public void Sweep(WardrobeBase rail) =>
        Play.Harness.Finger.Drag(Level.OnMain(rail, new Vector3(-1.9f, 0f, 0f)), Level.OnMain(rail, new Vector3(1.9f, 0f, 0f)), 20);

    /// <summary>Runs until the countdown has run out and the extra-time offer is up.</summary>
    public GetMoreTime WaitForTimeOut()
    {
        Assert.True(Play.Harness.Host.RunUntil(() => MoreTime is not null, 60 * 60));
        return MoreTime!;
    }

    public void Tap(UGUIEvent button) => Play.Harness.Finger.Tap(HeadlessFinger.ScreenPointOf(button.GetComponent<UiRect>()!));

    public void RunFor(double seconds) => Play.RunFor(seconds);

    public void Step(int frames = 1) => Play.Step(frames);

    public void Dispose() => Play.Dispose();
}
