/*
 * Counts lines in the captured log to pin down when the start screen announces that it waits for a
 * tap. Popups are laid over the start screen and closed one after another, with a second of game
 * time after each action. The waiting line must be absent while a popup is up and appear exactly
 * once when the last one is gone.
 */
using Vorlane.Engine.Logging;
using Vorlane.Game.Flow;
using Vorlane.Game.Services.Review;
using Vorlane.Game.Tests.Flow.Offers;
using Vorlane.Game.Tests.Flow.Settings;

namespace Vorlane.Game.Tests.Flow.Hud;

/// <summary>The start screen says it waits for the tap only once a tap there would start the level.</summary>
public sealed class StartScreenLogTests
{
    [Fact]
    public void The_bonus_offer_and_then_the_store_over_the_start_screen_keep_it_from_waiting_until_both_are_gone()
    {
        using var game = new OffersWorld();
        game.AddStoreRow(3, 1, "Dress");
        game.Open(3);
        game.RunFor(1.0);
        Assert.NotNull(game.Offer);
        Assert.Equal(0, Count(game.Scenes.Harness.LogLines, StartScreenLog.WaitingLine));

        game.Refuse();
        game.RunFor(1.0);
        Assert.NotNull(game.Store);
        Assert.Equal(0, Count(game.Scenes.Harness.LogLines, StartScreenLog.WaitingLine));

        game.CloseStore();
        game.RunFor(1.0);
        // The log is not cleared in between, so a count of 1 also shows that the line was not
        // written twice.
        Assert.Equal(1, Count(game.Scenes.Harness.LogLines, StartScreenLog.WaitingLine));

        game.Scenes.TapToStart();
        Assert.Equal(1, Count(game.Scenes.Harness.LogLines, StartScreenLog.TappedLine));
    }

    [Fact]
    public void The_review_card_over_the_start_screen_keeps_it_from_waiting_until_it_is_closed()
    {
        using var game = new SettingsWorld();
        var log = game.Scene.Harness.LogLines;
        // Drops the lines logged while the world was being set up, so the counts below cover only
        // the opening of level 2.
        log.Clear();
        game.Scene.Open(2);
        game.Scene.RunFor(1.0);
        var card = Assert.IsType<ReviewCard>(ReviewCard.Instance);
        Assert.Equal(0, Count(log, StartScreenLog.WaitingLine));

        game.Tap(card.notNow);
        game.Scene.RunFor(1.0);

        Assert.Null(ReviewCard.Instance);
        Assert.Equal(1, Count(log, StartScreenLog.WaitingLine));
    }

    /// <summary>
    /// Counts lines that contain the text, so a prefix added by the logger does not matter.
    /// </summary>
    private static int Count(MemoryLogSink log, string line) => log.Lines.Count(text => text.Contains(line, StringComparison.Ordinal));
}
