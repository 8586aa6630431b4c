/*
 * Plays the cash side of the game manager against a FlowWorld, from the stored balance to the
 * label, the coin effect and the cash offer. A test that needs a balance writes it to the store
 * before BuildLevel, because the manager shows the stored sum as soon as the level is built.
 * Pay-outs run as coroutines, so time has to be stepped by hand before their results can be read.
 * The remaining tests tap the cash bar or its tip and count the offers that open.
 */
using Vorlane.Engine.Core;
using Vorlane.Engine.UI;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Effects;

namespace Vorlane.Game.Tests.Flow;

public sealed class CashTests
{
    [Fact]
    public void TheStoreKeepsTheWholeBalanceWhileTheLabelStopsAtSixNines()
    {
        using var flow = new FlowWorld();
        flow.World.Store.SetInt(GameManager.CurrencySaveKey, 999_999);
        var manager = flow.BuildLevel();
        Assert.Equal("999999", flow.Hud.cashText!.Value);

        // The start value is the largest the label can show, so adding 10 takes the balance past
        // it: 999,999 + 10 = 1,000,009 in the store and in Cash, while the text stays at 999999.
        manager.RefreshCash(10);

        Assert.Equal(1_000_009, flow.World.Store.GetInt(GameManager.CurrencySaveKey));
        Assert.Equal(1_000_009, manager.Cash);
        Assert.Equal("999999", flow.Hud.cashText.Value);
    }

    /// <summary>
    /// The expected steps follow from dividing the amount by twenty and rounding up: 150 / 20 gives
    /// 8, so eighteen steps of 8 make 144 and a last step of 6 lands on the exact sum. Amounts up
    /// to twenty go up by 1 a step, and zero makes no step yet must still call back once.
    /// </summary>
    [Theory]
    [InlineData(150, new[] { 8, 8, 8, 8, 8, 8, 8, 8, 8, 8, 8, 8, 8, 8, 8, 8, 8, 8, 6 })]
    [InlineData(7, new[] { 1, 1, 1, 1, 1, 1, 1 })]
    [InlineData(20, new[] { 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1 })]
    [InlineData(0, new int[0])]
    public void APayOutCountsUpInAtMostTwentyStepsToTheExactSum(int amount, int[] steps)
    {
        using var flow = new FlowWorld();
        flow.World.Store.SetInt(GameManager.CurrencySaveKey, 5);
        var manager = flow.BuildLevel();
        var finished = 0;

        var seen = new List<int>();
        var last = manager.Cash;
        manager.StartRoutine(manager.DelayAddCash(amount, string.Empty, () => finished++));
        // The loop ends at the callback or after 80 frames, so a pay-out that never finishes fails
        // the assertions instead of hanging. Frames in which the balance stands still add nothing
        // to the list.
        for (var frame = 0; frame < 80 && finished == 0; frame++)
        {
            flow.Step();
            if (manager.Cash != last)
            {
                seen.Add(manager.Cash - last);
                last = manager.Cash;
            }
        }

        Assert.Equal(steps, seen);
        Assert.Equal(5 + amount, flow.World.Store.GetInt(GameManager.CurrencySaveKey));
        Assert.Equal(1, finished);
        Assert.Contains(GameManager.GetCashSound, flow.Sounds);
        Assert.Equal(manager.Cash.ToString(System.Globalization.CultureInfo.InvariantCulture), flow.Hud.cashText!.Value);
    }

    [Theory]
    [InlineData(540, 1080, "")]
    [InlineData(1080, 2160, "")]
    [InlineData(1920, 1080, "")]
    [InlineData(540, 1080, "2")]
    public void TheCoinsFlyIntoTheCashBar(int width, int height, string variant)
    {
        using var flow = new FlowWorld(width, height);
        var manager = flow.BuildLevel();

        manager.StartRoutine(manager.DelayAddCash(150, variant, null));
        flow.Step();
        // The instance may carry a "(Clone)" suffix, so it is stripped before the exact
        // comparison; a prefix match would let the plain effect and variant "2" be confused.
        var effect = flow.Hud.SceneObject.Transform.Children
            .Select(child => child.SceneObject)
            .Single(child => child.Name.Replace("(Clone)", string.Empty, StringComparison.Ordinal) == "KPV382_effect_money" + variant)
            .GetComponent<UiParticles>()!;
        var field = Vorlane.Game.Shell.Utils.FindGameobjectByName(effect.SceneObject, "fengcang")!;
        var bar = flow.Hud.cashBar!.GetComponent<UiRect>()!.ScreenRect;
        var fieldOnScreen = field.GetComponent<UiRect>()!.ScreenCenter;
        Assert.True(bar.Contains(fieldOnScreen.X, fieldOnScreen.Y), $"the coins head for {fieldOnScreen}, the bar is at {bar}");

        flow.RunFor(0.4);
        Assert.True(effect.Alive > 0);
        flow.RunFor(3);
        // Every particle has to end by being absorbed; one that missed its target would count as
        // expired and leave Absorbed short of count.
        Assert.Equal(effect.count, effect.Absorbed);
        Assert.Equal(0, effect.Expired);
        Assert.True(effect.IsDestroyed);
    }

    [Fact]
    public void TwoFailedPurchasesMakeOneTipWhoseTapOpensTheCashOffer()
    {
        using var flow = new FlowWorld();
        flow.World.Store.SetInt(GameManager.CurrencySaveKey, 30);
        var manager = flow.BuildLevel();

        Assert.False(manager.TryConsumeCash(50));
        Assert.False(manager.TryConsumeCash(50));
        // Both refusals come before time runs, so the second meets the first one's tip still
        // pending or on show and must not add another.
        flow.RunFor(0.6);
        Assert.Single(Tips(flow));
        Assert.Equal(30, manager.Cash);

        flow.Tap(Tips(flow)[0].GetComponent<Vorlane.Game.Base.Events.UGUIEvent>());
        flow.Step();
        Assert.Equal(1, flow.CashOffers);
        Assert.Empty(Tips(flow));
        Assert.False(manager.HasCashTip);

        // A price equal to the balance is affordable: 30 - 30 leaves 0, whereas the refused 50
        // left all 30 in place.
        Assert.True(manager.TryConsumeCash(30));
        Assert.Equal(0, manager.Cash);
        Assert.Equal("0", flow.Hud.cashText!.Value);
    }

    [Fact]
    public void TappingTheCashBarOpensTheOffer()
    {
        using var flow = new FlowWorld();
        flow.BuildLevel();

        flow.Tap(flow.Hud.cashBar);

        Assert.Equal(1, flow.CashOffers);
        Assert.Contains(GameManager.ButtonSound, flow.Sounds);
    }

    /// <summary>
    /// Destroyed tips are left out, so a tip that was tapped away no longer counts even if it is
    /// still listed among the bar's children.
    /// </summary>
    private static List<SceneObject> Tips(FlowWorld flow) =>
        flow.Hud.cashBar!.Transform.Children.Select(child => child.SceneObject).Where(child => child.Name.StartsWith("CashTip", StringComparison.Ordinal) && !child.IsDestroyed).ToList();
}
