using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.UI;
using Vorlane.Game.Services;
using Vorlane.Game.Services.Ads;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Services;

public sealed class WatchRvPopupTests : IDisposable
{
    private readonly ServicesGame game = new(withScriptedScreen: false);
    private readonly CashBox cash = new();
    private readonly SceneObject hud;
    private int storeRefreshes;
    private int ticks;
    private bool needAdapt;

    public WatchRvPopupTests()
    {
        game.World.Services.Register<ICashRewardReceiver>(cash);
        game.World.Services.Register<ICashListener>(new StandInCashListener(() => storeRefreshes++));
        // The lambdas read the fields when they are called, so a test can still set needAdapt
        // after this constructor has run, provided it does so before showing the pop-up.
        game.World.Services.Register<IPopupHost>(new StandInPopupHost(() => needAdapt, () => ticks++));
        hud = new SceneObject(game.World, "HUD");
        hud.AddComponent<Canvas>();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Opening_twice_gives_one_offer_and_its_close_button_grows_in_after_two_seconds()
    {
        game.Boot();
        var popup = WatchRvPopup.Show(hud.Transform)!;
        // A second request while the offer is open returns the same pop-up and adds no child to
        // the HUD.
        Assert.Same(popup, WatchRvPopup.Show(hud.Transform));
        game.Game.Step();

        Assert.Single(hud.Transform.Children);
        Assert.Equal(WatchRvPopup.DefaultRewardCash, popup.rewardCash);
        Assert.Equal("+400", popup.amount!.Value);
        // The close button starts at scale zero and reaches full size only after the delay and the
        // growth time together. The extra 0.05 seconds keep the check clear of the last frame.
        Assert.Equal(Vector3.Zero, popup.close!.Transform.LocalScale);
        game.RunFor(WatchRvPopup.CloseDelay + WatchRvPopup.CloseGrowSeconds + 0.05);
        Assert.Equal(Vector3.One, popup.close.Transform.LocalScale);

        Tap(popup.close);
        game.Game.Step();
        Assert.True(popup.IsDestroyed);
        Assert.Null(WatchRvPopup.Instance);
        Assert.Equal(1, ticks);
    }

    [Fact]
    public void A_watched_video_pays_the_cash_then_refreshes_the_store_and_closes_the_offer()
    {
        game.Boot();
        var popup = WatchRvPopup.Show(hud.Transform)!;
        game.Game.Step();

        Tap(popup.button!);
        // The time covers the video but not the end card, so the cash must be paid and the offer
        // closed as soon as the video is over.
        game.RunFor(LocalAdNetwork.VideoSeconds + 0.1);

        Assert.Equal([400], cash.Paid);
        Assert.Equal(1, storeRefreshes);
        Assert.True(popup.IsDestroyed);
        Assert.Equal(["placement=currency;"], game.Custom("rv_rewarduser"));
    }

    [Theory]
    [InlineData("offline")]
    [InlineData("closed early")]
    public void Without_the_reward_nothing_is_paid_and_the_offer_stays(string how)
    {
        game.Boot();
        if (how == "offline")
        {
            // The boot has already loaded an ad, so switching the mode here shows that being
            // offline stops the offer even with an ad in hand. The player gets a tip instead of a
            // video.
            game.Network.Mode = AdsMode.Offline;
        }

        var popup = WatchRvPopup.Show(hud.Transform)!;
        game.Game.Step();
        Tap(popup.button!);
        game.Game.Step();
        if (how == "offline")
        {
            Assert.Contains(game.World.Objects.Roots, o => o.GetComponent<RVTip>() is not null);
        }
        else
        {
            var overlay = game.World.Objects.Find(RewardedVideoOverlay.ObjectName)!.GetComponent<RewardedVideoOverlay>()!;
            Tap(overlay.CloseButton.SceneObject.Transform);
        }

        // Runs two seconds past the video's length, so a payment that came late would still be
        // seen.
        game.RunFor(LocalAdNetwork.VideoSeconds + 2);

        Assert.Empty(cash.Paid);
        Assert.False(popup.IsDestroyed);
        Assert.Same(popup, WatchRvPopup.Instance);
    }

    [Fact]
    public void On_a_squat_screen_the_panel_is_smaller()
    {
        // Neither a boot nor a parent is needed to show the offer. Only width and height shrink;
        // the depth scale stays 1.
        needAdapt = true;

        var popup = WatchRvPopup.Show(game.World, null)!;

        Assert.Equal(new Vector3(WatchRvPopup.SquatScale, WatchRvPopup.SquatScale, 1f), popup.frame!.LocalScale);
    }

    private void Tap(Component target) =>
        game.Game.Finger.Tap(HeadlessFinger.ScreenPointOf(target.SceneObject.GetComponent<UiRect>()!));

    private sealed class CashBox : ICashRewardReceiver
    {
        public List<int> Paid { get; } = new();

        /// <summary>
        /// The continuation is called at once, without any cash animation. Leaving it out would
        /// hold back whatever the pop-up does after the payment.
        /// </summary>
        public void PayOutCash(int cash, Action then)
        {
            Paid.Add(cash);
            then();
        }
    }
}
