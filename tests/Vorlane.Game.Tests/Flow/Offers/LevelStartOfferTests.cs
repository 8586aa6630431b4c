/*
 * Checks what the start of a main level puts in front of the player: the bonus level offer, the
 * skins store, or neither. Each test opens a level in an OffersWorld, drives it with taps and
 * stepped time, and then reads the popups, the list of opened bonus scenes and the saved keys.
 * Watching leads from the offer to a bonus scene, while refusing closes it and can lead on to the
 * store. Store rows, clips and static GameManager values have to be in place before Open for the
 * opening level to meet them.
 */
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Offers;
using Vorlane.Game.Items;
using Vorlane.Game.Services.Ads;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Tests.Flow.Offers;

public sealed class LevelStartOfferTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so every case gets its own world and
    /// Dispose ends it.
    /// </summary>
    private readonly OffersWorld game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFreshInstallIsOfferedBonusLevelOneAtLevelThreeAndItsSceneOpensWhetherOrNotTheVideoRanToTheEnd(bool toTheEnd)
    {
        game.Open(3);

        var offer = game.Offer;
        Assert.NotNull(offer);
        Assert.Equal(1, offer.realKey);
        Assert.Equal(3, GameManager.showSpecialLevel);
        Assert.True(offer.PreviewPlaying);
        Assert.Equal(OffersWorld.ClipColors[0], offer.videoTex!.Texture.GetPixel(0, 0));
        // The clip holds three frames at ten a second and loops after 0.3 seconds. About 0.15
        // seconds in, frame 1 (green) is up; 0.2 seconds later, at about 0.35, it has wrapped to
        // frame 0 (red).
        game.RunFor(0.15);
        Assert.Equal(OffersWorld.ClipColors[1], offer.videoTex.Texture.GetPixel(3, 1));
        game.RunFor(0.2);
        Assert.Equal(OffersWorld.ClipColors[0], offer.videoTex.Texture.GetPixel(0, 0));

        game.Watch(toTheEnd);

        Assert.Equal([ERewardVideoType.Princess], game.Videos.Offers);
        Assert.Equal([1], game.BonusScenes);
        Assert.Equal(SceneNames.Special(1), game.World.Scenes.ActiveScene);
        // The bonus scene's builder in OffersWorld writes this flag under the current
        // GameManager.level, so the key also shows that the level was still 3 when the scene
        // opened.
        Assert.Equal(1, game.World.Store.GetInt("Player_SpecialLevel_3"));
    }

    [Fact]
    public void WithNoVideoToWatchTheOfferStaysAndNothingOpens()
    {
        game.Videos.Available = false;
        game.Open(3);

        game.Tap(game.Offer!.rv);
        game.RunFor(2);

        Assert.NotNull(game.Offer);
        Assert.Empty(game.BonusScenes);
        // The request is recorded even though no video could be played, so the tap did reach the
        // ad desk.
        Assert.Equal([ERewardVideoType.Princess], game.Videos.Offers);
    }

    [Fact]
    public void TheGlintsSweepTheTitleAndTheContinueButtonComesInAfterTwoSeconds()
    {
        game.Open(3);
        var offer = game.Offer!;
        var start = offer.glitter1!.LocalPosition.X;
        // One frame of movement has already happened when Open returns, hence one speed step past
        // posX1.
        Assert.Equal(offer.posX1 + offer.speed, start, 3);
        Assert.Equal(System.Numerics.Vector3.Zero, offer.refuse!.Transform.LocalScale);

        game.Step(10);
        Assert.Equal(start + (10 * offer.speed), offer.glitter1.LocalPosition.X, 3);
        game.RunFor(SpecialPopup.RefuseDelay + SpecialPopup.RefuseGrowSeconds + 0.1);
        Assert.Equal(System.Numerics.Vector3.One, offer.refuse.Transform.LocalScale);

        // A glint that reaches the far end starts again at the near one.
        for (var frame = 0; frame < 400; frame++)
        {
            game.Step();
            // Checked after each frame, so a glint that overshot its range for a single frame
            // before starting again would fail.
            Assert.InRange(offer.glitter1.LocalPosition.X, offer.limit.X, offer.limit.Y);
            Assert.InRange(offer.glitter2!.LocalPosition.X, offer.limit.X, offer.limit.Y);
        }
    }

    [Fact]
    public void LevelThreeAgainAfterARestartInTheSameProcessOffersNeitherTheBonusLevelNorTheStore()
    {
        // With a row for level 3 the store has something to sell, so its absence after the restart
        // means something.
        game.AddStoreRow(3, 1, "Dress");
        game.Open(3);
        game.Refuse();
        Assert.NotNull(game.Store);
        game.CloseStore();
        game.Scenes.TapToStart();

        game.Tap(game.Manager.restart);
        game.RunFor(2);

        // The bonus level was refused and not entered, so its saved flag cannot explain the
        // missing offer. WaitingForTap below confirms that the level really was set up again.
        Assert.Null(game.Offer);
        Assert.Null(game.Store);
        Assert.True(game.Manager.WaitingForTap);
        Assert.Equal(3, GameManager.level);
    }

    [Fact]
    public void LevelFourWithTwoUnboughtStoreRowsOpensTheStoreWithTwoCardsAndABoughtSkinDressesItsBaskets()
    {
        game.AddStoreRow(4, 1, "Dress", price: 100);
        game.AddStoreRow(4, 2, "Shirt", price: 100);
        game.AddStoreRow(4, 3, "Dress", type: 2);
        // Row 3 stands for the skin Dress_2. Marking it as bought leaves two of the three rows for
        // the cards.
        game.World.Store.SetInt("Dress_2", 1);
        game.World.Store.SetInt(GameManager.CurrencySaveKey, 150);
        // Puts the session in the state of one whose earlier level has ended, so this opening does
        // not count as its first.
        GameManager.inGame = true;
        Common.LevelEnd();
        game.Open(4);

        var store = game.Store;
        Assert.NotNull(store);
        Assert.Null(game.Offer);
        Assert.Equal(["level4_1", "level4_2"], store.itemsTemplate.Select(row => row.key));
        Assert.Equal(4, GameManager.lastShowStoreLevel);

        game.Tap(store.items[0].buy);
        game.Step();
        Assert.True(store.items[0].purchased);

        // A later level of the session counts as started once the store has closed.
        Assert.False(Common.InTheGame());
        game.CloseStore();
        Assert.True(Common.InTheGame());
        game.RunFor(0.5);

        var dresses = game.Manager.levelController!.basketController!.baskets.Single(b => b.type == ItemType.Dress);
        Assert.True(dresses.isReplaced);
        Assert.Equal(1, dresses.skinIndex);
        // The balance of 150 pays for one card at 100 and leaves 50.
        Assert.Equal(50, game.Manager.Cash);
    }

    [Fact]
    public void ContinuingPastTheBonusLevelAtLevelFiveOpensTheStoreWithLevelFivesRow()
    {
        game.AddStoreRow(5, 1, "Shirt");
        game.Open(5);
        Assert.Equal(2, game.Offer!.realKey);

        game.Refuse();

        Assert.Null(game.Offer);
        Assert.Equal(["level5_1"], game.Store!.itemsTemplate.Select(row => row.key));
        // Refusing writes no entered flag; that happens when the bonus scene itself opens.
        Assert.Equal(0, game.World.Store.GetInt("Player_SpecialLevel_5"));
    }

    [Fact]
    public void LevelThirtyOneEnteredInTheFirstPassIsNeverOfferedAgainWhileLevelTwentyNinesComesBackAfterTheLoop()
    {
        foreach (var level in new[] { 29, 31 })
        {
            game.Open(level);
            Assert.Equal(SpecialPopup.RealKey(level), game.Offer!.realKey);
            game.Watch(toTheEnd: true);
        }

        // The bonus numbers in these tests fit counting the odd levels from 3 and starting again
        // after seven: 3 gives 1, 5 gives 2, 17 gives 1, 29 gives 7 and 31 gives 1.
        Assert.Equal([7, 1], game.BonusScenes);

        // The pass ends: the game forgets the bonus levels entered up to level 29.
        GameManager.level = GameManager.LastLevel;
        GameManager.ReportLevelComplete(GameManager.LastLevel);
        // Cleared so that the value left by opening level 31 cannot be what keeps its offer away.
        GameManager.showSpecialLevel = 0;

        game.Open(31, loop: 1);
        Assert.Null(game.Offer);
        game.Open(29, loop: 1);
        Assert.NotNull(game.Offer);
    }

    [Fact]
    public void OnASquatScreenTheOfferShrinks()
    {
        GameManager.inGame = true;
        // Set before Open, because the popup takes its scale while it is being shown. Only x and y
        // shrink; z stays 1.
        GameManager.NeedAdapt = true;
        game.Open(3);

        Assert.Equal(new System.Numerics.Vector3(SpecialPopup.SquatScale, SpecialPopup.SquatScale, 1f), game.Offer!.popup!.LocalScale);
    }

    /// <summary>
    /// The cases sit at the edges of the rule: 4 is even, 37 is odd but past the end, 35 is the
    /// last level allowed. The world built by the field matters although the body never names it,
    /// because CanShow also needs the bonus scene to have content.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(37, false)]
    [InlineData(35, true)]
    [InlineData(17, true)]
    public void OnlyOddLevelsFromThreeToThirtyFiveOfferABonusLevel(int level, bool offered) =>
        Assert.Equal(offered, SpecialPopup.CanShow(level));
}

public sealed class EmptyBonusRoomTests
{
    [Fact]
    public void ABonusSceneThatIsStillAnEmptyRoomIsNeverOfferedAndTheStoreComesInstead()
    {
        // Level 11 leads to bonus scene 5; this world leaves the bonus scenes as empty rooms.
        using var game = new OffersWorld(bonusScenes: false);
        game.AddStoreRow(11, 1, "Dress");

        game.Open(11);

        // The level still maps to a bonus number, so CanShow says no because of the empty room and
        // not because of the level.
        Assert.Equal(5, SpecialPopup.RealKey(11));
        Assert.False(SpecialPopup.CanShow(11));
        Assert.Null(game.Offer);
        Assert.NotNull(game.Store);
    }
}

public sealed class MissingPreviewTests
{
    [Fact]
    public void AMissingPreviewIsReportedOnceAndTheOfferShowsWithoutItsPicture()
    {
        using var game = new OffersWorld(clip: false);

        game.Open(3);
        Assert.False(game.Offer!.rawImage!.SceneObject.ActiveSelf);
        Assert.False(game.Offer.PreviewPlaying);
        game.Refuse();
        // Level 17 leads to bonus level 1 as level 3 does, so the same missing clip is needed a
        // second time and a repeated report would show up in the log.
        game.Open(17);
        Assert.Equal(1, game.Offer!.realKey);

        Assert.Single(game.Scenes.Harness.LogLines.Entries, e => e.Line.Contains("Video/Special1_v is missing", StringComparison.Ordinal));
    }
}
