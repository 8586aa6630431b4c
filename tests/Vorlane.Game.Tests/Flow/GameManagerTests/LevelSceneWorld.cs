/*
 * Lets a test play through real level scenes with small levels it defines itself. AddLevel
 * registers a template, Open stores the level number and loads its scene, and TapToStart begins
 * play by a real tap on the HUD; Step and RunFor then advance the host. Templates must be added
 * before the Open that needs them, and Manager and Hud are usable only once a scene has created
 * the manager.
 */
using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.Platform;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Hud;
using Vorlane.Game.Items;
using Vorlane.Game.Level;
using Vorlane.Game.Services;
using Vorlane.Game.Shell;
using Vorlane.Game.Sound;
using Vorlane.Game.Tests.Harness;
using Manager = Vorlane.Game.Flow.GameManager;

namespace Vorlane.Game.Tests.Flow.GameManagerTests;

/// <summary>
/// The level scenes as the game installs them, on the headless host: the shell, the HUD content and the
/// scene builders, with small level templates registered at chosen paths. Sounds and video requests are recorded.
/// </summary>
public sealed class LevelSceneWorld : IDisposable
{
    /// <summary>Objects in each test basket.</summary>
    public const int BasketObjects = 10;

    public LevelSceneWorld(int screenWidth = Screen.DefaultWidth, int screenHeight = Screen.DefaultHeight)
    {
        Harness = new GameHarness();
        Screen.Of(World).SetSize(screenWidth, screenHeight);
        FlowInstaller.Install(World);
        FlowGameInstaller.Install(World);
        ShellInstaller.Install(World);
        World.Services.Register<IGameSounds>(new SoundRecorder(Sounds.Add));
        // A requested video ends successfully at once: the close callback runs before the request
        // returns, so tests need no waiting time for it.
        World.Services.Register<IRewardedVideos>(new StandInVideos((_, _, close) =>
        {
            close?.Invoke(true);
            return true;
        }));
    }

    public GameHarness Harness { get; }

    public World World => Harness.World;

    public TestDeviceServices Device => (TestDeviceServices)World.Device;

    public List<string> Sounds { get; } = new();

    /// <summary>
    /// Read from the static instance on each use, so it changes when another scene opens. A test
    /// that needs the earlier manager must keep it in a local.
    /// </summary>
    public Manager Manager => Manager.Instance!;

    public GameHud Hud => Manager.ui!.GetComponent<GameHud>()!;

    /// <summary>A level at <paramref name="path"/>: a level controller, an empty wardrobe list and a row of <paramref name="baskets"/> baskets seen by the level's own basket camera.</summary>
    public void AddLevel(string path, int baskets = 1, bool arrows = false) =>
        World.Resources.RegisterTemplate(path, w => BuildLevel(w, path[(path.LastIndexOf('/') + 1)..], baskets, arrows));

    /// <summary>Saves <paramref name="level"/> as the one to play and opens its scene, as the boot would.</summary>
    public void Open(int level, int loop = 0)
    {
        // Both values are stored before the scene loads, because the scene picks its level and
        // pass from the store.
        World.Store.SetInt(Manager.levelSaveKey, level);
        World.Store.SetInt(Manager.levelLoopKey, loop);
        World.Scenes.LoadNow(SceneNames.ForLevel(level, 0));
        Step();
    }

    public void TapToStart()
    {
        // The tap goes to the button's place on the screen, so anything lying over it can take the
        // tap instead. The second that follows lets the start screen fade out.
        Harness.Finger.Tap(Engine.Hosting.HeadlessFinger.ScreenPointOf(Hud.tapToStart!.GetComponent<Engine.UI.UiRect>()!));
        RunFor(1.0);
    }

    public void Step(int frames = 1) => Harness.Step(frames);

    public void RunFor(double seconds) => Harness.Host.RunFor(seconds);

    public void Dispose() => Harness.Dispose();

    private static SceneObject BuildLevel(World world, string name, int baskets, bool arrows)
    {
        // The root carries the last part of the template path, which tests expect back as the
        // controller's LevelName.
        var root = new SceneObject(world, name);
        var controller = root.AddComponent<LevelController>();
        controller.wardrobe = PlayFixtures.Child(world, root, LevelController.WardrobesName);
        controller.defaultSettings = new CameraSettings { cameraPos = new Vector3(0f, 0f, -30f), cameraFocalLength = 20f };
        controller.closeSettings = new CameraSettings { cameraPos = new Vector3(0f, 0f, -20f), cameraFocalLength = 20f };
        var holder = PlayFixtures.Child(world, root, LevelController.BasketName);
        // The camera hangs beside the row, not inside it, so sliding the row moves the baskets
        // across the picture instead of carrying the camera along.
        var lens = PlayFixtures.Child(world, holder, "BasketCamera");
        lens.Transform.LocalPosition = new Vector3(0f, 0f, -60f);
        var basketCamera = lens.AddComponent<Camera>();
        basketCamera.FocalLength = 20f;
        var row = PlayFixtures.Child(world, holder, "Row").AddComponent<BasketController>();
        row.basketCamera = basketCamera;
        // The row and the controller refer to each other, so both links are set here.
        row.levelController = controller;
        controller.basketController = row;
        for (var i = 0; i < baskets; i++)
        {
            var basket = PlayFixtures.BuildBasket(world, (ItemType)i, BasketObjects, row.Transform);
            // Centres the row on zero: three baskets stand at -1, 0 and 1 times the spacing, two
            // at -0.5 and 0.5.
            basket.Transform.LocalPosition = new Vector3((i - ((baskets - 1) / 2f)) * BasketController.BasketSpacing, -8f, 0f);
            if (arrows)
            {
                // The arrow starts at its rest position and hidden, so it shows only once a test
                // asks the basket for it.
                basket.arrow = PlayFixtures.Child(world, basket.SceneObject, "arrow").Transform;
                basket.arrow.LocalPosition = ItemBasket.ArrowRestPosition;
                PlayFixtures.Child(world, basket.arrow.SceneObject, "shape");
                basket.arrow.SceneObject.SetActive(false);
            }
            row.baskets.Add(basket);
        }

        return root;
    }
}
