/*
 * Checks the in-app review from the moment it is asked for to the card on screen, the store page,
 * and the rule that a player is asked once. The flow first obtains a ticket and launches the card
 * only if that succeeds; each step leaves a log line, which the tests use as a trace.
 * InAppReview.errorMessage and ReviewCard.Instance are static, so they are read right after the
 * run that set them. That the question was asked is kept in the persistent store, so it holds
 * across worlds opened on the same folder.
 */
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Logging;
using Vorlane.Engine.Platform;
using Vorlane.Engine.Storage;
using Vorlane.Game.Services.Review;
using Vorlane.Game.Shell;
using Vorlane.Game.Shell.Config;
using Vorlane.Game.Tests.Flow.Settings;
using Vorlane.Game.Tests.Harness;
using Vorlane.Game.Tests.Sound;

namespace Vorlane.Game.Tests.Services.Review;

public sealed class InAppReviewTests
{
    [Fact]
    public void LevelTwoOfTheFirstLoopAsksOnceWithATicketThenTheCardAndRateOpensTheStorePage()
    {
        using var game = new SettingsWorld();
        game.Scene.Open(2);
        game.Scene.RunFor(1.0);

        var card = Assert.IsType<ReviewCard>(ReviewCard.Instance);
        Assert.Equal(ReviewCard.Question, card.SceneObject.GetComponentsInChildren<Engine.UI.Text>().First().Value);
        // The stars are indexed from 0, so tapping stars[3] gives a rating of 4.
        game.Tap(card.stars[3].SceneObject.GetComponent<Vorlane.Game.Base.Events.UGUIEvent>());
        Assert.Equal(4, card.Stars);
        game.Tap(card.rate);

        Assert.Null(ReviewCard.Instance);
        Assert.Equal([Common.THIS_APP_STORE_URL_LONG], game.Scene.Device.OpenedUrls);
        Assert.StartsWith("https://vorlane.example/", Common.THIS_APP_STORE_URL_LONG, StringComparison.Ordinal);
        string[] steps =
        [
            "[IN APP REVIEW] Requested", "[IN APP REVIEW] ReviewFlow Started", "[IN APP REVIEW] ReviewFlow result: Success",
            "[IN APP REVIEW] Launch Review Flow", "[IN APP REVIEW] LaunchFlow operation: Success", "[IN APP REVIEW] RateApi Complete",
        ];
        // The time and level in front of each line are cut off, and the rest is compared as a full
        // ordered list. A step that is missing, repeated or out of order therefore fails.
        Assert.Equal(steps, game.Scene.Harness.LogLines.Entries.Select(e => e.Line).Where(line => line.Contains("[IN APP REVIEW]", StringComparison.Ordinal)).Select(line => line[line.IndexOf("[IN APP", StringComparison.Ordinal)..]));
        Assert.Equal(string.Empty, InAppReview.errorMessage);

        // Opening the same level again must not bring the card back, now that the question has
        // been asked.
        game.Scene.Open(2);
        game.Scene.RunFor(1.0);
        Assert.Null(ReviewCard.Instance);
    }

    [Fact]
    public void TheReviewIsAskedOnceAcrossAReopenOfTheDataFolder()
    {
        using var folder = new TempFolder();
        // The two calls share the folder and nothing else they are given, so the second can answer
        // false only if the first saved its mark to disk.
        Assert.True(AskInAFreshProcess(folder.Path, out var firstCard));
        Assert.True(firstCard);
        Assert.False(AskInAFreshProcess(folder.Path, out var secondCard));
        Assert.False(secondCard);
    }

    [Fact]
    public void AFailingTicketKeepsTheErrorCodesNameAndShowsNothing()
    {
        using var harness = new GameHarness();
        ReviewInstaller.Install(harness.World);

        // True means that the question was put, not that it succeeded: the ticket fails only in
        // the frames stepped afterwards.
        Assert.True(Common.ShowFirstTimeRate());
        harness.Step(3);

        Assert.Equal(nameof(ReviewErrorCode.StoreNotFound), InAppReview.errorMessage);
        Assert.Null(ReviewCard.Instance);
        Assert.Contains(nameof(ReviewErrorCode.StoreNotFound), harness.Errors, StringComparison.Ordinal);
        Assert.DoesNotContain("Launch Review Flow", harness.Output, StringComparison.Ordinal);
    }

    // A process of its own: the profile opened from the folder, the first-time rate asked, the profile closed.
    private static bool AskInAFreshProcess(string folder, out bool cardShown)
    {
        // No operating-system process is started; a new logger, store and world on the given
        // folder play that part. The result is false when the store says that the question was
        // already asked, and cardShown tells whether the card was up after three frames.
        var log = new Logger(() => 0, LogLevel.Info, new MemoryLogSink());
        var store = PersistentStore.Open(folder, log);
        var world = new World(log, store, new TestDeviceServices(log));
        try
        {
            world.Resources.ContentRoot = RepoPaths.Content;
            ConfigLoaders.Register(world.Resources);
            var host = new HeadlessHost(world);
            EngineSetup.InstallStandard(world);
            ReviewInstaller.Install(world);
            var asked = Common.ShowFirstTimeRate();
            host.Step(3);
            cardShown = ReviewCard.Instance is not null;
            return asked;
        }
        finally
        {
            // The world goes down before the flush, so anything it still writes to the store while
            // closing is saved too. Being in the finally block, both also run when a step throws,
            // and the folder is left ready to be opened again.
            world.Shutdown();
            store.Flush();
        }
    }
}
