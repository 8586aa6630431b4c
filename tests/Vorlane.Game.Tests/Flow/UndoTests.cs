/*
 * Exercises the revert button from tap to payment: entering Revert mode takes a saved charge if
 * there is one, else 4 cash, else shows a rewarded video. Each test builds its own FlowWorld and,
 * where it needs other balances than a fresh install, writes them to the store before the level is
 * built. Taps then go through the HUD button, and the asserts compare level state, balances and
 * the button's parts. The last test uses the same world for the restart button.
 */
using Vorlane.Engine.UI;
using Vorlane.Game.Flow;
using Vorlane.Game.Level;
using Vorlane.Game.Services.Ads;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Tests.Flow;

public sealed class UndoTests
{
    /// <summary>
    /// Taps alternate between entering and leaving: the first goes in (10 to 9), the second returns
    /// to Place for free, the third goes in again (9 to 8). The new count is in the store right
    /// after the tap, while scale and position are read only after 0.3 s.
    /// </summary>
    [Fact]
    public void AFreshInstallHasTenChargesAndEachEntryIntoRevertCostsOne()
    {
        using var flow = new FlowWorld();
        var manager = OpenForUndo(flow);
        Assert.Equal(10, manager.RevokeCount);
        Assert.Equal("10", Counter(flow).Value);

        flow.Tap(flow.Hud.revert);
        Assert.Equal(LevelState.Revert, flow.Level.state);
        Assert.Equal(9, manager.RevokeCount);
        Assert.Equal(9, flow.World.Store.GetInt(GameManager.RevokeCountKey));
        flow.RunFor(0.3);
        Assert.Equal(1.2f, flow.Hud.revert!.Transform.LocalScale.X, 3);
        Assert.Equal(-95f, flow.Hud.revert.Transform.LocalPosition.X, 3);

        flow.Tap(flow.Hud.revert);
        Assert.Equal(LevelState.Place, flow.Level.state);
        Assert.Equal(9, manager.RevokeCount);
        flow.RunFor(0.3);
        Assert.Equal("9", Counter(flow).Value);
        Assert.Equal(-75f, flow.Hud.revert.Transform.LocalPosition.X, 3);

        flow.Tap(flow.Hud.revert);
        Assert.Equal(8, manager.RevokeCount);
    }

    /// <summary>
    /// 10 cash less 4 leaves 6. Leaving Revert is free, and 6 still covers another entry, so the
    /// cash price stays on show.
    /// </summary>
    [Fact]
    public void WithoutChargesUndoCostsFourCash()
    {
        using var flow = new FlowWorld();
        flow.World.Store.SetInt(GameManager.RevokeCountKey, 0);
        flow.World.Store.SetInt(GameManager.CurrencySaveKey, 10);
        var manager = OpenForUndo(flow);
        Assert.Equal(Vorlane.Game.Flow.Hud.RevertPrice.Cash, manager.revertState);
        Assert.True(Part(flow, "cash").ActiveSelf);

        flow.Tap(flow.Hud.revert);
        Assert.Equal(6, manager.Cash);
        Assert.Equal("6", flow.Hud.cashText!.Value);

        flow.Tap(flow.Hud.revert);
        Assert.True(Part(flow, "cash").ActiveSelf);
        Assert.Equal(6, manager.Cash);
    }

    [Fact]
    public void CashSpentSinceThePriceWasShownIsNotTakenBelowZero()
    {
        using var flow = new FlowWorld();
        flow.World.Store.SetInt(GameManager.RevokeCountKey, 0);
        flow.World.Store.SetInt(GameManager.CurrencySaveKey, 5);
        var manager = OpenForUndo(flow);
        // Spent after the button has settled on its cash price: 5 covered the 4, the remaining 2
        // does not. The tap must therefore go by the current balance and turn to the video.
        Assert.True(manager.TryConsumeCash(3));

        flow.Tap(flow.Hud.revert);

        Assert.Equal(2, manager.Cash);
        Assert.Equal([ERewardVideoType.GetRevokeCount], flow.Videos);
        Assert.Equal(LevelState.Revert, flow.Level.state);
    }

    /// <summary>
    /// 3 cash is one short of the price, so the video is offered. A watched one leaves 14, not 13,
    /// as this entry takes nothing from the refill; with false or null the count stays 0, yet
    /// Revert is still entered.
    /// </summary>
    [Theory]
    [InlineData(true, 14)]
    [InlineData(false, 0)]
    [InlineData(null, 0)]
    public void WithNeitherChargesNorCashAVideoRefillsFourteen(bool? watched, int charges)
    {
        using var flow = new FlowWorld { VideoOutcome = watched };
        flow.World.Store.SetInt(GameManager.RevokeCountKey, 0);
        flow.World.Store.SetInt(GameManager.CurrencySaveKey, 3);
        var manager = OpenForUndo(flow);
        Assert.True(Part(flow, "rv").ActiveSelf);

        flow.Tap(flow.Hud.revert);
        Assert.Equal(LevelState.Revert, flow.Level.state);
        Assert.Equal(charges, manager.RevokeCount);
        Assert.Equal(3, manager.Cash);

        flow.Tap(flow.Hud.revert);
        Assert.Equal(watched == true, Part(flow, "count").ActiveSelf);
        if (watched == true)
        {
            Assert.Equal("14", Counter(flow).Value);
        }
    }

    [Fact]
    public void PickingABasketOrLeavingTheCloseUpGivesTheButtonItsReadyLook()
    {
        using var flow = new FlowWorld();
        var manager = OpenForUndo(flow);
        flow.Tap(flow.Hud.revert);
        flow.RunFor(0.3);

        // Called directly, with no basket picked and no close-up left; it has to end Revert mode
        // as well as restore the button.
        manager.ReleaseRevertButton();
        flow.RunFor(0.3);

        Assert.Equal(LevelState.Place, flow.Level.state);
        Assert.Equal(1f, flow.Hud.revert!.Transform.LocalScale.X, 3);
        Assert.True(Part(flow, "count").ActiveSelf);
        Assert.Equal(GameManager.defaultSize * 0.75f, Part(flow, "icon").GetComponent<UiRect>()!.SizeDelta);
    }

    [Fact]
    public void RestartReloadsTheSameLevelsScene()
    {
        using var flow = new FlowWorld();
        flow.World.Store.SetInt(GameManager.levelSaveKey, 7);
        var manager = flow.BuildLevel();
        // Set after the build so that the running level and the saved one agree on 7 before the
        // restart, which must change neither.
        GameManager.level = 7;
        manager.ShowRestart(true);
        flow.Step();

        flow.Tap(flow.Hud.restart);
        flow.RunFor(1.2);

        Assert.True(GameManager.restartClicked);
        Assert.False(Common.InTheGame());
        Assert.Equal(SceneNames.Game, flow.World.Scenes.ActiveScene);
        Assert.Equal(7, GameManager.level);
        Assert.Equal(7, flow.World.Store.GetInt(GameManager.levelSaveKey));
    }

    /// <summary>
    /// Seed the store before calling this, since the level is built here. The 0.3 s at the end lets
    /// the button settle before a test reads or taps it.
    /// </summary>
    private static GameManager OpenForUndo(FlowWorld flow)
    {
        var manager = flow.BuildLevel();
        flow.OpenWardrobe();
        manager.ShowRevert(true);
        flow.RunFor(0.3);
        return manager;
    }

    private static Vorlane.Engine.Core.SceneObject Part(FlowWorld flow, string name) =>
        Utils.FindGameobjectByName(flow.Hud.revert!.SceneObject, name)!;

    /// <summary>
    /// Includes inactive objects, so the number can be read even while the count part is hidden.
    /// </summary>
    private static Text Counter(FlowWorld flow) => Part(flow, "count").GetComponentInChildren<Text>(includeInactive: true)!;
}
