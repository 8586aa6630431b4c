/*
 * Drives rewarded videos through AdsManager on a ServicesGame, whose network, screen and device
 * the tests control. A request returns whether it was accepted, and the caller's start and close
 * handlers run later, as the game is stepped and the screen finishes or closes the video. The
 * tests then read the handler calls, the analytics events, the attribution tokens and the counters
 * in the store. Boot has to come before a request, and by default it also waits for an ad to be
 * loaded.
 */
using Vorlane.Engine.Platform;
using Vorlane.Game.Services.Ads;
using Vorlane.Game.Services.Analytics;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Tests.Services;

public sealed class AdsManagerTests : IDisposable
{
    /// <summary>
    /// Start and Close append here, so one comparison checks which handlers ran, in what order and
    /// with what result.
    /// </summary>
    private readonly List<string> calls = new();
    /// <summary>
    /// Not readonly, because the no-fill test swaps in a game with another ads mode; Dispose then
    /// closes whichever game is current.
    /// </summary>
    private ServicesGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Two separate causes of being offline: the ad network's own mode and the device's
    /// reachability. Both must end in the same refusal.
    /// </summary>
    public static TheoryData<string> OfflineSources => new("mode", "device");

    [Theory]
    [MemberData(nameof(OfflineSources))]
    public void Offline_a_request_is_refused_with_the_network_tip_and_its_handlers_never_run(string source)
    {
        game.Boot();
        if (source == "mode")
        {
            game.Network.Mode = AdsMode.Offline;
        }
        else
        {
            game.Device.Reachability = NetworkReachability.NotReachable;
        }

        var shown = AdsManager.ShowRewardedVideo(ERewardVideoType.GetCash, Start, Close);
        // The tip is looked up only after a step has followed the request.
        game.Game.Step();

        Assert.False(shown);
        var tip = Tip();
        Assert.True(tip.netError!.ActiveSelf);
        Assert.False(tip.notReady!.ActiveSelf);
        // Three seconds are enough for the tip to go, and would also expose a handler that ran
        // late.
        game.RunFor(3);
        Assert.True(tip.IsDestroyed, "the tip floats away");
        Assert.Empty(calls);
        Assert.Equal(0, game.Screen.Plays);
        Assert.Equal(["placement=currency;reason=Offline;"], game.Custom("rv_showfail"));
        Assert.Contains(game.Events, e => (string?)e["event"] == "rewarded_show_fail" && (string?)e["fields"]!["reason"] == "Offline");
    }

    [Fact]
    public void Without_a_loaded_ad_the_request_is_refused_with_the_not_ready_tip_and_load_failures_are_reported()
    {
        game.Dispose();
        // The mode is given at construction so that no ad is ever loaded. Boot must then not wait
        // for one, and the two seconds let load attempts fail and be reported.
        game = new ServicesGame(AdsMode.NoFill);
        game.Boot(waitForAd: false);
        game.RunFor(2);

        Assert.False(AdsManager.ShowRewardedVideo(ERewardVideoType.JumpLevel, Start, Close));
        game.Game.Step();

        Assert.True(Tip().notReady!.ActiveSelf);
        Assert.False(Tip().netError!.ActiveSelf);
        game.RunFor(3);
        Assert.Empty(calls);
        Assert.Equal(["placement=skip;reason=NoFill;"], game.Custom("rv_showfail"));
        Assert.NotEmpty(game.Custom("rv_loadfail"));
        // The number of failed loads is left open, since it depends on how often loading is tried
        // in that time; only the reason is fixed.
        Assert.All(game.Custom("rv_loadfail"), p => Assert.Equal("reason=NoFill;", p));
    }

    [Fact]
    public void A_watched_video_reports_each_stage_in_order_and_grants_the_reward_once()
    {
        game.Boot();

        Assert.True(AdsManager.ShowRewardedVideo(ERewardVideoType.AutoFill, Start, Close));
        Assert.True(AdsManager.IsPlayingRewardedVideo);
        game.Game.Step();
        game.Screen.Finish();
        game.RunFor(1);

        Assert.Equal(["start", "close:True"], calls);
        Assert.False(AdsManager.IsPlayingRewardedVideo);
        // The close handler is dropped after use, so a finished video cannot call its requester
        // again.
        Assert.Null(AdsManager.RewardedVideoCloseHandle);
        var network = LocalAdNetwork.NetworkName;
        var stages = game.Events.Where(e => ((string)e["event"]!).StartsWith("rv_", StringComparison.Ordinal))
            .Select(e => $"{e["event"]} {e["fields"]!["parameters"]}").ToList();
        // The list fixes both order and content: show and load come before start, and the reward
        // is reported before the stop. The reward event is the one without a network name.
        Assert.Equal(
            [
                $"rv_show placement=auto_fill;adNetwork={network};",
                $"rv_load placement=auto_fill;adNetwork={network};",
                $"rv_start placement=auto_fill;adNetwork={network};",
                "rv_rewarduser placement=auto_fill;",
                $"rv_stop placement=auto_fill;adNetwork={network};",
            ],
            stages);
        Assert.True(game.Network.IsRewardedAdReady(ServicesGame.UnitId), "the next ad is loaded after the video");
    }

    [Fact]
    public void A_display_failure_still_grants_the_reward()
    {
        game.Boot();
        // Switched after Boot, so an ad is already loaded and the request is accepted; the failure
        // comes only when the video should appear. The player still gets close:True, although
        // start never runs and no rv_start is sent.
        game.Network.Mode = AdsMode.Fail;

        Assert.True(AdsManager.ShowRewardedVideo(ERewardVideoType.BuySkin, Start, Close));
        game.RunFor(0.5);

        Assert.Equal(["close:True"], calls);
        Assert.False(AdsManager.IsPlayingRewardedVideo);
        Assert.Empty(game.Custom("rv_start"));
        Assert.Empty(game.Custom("rv_showfail"));
    }

    [Fact]
    public void A_video_closed_before_its_reward_gives_false_and_still_counts()
    {
        game.Boot();

        // A null start handler is allowed. The early close passes false and sends no reward event,
        // yet the watch counter goes from 0 to 1 because it counts closed videos, not rewards.
        Assert.True(AdsManager.ShowRewardedVideo(ERewardVideoType.GetExtraTime, start: null, Close));
        game.Game.Step();
        game.Screen.CloseEarly();
        game.RunFor(0.5);

        Assert.Equal(["close:False"], calls);
        Assert.Equal(1, game.World.Store.GetInt(ProfileKeys.WatchRvFrequency));
        Assert.Single(game.Custom("rv_start"));
        Assert.Empty(game.Custom("rv_rewarduser"));
        Assert.Single(game.Custom("rv_stop"));
    }

    [Fact]
    public void A_second_request_while_a_video_plays_silences_the_first_caller()
    {
        game.Boot();
        Assert.True(AdsManager.ShowRewardedVideo(ERewardVideoType.GetCash, () => calls.Add("first start"), ok => calls.Add($"first close:{ok}")));
        game.Game.Step();

        // The refused request still costs the first caller its close handler, and the second
        // caller's handlers do not run either. Only "first start", which ran before the second
        // request, remains in the list.
        Assert.False(AdsManager.ShowRewardedVideo(ERewardVideoType.JumpLevel, Start, Close));
        game.Screen.Finish();
        game.RunFor(0.5);

        Assert.Equal(["first start"], calls);
    }

    /// <summary>
    /// The milestone is looked up by the count after closing: 2 before gives 3, a milestone, while
    /// 3 before gives 4, which is none. A milestone of 0 in the data means that nothing is
    /// expected.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 0)]
    [InlineData(4, 5)]
    [InlineData(5, 0)]
    [InlineData(13, 0)]
    [InlineData(14, 15)]
    public void Closed_videos_are_milestones_at_1_2_3_5_and_15(int closedBefore, int milestone)
    {
        game.World.Store.SetInt(ProfileKeys.WatchRvFrequency, closedBefore);
        game.Boot();

        WatchOneVideo();

        Assert.Equal(closedBefore + 1, game.World.Store.GetInt(ProfileKeys.WatchRvFrequency));
        if (milestone == 0)
        {
            Assert.Empty(game.AttributionTokens());
            Assert.DoesNotContain("get!", game.Game.Output, StringComparison.Ordinal);
            return;
        }

        Assert.Equal([ServicesGame.TestSettings().WatchRewardedToken(milestone)], game.AttributionTokens());
        Assert.Contains($"watch_rewarded_{milestone} get!", game.Game.Output, StringComparison.Ordinal);
        Assert.Contains($"milestone: watch_rewarded_{milestone}", game.Game.Output, StringComparison.Ordinal);
        // The mark stored per milestone is what keeps it from being reported a second time.
        Assert.Equal(1, game.World.Store.GetInt(AdsManager.WatchMilestoneKey(milestone)!));
    }

    [Fact]
    public void After_the_fifteenth_video_the_counter_stops()
    {
        // Starting at 14, the first video reaches 15 and sends its token; the next two leave the
        // counter at 15 and send nothing.
        game.World.Store.SetInt(ProfileKeys.WatchRvFrequency, 14);
        game.Boot();

        WatchOneVideo();
        WatchOneVideo();
        WatchOneVideo();

        Assert.Equal(15, game.World.Store.GetInt(ProfileKeys.WatchRvFrequency));
        Assert.Equal(["tok015"], game.AttributionTokens());
    }

    [Fact]
    public void A_marked_milestone_is_not_reported_again_after_the_counter_was_reset()
    {
        // The mark is set while the counter is still absent. The video brings the count to 1, but
        // the existing mark holds the token back.
        game.World.Store.SetInt(ProfileKeys.WatchRewarded1, 1);
        game.Boot();

        WatchOneVideo();

        Assert.Empty(game.AttributionTokens());
        Assert.Equal(1, game.World.Store.GetInt(ProfileKeys.WatchRvFrequency));
    }

    [Fact]
    public void Before_the_first_load_was_heard_the_reports_carry_an_empty_network_name()
    {
        // The ad loads before the manager listens, so its loaded callback is missed.
        game.Network.Initialize("test-sdk-key", () => { });
        game.Network.LoadRewardedAd(ServicesGame.UnitId);
        TamberAnalyticsHelper.Init(game.World);
        // Both conditions matter: without a ready ad the request would be refused, and without
        // enabled analytics its reports would be lost.
        Assert.True(game.Game.Host.RunUntil(() => game.Network.IsRewardedAdReady(ServicesGame.UnitId) && TamberAnalyticsHelper.Instance!.TamberAnalyticsEnabled));
        AdsManager.Init();
        Assert.Null(AdsManager.RewardedVideoAdNetwork);

        Assert.True(AdsManager.ShowRewardedVideo(ERewardVideoType.Princess, Start, Close));

        // The name is still null at this point, and it is written as an empty value instead of the
        // field being left out.
        Assert.Equal(["placement=premium_level;adNetwork=;"], game.Custom("rv_show"));
        Assert.Equal(["placement=premium_level;adNetwork=;"], game.Custom("rv_load"));
    }

    [Fact]
    public void Init_marks_the_first_installation()
    {
        game.Boot(waitForAd: false);

        Assert.Equal(1, game.World.Store.GetInt(ProfileKeys.FirstInstallation));
    }

    private void WatchOneVideo()
    {
        // The next ad loads only after the previous video, so repeated calls must wait for it or
        // the request would be refused.
        Assert.True(game.Game.Host.RunUntil(() => game.Network.IsRewardedAdReady(ServicesGame.UnitId), 600));
        Assert.True(AdsManager.ShowRewardedVideo(ERewardVideoType.GetCash, null, null));
        game.Game.Step();
        game.Screen.Finish();
        game.Game.Step();
    }

    /// <summary>
    /// Fails unless exactly one root object carries the tip, so a duplicate tip is caught as well.
    /// </summary>
    private RVTip Tip() => Assert.Single(game.World.Objects.Roots, o => o.GetComponent<RVTip>() is not null).GetComponent<RVTip>()!;

    private void Start() => calls.Add("start");

    private void Close(bool granted) => calls.Add($"close:{granted}");
}
