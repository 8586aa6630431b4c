/*
 * Drives the game's boot sequence in a simulated ShellWorld and checks which scene opens, at what
 * clock time, and what has been initialised by then. A test builds the world, puts its store,
 * services or ads SDK in place, and only then calls Launch. Host.Step, RunFor and RunUntil advance
 * the frames, so the seconds below are simulated. Results are read partly from the world (scenes,
 * objects, log sink) and partly from statics such as ApplicationScene.Inited and
 * Common.confVersion.
 */
using Vorlane.Engine.Logging;
using Vorlane.Engine.Storage;
using Vorlane.Game.Services.Ads;
using Vorlane.Game.Shell;
using Vorlane.Game.Shell.Config;
using Vorlane.Game.Sound;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Shell;

public sealed class BootTests
{
    // 0.05 + 0.75 + 1.25 + 0.3 s of loading screen before the level is asked for.
    private const double LoadingSeconds = 2.35;

    /// <summary>
    /// The rows sit around the scene boundaries: 4 and 14 open PrincessScene, while 16, 36 and a
    /// profile without a saved level open GameScene.
    /// </summary>
    [Theory]
    [InlineData(null, "GameScene")]
    [InlineData(4, "PrincessScene")]
    [InlineData(14, "PrincessScene")]
    [InlineData(16, "GameScene")]
    [InlineData(36, "GameScene")]
    public void TheSavedLevelChoosesTheSceneAfterTheLoadingScreen(int? storedLevel, string expectedScene)
    {
        var store = PersistentStore.InMemory();
        // A null case skips the write, so boot meets a store with no level key rather than one
        // holding 0.
        if (storedLevel is { } level)
        {
            store.SetInt(ProfileKeys.PlayerLevel, level);
        }

        var shell = new ShellWorld(store);
        double? openedAt = null;
        // Only the expected name sets the time. If another scene opens instead, openedAt stays
        // null and RunUntil gives up after 600 frames, failing the test.
        shell.World.Scenes.SceneLoaded += name =>
        {
            if (name == expectedScene)
            {
                openedAt = shell.World.Clock.Time;
            }
        };

        shell.Launch();
        Assert.True(shell.Host.RunUntil(() => openedAt is not null, maxFrames: 60 * 10));

        // Only a lower bound is checked, because the scene opens once the fade has covered the
        // screen, which comes on top of the 2.35 s.
        Assert.True(openedAt >= LoadingSeconds, $"opened at {openedAt:0.000} s");
        Assert.Equal(expectedScene, shell.World.Scenes.ActiveScene);
        Assert.Empty(shell.Errors);
        Assert.True(ApplicationScene.Inited);
        Assert.True(ApplicationScene.AppInitializeOver);
    }

    [Fact]
    public void AFreshProfileBootsThroughTheFadeIntoLevelOneAndKeepsTheBootObject()
    {
        var shell = new ShellWorld();
        var seen = new List<string>();
        shell.World.Scenes.SceneLoaded += seen.Add;
        shell.Launch();
        shell.Host.Step();
        // Taken after the first frame so that the later Same check can show the object outlived
        // the change to GameScene.
        var boot = ApplicationScene.AppInstance;

        // At 2.45 s the fade has begun but has not yet covered the screen, so the old scene must
        // still be active.
        shell.Host.RunFor(LoadingSeconds + 0.1);
        Assert.Equal("ApplicationScene", shell.World.Scenes.ActiveScene);
        Assert.True(ScreenFade.isScreenFade);

        // Another 1.1 s takes the fade past full cover, the moment at which GameScene replaces the
        // loading scene.
        shell.Host.RunFor(ScreenFade.time + 0.1);
        Assert.Equal(["Start", "ApplicationScene", "GameScene"], seen);
        Assert.Equal(1, shell.World.Store.GetInt(ProfileKeys.PlayerLevel, ProfileKeys.DefaultLevel));
        Assert.Null(shell.World.Objects.Find("Loading"));
        Assert.NotNull(boot);
        Assert.Same(boot, ApplicationScene.AppInstance);
        Assert.False(boot.IsDestroyed);

        shell.Host.RunFor(ScreenFade.time + 0.1);
        Assert.False(ScreenFade.isScreenFade);
        Assert.Null(shell.World.Objects.Find("ScreenFade"));
    }

    /// <summary>
    /// The version moves from 1090 to 1091 (group A to group B) only when initialisation runs, and
    /// initialisation waits for the SDK to report ready.
    /// </summary>
    [Fact]
    public void TheExperimentVersionIsSettledByTheInitialisationStep()
    {
        var sdk = new ControlledAdsSdk();
        var shell = new ShellWorld();
        AdsSdk.Current = sdk;
        Assert.Equal(1090, Common.confVersion);

        shell.Launch();
        shell.Host.RunFor(3);
        Assert.False(ApplicationScene.Inited);
        Assert.Equal(1090, Common.confVersion);
        Assert.True(Common.IsAGroup());

        sdk.Ready = true;
        // Slightly over a second is enough for boot to look at the SDK again after it turns ready.
        shell.Host.RunFor(1.1);
        Assert.True(ApplicationScene.Inited);
        Assert.Equal(1091, Common.confVersion);
        Assert.True(Common.IsBGroup());
        Assert.NotNull(WardrobeTemplateData.Instance);
    }

    [Fact]
    public void ASilentSdkDelaysTheTablesFifteenSecondsAndTheLevelOpensAfterTenSecondsOfWaiting()
    {
        var shell = new ShellWorld();
        AdsSdk.Current = new ControlledAdsSdk();
        double? openedAt = null;
        // The ??= keeps the first GameScene time: other scenes yield null and leave openedAt
        // unset, and once it is set the right side is no longer evaluated.
        shell.World.Scenes.SceneLoaded += name => openedAt ??= name == "GameScene" ? shell.World.Clock.Time : null;
        shell.Launch();

        shell.Host.RunFor(14.5);
        Assert.False(ApplicationScene.Inited);
        // The count already reads 15 while initialisation is still outstanding, and it must not
        // grow after the tables load a second later.
        Assert.Equal(15, ApplicationScene.delayCount);
        Assert.NotNull(openedAt);
        // Loading steps take 0.05 + 0.75 + 1.25 = 2.05 s, then come the 10 s wait limit and a last
        // 0.3 s. The range is therefore 12.35 s to 13.45 s, the upper end allowing for the 1 s
        // fade.
        Assert.InRange(openedAt.Value, 2.05 + Loading.ReadyWaitLimit + 0.3, 2.05 + Loading.ReadyWaitLimit + 0.3 + ScreenFade.time + 0.1);
        Assert.True(shell.Sink.Contains(LogLevel.Warning, "after 10 s; opening the level anyway"));

        shell.Host.RunFor(1);
        Assert.True(ApplicationScene.Inited);
        Assert.True(ApplicationScene.AppInitializeOver);
        Assert.Equal(1091, Common.confVersion);
        Assert.Equal(15, ApplicationScene.delayCount);
    }

    [Fact]
    public void BootLogsTheWaitingPathAndStartsWhatIsInstalledInOrder()
    {
        var shell = new ShellWorld();
        var started = new List<string>();
        // Each callback appends its name, so comparing the whole list catches a wrong order, a
        // missing start and a repeated one.
        shell.World.Services.Register<IServiceLayers>(new StandInLayers(() => started.Add("social"), () => started.Add("analytics"), () => started.Add("ads")));
        shell.Launch();
        shell.Host.Step(2);

        Assert.Equal(["social", "analytics", "ads"], started);
        Assert.NotNull(ApplicationScene.AppInstance!.GetComponent<VeskSound2D>());
        Assert.True(shell.Sink.Contains(LogLevel.Info, "RemoteConfig Not Inited. Delay Init."));
        Assert.True(ApplicationScene.AppInitializeOver);
    }

    [Theory]
    [InlineData(SystemLanguageCase.German, UiLanguage.German)]
    [InlineData(SystemLanguageCase.ChineseSimplified, UiLanguage.Chinese)]
    [InlineData(SystemLanguageCase.ChineseTraditional, UiLanguage.ChineseTraditional)]
    public void TheUiLanguageFollowsTheSystemAndLookupsStillFindTheEnglishRows(SystemLanguageCase system, UiLanguage expected)
    {
        // The case is converted by name, so the members of SystemLanguageCase must be spelled
        // exactly as in the engine's enum or Enum.Parse throws.
        var shell = new ShellWorld(device: d => d.SystemLanguage = Enum.Parse<Vorlane.Engine.Platform.SystemLanguage>(system.ToString()));
        shell.Launch();
        shell.Host.Step(2);

        Assert.Equal(expected, SettingReader.Setting.Language);
        Assert.Equal(8, WardrobeTemplateData.Instance!.Tem("level1_1")!.Length);
        Assert.Equal("Next", GDPRTemplate.Tem("@1010")!.text);
        // Only simplified Chinese switches the display name; traditional Chinese keeps the Latin
        // one.
        Assert.Equal(expected == UiLanguage.Chinese ? "衣橱整理" : "Vorlane", Common.DESCRIPTION_NAME);
    }

    [Theory]
    [InlineData("Start")]
    [InlineData("ApplicationScene")]
    [InlineData("GameScene")]
    [InlineData("PrincessScene")]
    [InlineData("SpecialScene1")]
    [InlineData("SpecialScene5")]
    [InlineData("SpecialScene7")]
    public void EveryNamedSceneExistsAndAnUnbuiltOneSaysSo(string scene)
    {
        var shell = new ShellWorld();
        Assert.True(shell.World.Scenes.Exists(scene));
        // The two boot scenes are checked for existence only; the others are also loaded and must
        // log that they are empty rooms.
        if (scene is not ("Start" or "ApplicationScene"))
        {
            shell.World.Scenes.LoadNow(scene);
            Assert.True(shell.Sink.Contains(LogLevel.Info, scene + ": an empty room;", "not built yet"));
        }
    }

    [Fact]
    public void ASecondApplicationSceneKeepsTheFirstBootObject()
    {
        var shell = new ShellWorld();
        shell.Launch();
        shell.Host.Step();
        var first = ApplicationScene.AppInstance!;

        shell.World.Scenes.LoadNow("ApplicationScene");
        shell.Host.Step();

        Assert.Same(first, ApplicationScene.AppInstance);
        // Roots without the component give null and OfType drops them, so Single counts the boot
        // objects left after the second scene load.
        Assert.Single(shell.World.Objects.Roots.Select(root => root.GetComponent<ApplicationScene>()).OfType<ApplicationScene>());
    }

    public enum SystemLanguageCase
    {
        German,
        ChineseSimplified,
        ChineseTraditional,
    }

    /// <summary>
    /// Initialize never calls its callback, so boot can learn of readiness only through
    /// IsInitialized, which the test controls with Ready. Left false, it plays an SDK that never
    /// answers.
    /// </summary>
    private sealed class ControlledAdsSdk : IAdsSdk
    {
        public bool Ready { get; set; }

        public bool IsInitialized => Ready;

        public void SetExtraParameter(string key, string value)
        {
        }

        public void Initialize(string sdkKey, Action initializationFinished)
        {
        }
    }
}
