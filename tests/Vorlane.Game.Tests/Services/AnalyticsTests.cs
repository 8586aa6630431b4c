/*
 * Checks what the analytics helpers send, to which service and from when on. A ServicesGame runs
 * the services, and its events are read back as JSON with a service, an event name and fields.
 * Tests that call Boot get the whole start-up, while the others initialise one helper and the ad
 * network by hand to examine the time before the SDK is ready. The milestone helper differs in
 * that it writes to the log and adds no event.
 */
using Vorlane.Game.Services;
using Vorlane.Game.Services.Ads;
using Vorlane.Game.Services.Analytics;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Tests.Services;

public sealed class AnalyticsTests : IDisposable
{
    private readonly ServicesGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The message is read as a numeric code. Text, an empty string, null and a number without a
    /// mapping such as 500 all end as Unknown instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("204", AdErrorType.NoFill)]
    [InlineData("-1009", AdErrorType.Offline)]
    [InlineData("-1000", AdErrorType.Offline)]
    [InlineData("-1001", AdErrorType.Offline)]
    [InlineData("-5209", AdErrorType.InternalError)]
    [InlineData("500", AdErrorType.Unknown)]
    [InlineData("no fill", AdErrorType.Unknown)]
    [InlineData("", AdErrorType.Unknown)]
    [InlineData(null, AdErrorType.Unknown)]
    public void Load_error_messages_map_to_reasons(string? message, AdErrorType reason) =>
        Assert.Equal(reason, TamberAnalyticsHelper.ToAdErrorType(message));

    /// <summary>
    /// The last row casts 99, which no other row names, to show that an unmapped value gets the
    /// same "unknown" as None.
    /// </summary>
    [Theory]
    [InlineData(ERewardVideoType.None, "unknown")]
    [InlineData(ERewardVideoType.JumpLevel, "skip")]
    [InlineData(ERewardVideoType.AutoFill, "auto_fill")]
    [InlineData(ERewardVideoType.GetExtraTime, "extra_time")]
    [InlineData(ERewardVideoType.BuySkin, "shop_unlock")]
    [InlineData(ERewardVideoType.MultipleRewards, "currency_multiplier")]
    [InlineData(ERewardVideoType.GetCash, "currency")]
    [InlineData(ERewardVideoType.OpenWardrobe, "open_wardrobe")]
    [InlineData(ERewardVideoType.Princess, "premium_level")]
    [InlineData(ERewardVideoType.GetRevokeCount, "revoke_count")]
    [InlineData(ERewardVideoType.GetDisplaySkin, "display")]
    [InlineData(ERewardVideoType.GetBasketSkin, "basket_skin")]
    [InlineData(ERewardVideoType.OpenTaskWardrobe, "open_task_wardrobe")]
    [InlineData(ERewardVideoType.OpenTaskBasket, "open_task_basket")]
    [InlineData((ERewardVideoType)99, "unknown")]
    public void Every_offer_has_its_placement_string(ERewardVideoType type, string placement) =>
        Assert.Equal(placement, TamberAnalyticsHelper.ToTamberRewardedVideoPlacement(type));

    [Fact]
    public void A_level_start_before_the_ads_sdk_is_ready_is_dropped()
    {
        TamberAnalyticsHelper.Init(game.World);
        // Three seconds pass to show that waiting alone does not open the gate; it takes the
        // network's Initialize below.
        game.RunFor(3);
        TamberAnalyticsHelper.LevelStart(1, 0, 0);
        Assert.Empty(game.Events);

        game.Network.Initialize("test-sdk-key", () => { });
        game.RunFor(1.5);
        TamberAnalyticsHelper.LevelStart(2, 0, 0);

        var levelEvents = game.Events.Where(e => (string?)e["event"] is "level_start" or "progression").ToList();
        // One LevelStart call yields two events, level_start and then progression. Both belong to
        // level 2, so the dropped call for level 1 is not kept and replayed later.
        Assert.Equal(2, levelEvents.Count);
        Assert.Equal(2, (int)levelEvents[0]["fields"]!["level"]!);
        Assert.Equal("Level", (string?)levelEvents[0]["fields"]!["mission_type"]);
        Assert.Equal("started", (string?)levelEvents[1]["fields"]!["status"]);
        // The same level number is a number in level_start but a string, "2", in the stage of
        // progression.
        Assert.Equal("2", (string?)levelEvents[1]["fields"]!["stage"]);
    }

    [Fact]
    public void The_start_up_starts_attribution_then_the_second_service_then_sends_game_start()
    {
        game.Boot(waitForAd: false);

        // Social events are left out, so their place in the start-up is not fixed by this test.
        // Take(3) likewise leaves open what follows game_start.
        var startUp = game.Events.Where(e => (string?)e["service"] != SocialSdk.Service).Select(e => $"{e["service"]}:{e["event"]}").ToList();
        Assert.Equal(["attribution:start", "events:initialize", "publisher:game_start"], startUp.Take(3));
        var attribution = game.Events.First(e => (string?)e["event"] == "start")["fields"]!;
        Assert.Equal(game.World.Device.UniqueIdentifier, (string?)attribution["session_parameters"]!["zuzov_uid"]);
        Assert.Equal("production", (string?)attribution["environment"]);
        // The app token must not reach the analytics file, although attribution has started with
        // it.
        Assert.DoesNotContain("apptoken0001", File.ReadAllText(AnalyticsSinks.FilePath!), StringComparison.Ordinal);
        Assert.All(game.Events, e => Assert.NotNull(e["time"]));
    }

    [Theory]
    [InlineData("")]
    [InlineData(ServiceSettings.UnsetTokenPlaceholder)]
    public void Without_an_app_token_attribution_stays_off_and_its_events_go_nowhere(string token)
    {
        // Set before Boot, because attribution is started there. The empty string and the unset
        // placeholder count alike as no token.
        ServiceSettings.Current.AttributionAppToken = token;
        game.Boot(waitForAd: false);

        TamberAnalyticsHelper.TrackAttributionCustomEvent("tok001");

        Assert.Empty(game.Names(AttributionService.Service));
        // The publisher service does not depend on attribution and still reports the start of the
        // game.
        Assert.Contains("publisher:game_start", game.Events.Select(e => $"{e["service"]}:{e["event"]}"));
    }

    [Fact]
    public void An_unwritable_analytics_file_is_reported_once_and_the_game_carries_on()
    {
        game.Boot(waitForAd: false);
        // The folder is changed after Boot to one that does not exist, so the start-up events are
        // written normally and only the later ones fail.
        AnalyticsSinks.DataFolder = Path.Combine(AnalyticsSinks.DataFolder!, "missing", "folder");

        TamberAnalyticsHelper.LevelStart(1, 0, 0);
        TamberAnalyticsHelper.LevelComplete(1, 0, 0);

        // The two calls above produce several events, yet the log gets a single line and neither
        // call throws.
        Assert.Single(game.Game.LogLines.Entries, e => e.Line.Contains("events are dropped", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(7, true)]
    public void A_completed_level_carries_its_score_as_value_only_above_zero(int score, bool hasValue)
    {
        // The ad is not needed here; Boot only has to bring analytics up so that LevelComplete is
        // not dropped.
        game.Boot(waitForAd: false);

        TamberAnalyticsHelper.LevelComplete(3005, 0, score);

        var progression = game.Events.Single(e => (string?)e["event"] == "progression")["fields"]!.AsObject();
        Assert.Equal("completed", (string?)progression["status"]);
        Assert.Equal("3005", (string?)progression["stage"]);
        // With a score of 7 the value field is present; with 0 it is left out altogether, not sent
        // as zero.
        Assert.Equal(hasValue, progression.ContainsKey("value"));
        Assert.Single(game.Names(PublisherAnalytics.Service), "level_complete");
    }

    [Fact]
    public void Social_events_wait_for_the_sdk_then_carry_the_experiment_version_and_pauses_reactivate_the_app()
    {
        // A static value, set before the event is tracked because it is attached to that event as
        // a parameter. It is put back at the end so that other tests do not see 1091.
        Common.confVersion = 1091;
        SocialEventHelper.Init(game.World);
        SocialEventHelper.TrackEvent("early");
        Assert.Empty(game.Names(SocialSdk.Service));

        game.Network.Initialize("test-sdk-key", () => { });
        game.RunFor(1.5);
        SocialEventHelper.TrackEvent("shared", new Dictionary<string, object?> { ["where"] = "success" });
        game.World.Device.RaisePause(true);

        // "early" is missing even after the SDK is up, so events from before that are dropped, not
        // queued. The second activate_app comes from the pause.
        Assert.Equal(["initialize", "activate_app", "shared", "activate_app"], game.Names(SocialSdk.Service));
        var shared = game.Events.Single(e => (string?)e["event"] == "shared")["fields"]!;
        Assert.Equal(1091, (int)shared[SocialEventHelper.ConfVersionParameter]!);
        Assert.Equal("success", (string?)shared["where"]);
        Common.confVersion = Common.StartConfVersion;
    }

    /// <summary>
    /// Each kind has one count that is a milestone and one that is not, such as 5 and 6 for levels.
    /// A null name means that no milestone line may be logged.
    /// </summary>
    [Theory]
    [InlineData("watch", 5, "watch_rewarded_5")]
    [InlineData("watch", 4, null)]
    [InlineData("level", 5, "level_complete_5")]
    [InlineData("level", 6, null)]
    [InlineData("store", 10, "storemeta_upgrade_10")]
    [InlineData("store", 11, null)]
    public void The_milestone_channel_names_only_its_milestones(string kind, int count, string? name)
    {
        switch (kind)
        {
            case "watch":
                MilestoneEventHelper.TrackRewardedVideoEvent(count);
                break;
            case "level":
                MilestoneEventHelper.TrackLevelCompleteEvent(count);
                break;
            default:
                MilestoneEventHelper.TrackStoreMetaEvent(count);
                break;
        }

        var named = game.Game.LogLines.Entries.Select(e => e.Line).Where(l => l.Contains("milestone: ", StringComparison.Ordinal)).ToList();
        if (name is null)
        {
            Assert.Empty(named);
        }
        else
        {
            Assert.EndsWith("milestone: " + name, Assert.Single(named), StringComparison.Ordinal);
        }

        // Milestones appear in the log only, so the event list stays empty even when one was
        // named.
        Assert.Empty(game.Events);
    }
}
