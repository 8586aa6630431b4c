/*
 * Drives LocalAdNetwork through initialising, loading and showing a rewarded ad, and checks which
 * callbacks come, in what order and when. The constructor turns the network's events into short
 * texts in one shared list, which the tests compare as a whole, so an extra or repeated callback
 * fails too. Time passes only when a test steps or runs the game. The scripted screen stands in
 * for the video, which lets a test click, finish or close the playback by hand.
 */
using Vorlane.Game.Services.Ads;

namespace Vorlane.Game.Tests.Services;

public sealed class LocalAdNetworkTests : IDisposable
{
    private readonly ServicesGame game = new();
    private readonly List<string> callbacks = new();

    public LocalAdNetworkTests()
    {
        var network = game.Network;
        network.RewardedAdLoaded += (_, info) => callbacks.Add($"{Now} loaded {info.NetworkName}");
        network.RewardedAdLoadFailed += (_, error) => callbacks.Add($"{Now} load failed {error.Message}");
        network.RewardedAdDisplayed += (_, _) => callbacks.Add("displayed");
        network.RewardedAdDisplayFailed += (_, error, _) => callbacks.Add($"display failed {error.Message}");
        network.RewardedAdClicked += (_, _) => callbacks.Add("clicked");
        network.RewardedAdReceivedReward += (_, _, _) => callbacks.Add("reward");
        network.RewardedAdHidden += (_, _) => callbacks.Add("hidden");
    }

    /// <summary>
    /// The invariant culture keeps the decimal point a point on every machine, so a stamp such as
    /// 1.5 can be compared as text.
    /// </summary>
    private string Now => game.World.Clock.RealTime.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);

    public void Dispose() => game.Dispose();

    [Fact]
    public void It_initialises_shortly_after_start_and_loads_after_a_short_delay()
    {
        var finished = false;
        // The load is requested before Initialize on purpose: it has to be kept until the network
        // is ready and then answered once, without a second request.
        game.Network.LoadRewardedAd(ServicesGame.UnitId);
        game.Network.Initialize("test-sdk-key", () => finished = true);
        game.RunFor(LocalAdNetwork.InitializeSeconds - 0.1);
        Assert.False(game.Network.IsInitialized);

        game.RunFor(0.2);
        Assert.True(finished);
        Assert.True(game.Network.IsInitialized);
        game.RunFor(LocalAdNetwork.LoadSeconds + 0.1);

        Assert.Equal(["1.5 loaded " + LocalAdNetwork.NetworkName], callbacks);
        Assert.True(game.Network.IsRewardedAdReady(ServicesGame.UnitId));
    }

    [Theory]
    [InlineData(AdsMode.NoFill, "204")]
    [InlineData(AdsMode.Offline, "-1009")]
    public void Failed_loads_answer_with_the_code_and_asking_again_at_once_backs_off(AdsMode mode, string code)
    {
        game.Network.Mode = mode;
        // This handler asks again from inside the failure callback. Without a growing delay, 60
        // seconds would bring far more than the 6 failures allowed below, while fewer than 3 would
        // mean that the retries had stalled.
        game.Network.RewardedAdLoadFailed += (unit, _) => game.Network.LoadRewardedAd(unit);
        game.Network.Initialize("test-sdk-key", () => { });
        game.Network.LoadRewardedAd(ServicesGame.UnitId);

        game.RunFor(60);

        Assert.InRange(callbacks.Count, 3, 6);
        // Only the end of each text is compared, because the time stamp in front differs from one
        // retry to the next.
        Assert.All(callbacks, c => Assert.EndsWith("load failed " + code, c, StringComparison.Ordinal));
        Assert.False(game.Network.IsRewardedAdReady(ServicesGame.UnitId));
    }

    [Fact]
    public void A_video_raises_displayed_click_reward_and_hidden_in_order_and_uses_the_ad_up()
    {
        LoadOne();

        game.Network.ShowRewardedAd(ServicesGame.UnitId);
        // Showing is deferred to the next frame, so nothing may be raised inside the call itself.
        // The playback can be picked up from the screen only after the step.
        Assert.Empty(callbacks);
        game.Game.Step();
        var playback = game.Screen.Current!;
        playback.Click();
        game.Screen.Finish();
        // Finish has already completed and closed the playback. Doing both again must add neither
        // a second reward nor a second hidden to the list.
        playback.Complete();
        playback.Close();

        Assert.Equal(["displayed", "clicked", "reward", "hidden"], callbacks);
        Assert.Equal(LocalAdNetwork.VideoSeconds, playback.Seconds);
        Assert.InRange(playback.Seconds, 5f, 30f);
        Assert.False(game.Network.IsRewardedAdReady(ServicesGame.UnitId));
        Assert.False(game.Network.IsShowing);
    }

    [Theory]
    [InlineData(false, "display failed -24")]
    [InlineData(true, "display failed -4205")]
    public void A_show_without_an_ad_or_in_fail_mode_fails_on_the_next_frame(bool loaded, string failure)
    {
        // The two codes separate the causes: -24 when no ad was loaded, -4205 when an ad was ready
        // but the mode makes showing fail. The mode changes only after loading, so the second
        // failure belongs to the show, and in both cases the screen is never asked to play.
        if (loaded)
        {
            LoadOne();
            game.Network.Mode = AdsMode.Fail;
        }

        game.Network.ShowRewardedAd(ServicesGame.UnitId);
        Assert.Empty(callbacks);
        game.Game.Step();

        Assert.Equal([failure], callbacks);
        Assert.Equal(0, game.Screen.Plays);
    }

    /// <summary>
    /// Leaves one ad ready and the callback list empty, so that the tests see only what showing the
    /// ad raises.
    /// </summary>
    private void LoadOne()
    {
        game.Network.Initialize("test-sdk-key", () => { });
        game.Network.LoadRewardedAd(ServicesGame.UnitId);
        Assert.True(game.Game.Host.RunUntil(() => game.Network.IsRewardedAdReady(ServicesGame.UnitId)));
        callbacks.Clear();
    }
}
