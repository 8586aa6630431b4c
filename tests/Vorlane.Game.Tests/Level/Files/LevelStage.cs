using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Game.Level;
using Vorlane.Game.Level.Files;
using Vorlane.Game.Shell.Config;
using Vorlane.Game.Tests.Content;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Level.Files;

/// <summary>
/// A shipped level instantiated by its template path from the repository's content, the way the game
/// manager makes it, with a main camera and the play's game manager.
/// </summary>
public sealed class LevelStage : IDisposable
{
    public LevelStage(string path)
    {
        World.Resources.ContentRoot = RepositoryContent.Folder;
        ConfigLoaders.Register(World.Resources);
        LevelFilesInstaller.Install(World);
        var cameraObject = new SceneObject(World, "Main Camera") { Tag = Camera.MainCameraTag };
        MainCamera = cameraObject.AddComponent<Camera>();
        MainCamera.Depth = -5f;
        Root = World.Resources.Instantiate(path) ?? throw new InvalidOperationException("no level at " + path + "\n" + Play.Harness.Output);
        Controller = Root.GetComponent<LevelController>()!;
    }

    public PlayWorld Play { get; } = new();

    public World World => Play.World;

    public SceneObject Root { get; }

    public LevelController Controller { get; }

    public Camera MainCamera { get; }

    public Camera BasketCamera => Controller.basketController!.basketCamera!;

    public float TotalWeight { get; private set; }

    /// <summary>The game manager's part and the tap to start: set up, camera at the start spot, flown to the overview.</summary>
    public void Start()
    {
        Play.Manager.levelController = Controller;
        Play.Manager.camera = MainCamera;
        Controller.Init();
        Controller.SetCamera(MainCamera);
        TotalWeight = Controller.basketController!.Init();
        Play.Step();
        Controller.OpenWardrobeDoor(null);
        Play.RunFor(0.8);
    }

    public Vector2 OnMain(Vector3 world) => Engine.Hosting.HeadlessFinger.ScreenPointOf(MainCamera, world);

    public Vector2 OnBaskets(Vector3 world) => Engine.Hosting.HeadlessFinger.ScreenPointOf(BasketCamera, world);

    public void Dispose() => Play.Dispose();
}
