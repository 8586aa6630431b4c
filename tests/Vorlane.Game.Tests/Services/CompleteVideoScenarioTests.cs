/*
 * Plays a level up to the complete button, taps it and follows the video to its reward or early
 * close. The constructor starts the services, waits for a loaded ad and brings the level to 80
 * percent, so each test begins with the button showing. The tests then advance time and compare
 * the level's state, the success screen and the saved level.
 */
using Vorlane.Engine.Hosting;
using Vorlane.Engine.UI;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Services;
using Vorlane.Game.Services.Ads;
using Vorlane.Game.Services.Analytics;
using Vorlane.Game.Shell;
using Vorlane.Game.Tests.Flow.GameManagerTests;
using Vorlane.Game.Tests.Harness;
using Manager = Vorlane.Game.Flow.GameManager;

namespace Vorlane.Game.Tests.Services;

/// <summary>
/// The complete button end to end: a level scene with the real local network and its video overlay, the finger
/// on the HUD and on the overlay.
/// </summary>
public sealed class CompleteVideoScenarioTests : IDisposable
{
    // A level past the guided ones, so the complete button answers at once.
    private const int PlainLevel = 4;

    private readonly LevelSceneWorld scene = new();
    private readonly TempFolder data = new();

    public CompleteVideoScenarioTests()
    {
        // The services' installer replaces the scene's recorded stand-in: the videos come from the network the game installs.
        AnalyticsSinks.DataFolder = data.Path;
        ServicesInstaller.Install(scene.World);
        ServiceSettings.Current = ServicesGame.TestSettings();
        AdsSdk.Current.Initialize("test-sdk-key", () => { });
        var layers = scene.World.Services.Get<IServiceLayers>("the test")!;
        layers.StartSocialEvents();
        layers.StartPublisherAnalytics();
        layers.StartAds();
        // Without a loaded ad the tap on the button would be refused and no overlay would open.
        Assert.True(scene.Harness.Host.RunUntil(() => LocalAdNetwork.Current!.IsRewardedAdReady(ServicesGame.UnitId), 600));

        scene.AddLevel(LevelPaths.First(PlainLevel));
        // The following level is added too, because finishing level 4 moves the saved level on to
        // 5.
        scene.AddLevel(LevelPaths.First(PlainLevel + 1));
        scene.Open(PlainLevel);
        scene.TapToStart();
        // Far enough for the button to appear but short of the end, so 80 percent can be told from
        // the 100 percent that a reward gives.
        scene.Manager.ChangeProgress(0.8f * scene.Manager.Total);
        scene.RunFor(0.5);
        Assert.True(scene.Manager.CompleteShown);
    }

    public void Dispose()
    {
        // The scene ends before the folder that its events are written to is removed.
        scene.Dispose();
        data.Dispose();
    }

    /// <summary>
    /// Looked up anew on each read, because the overlay exists only while a video is up; null means
    /// there is none.
    /// </summary>
    private RewardedVideoOverlay? Overlay => scene.World.Objects.Find(RewardedVideoOverlay.ObjectName)?.GetComponent<RewardedVideoOverlay>();

    private Success? SuccessScreen => scene.Hud.SceneObject.GetComponentInChildren<Success>();

    [Fact]
    public void Watching_the_video_to_the_end_finishes_the_level_at_the_full_rate()
    {
        TapComplete();
        Assert.NotNull(Overlay);
        Assert.True(AdsManager.IsPlayingRewardedVideo);

        // Nobody touches the overlay: it closes by itself after the video and its end card, and
        // the extra half second leaves room for that.
        scene.RunFor(LocalAdNetwork.VideoSeconds + RewardedVideoOverlay.EndCardSeconds + 0.5);
        Assert.Null(Overlay);
        Assert.True(scene.Manager.completeClicked);

        scene.RunFor(12.0);
        var screen = SuccessScreen;
        Assert.NotNull(screen);
        Assert.Equal("100%", screen.text!.Value);
        Assert.Equal(PlainLevel + 1, scene.World.Store.GetInt(Manager.levelSaveKey));
    }

    [Fact]
    public void Closing_the_video_early_leaves_the_level_as_it_was()
    {
        TapComplete();
        scene.RunFor(2.0);

        scene.Harness.Finger.Tap(HeadlessFinger.ScreenPointOf(Overlay!.CloseButton));
        // Waits past the time the full video and the level's finish would take, so a reward
        // arriving late would show in the checks below.
        scene.RunFor(LocalAdNetwork.VideoSeconds + 12.0);

        Assert.Null(Overlay);
        Assert.False(AdsManager.IsPlayingRewardedVideo);
        Assert.False(scene.Manager.completeClicked);
        Assert.False(Manager.showSuccess);
        Assert.Null(SuccessScreen);
        Assert.True(scene.Manager.CompleteShown);
        Assert.Equal(0.8f, scene.Manager.GetPercentProgress(), 3);
        Assert.Equal(PlainLevel, scene.World.Store.GetInt(Manager.levelSaveKey));
    }

    private void TapComplete()
    {
        scene.Harness.Finger.Tap(HeadlessFinger.ScreenPointOf(scene.Hud.complete!.GetComponent<UiRect>()!));
        // The tap takes effect in the step that follows, so callers can check the overlay at once.
        scene.Step();
    }
}
