using Vorlane.Engine.Hosting;
using Vorlane.Game.Flow;
using Vorlane.Game.Level;
using Vorlane.Game.Level.Files;
using Vorlane.Game.Shell.Config;
using Vorlane.Game.Tests.Content;
using Vorlane.Game.Tests.Flow.GameManagerTests;

namespace Vorlane.Game.Tests.Flow.Keys;

/// <summary>A shipped level from the repository's content in the real level scene, played through the finger at 540 × 1080.</summary>
public sealed class ShippedLevel : IDisposable
{
    /// <param name="pastGuidance">The novice guidance counts as seen, so the level opens without it.</param>
    public ShippedLevel(int level, bool pastGuidance = false)
    {
        Scene = new LevelSceneWorld();
        Scene.World.Resources.ContentRoot = RepositoryContent.Folder;
        ConfigLoaders.Register(Scene.World.Resources);
        LevelFilesInstaller.Install(Scene.World);
        if (pastGuidance)
        {
            Scene.World.Store.SetInt(GameManager.NoviceGuidanceKey, 1);
        }

        Scene.Open(level);
        Scene.RunFor(1.5);
        Scene.TapToStart();
        Scene.RunFor(1.0);
    }

    public LevelSceneWorld Scene { get; }

    public GameManager Manager => Scene.Manager;

    public LevelController Controller => Manager.levelController!;

    public HeadlessFinger Finger => Scene.Harness.Finger;

    /// <summary>Taps the wardrobe's tap area and waits for the camera to arrive.</summary>
    public void Open(WardrobeBase wardrobe)
    {
        var point = new Vorlane.Game.Flow.Demo.DemoSight(Scene.World).WardrobeTapPoint(wardrobe, Manager.camera!);
        Assert.NotNull(point);
        Finger.Tap(point.Value);
        Scene.RunFor(1.5);
    }

    public void Dispose() => Scene.Dispose();
}
