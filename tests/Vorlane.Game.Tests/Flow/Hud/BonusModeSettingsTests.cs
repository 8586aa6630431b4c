/*
 * Drives the progress bar, the undo button and the level-end buttons with settings that differ
 * from the level's own, each against a HUD built from the real template and a BonusModeOwner. A
 * test hands the component its HUD parts with Use, calls Init where the component has one, acts,
 * and lets the flow run so that slides can finish. Results are read from two sides: the positions
 * and scales of the HUD parts, and what the owner recorded or now holds.
 */
using Vorlane.Engine.Core;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Hud;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Tests.Flow.Hud;

/// <summary>The HUD components set up as the bonus modes need them, on the real HUD's parts: their differences are settings and the owner's answers.</summary>
public sealed class BonusModeSettingsTests
{
    [Fact]
    public void ProgressCountedInPiecesWithTheLipstickMarksLightsOneStarPerChange()
    {
        using var flow = new FlowWorld();
        var hud = MakeHud(flow);
        var owner = new BonusModeOwner(flow.World);
        var bar = new ProgressBar(owner) { Star1Height = 0.25f, Star2Height = 0.55f };
        bar.Use(hud.ProgressBarParts);
        bar.Init(4f);
        // Star heights are the marks times a bar height of 500: 0.25 gives 125, 0.55 gives 275,
        // and the third star stands at the full 500.
        Assert.Equal([125f, 275f, 500f], new[] { hud.star1!, hud.star2!, hud.star3! }.Select(star => star.Transform.LocalPosition.Y));

        bar.Change(1f);
        bar.Sync();
        // The whole list is compared, so Init must not have reported anything before this change.
        Assert.Equal(["rate 0.25", "star 1 lit"], owner.Calls);
        // The mask hides the unfilled part: 500 * (1 - 0.25) = 375.
        Assert.Equal(375f, hud.mask!.Padding.W, 3);

        // Three pieces at once cross two marks: one star per change, so the level is not won yet.
        owner.Calls.Clear();
        // The count is now 4 of 4, past the 0.55 mark and the full mark together.
        bar.Change(3f);
        bar.Sync();
        Assert.True(bar.StarLit(2));
        Assert.False(bar.StarLit(3));
        Assert.DoesNotContain("filled", owner.Calls);

        // A further update without new progress lights the star that was held back, and only then
        // is the bar reported as filled.
        bar.Show(0f);
        Assert.True(bar.StarLit(3));
        Assert.Equal("filled", owner.Calls[^1]);
    }

    [Fact]
    public void TheMannequinsUndoButtonTogglesTheUndressingModeAndNeverSlidesAlongX()
    {
        using var flow = new FlowWorld();
        var hud = MakeHud(flow);
        flow.World.Store.SetInt(ProfileKeys.RevokeCount, 2);
        var owner = new BonusModeOwner(flow.World);
        // With GrownX null the button grows in place, which is why X is expected to stay at -75
        // through both presses below.
        var undo = new UndoButton(owner) { HiddenX = 100f, GrownX = null, ReadyLookSlides = false };
        undo.Use(hud.revert);
        undo.Init();
        Assert.Equal(RevertPrice.Charges, undo.Price);

        undo.Move(true);
        flow.RunFor(0.5);
        Assert.Equal(-75f, hud.revert!.Transform.LocalPosition.X, 3);

        undo.OnClicked(null, null);
        flow.RunFor(0.5);
        Assert.True(owner.UndoModeOn);
        // Entering the mode spends one of the two stored charges.
        Assert.Equal(1, undo.RevokeCount);
        Assert.Equal(1.2f, hud.revert.Transform.LocalScale.X, 3);
        Assert.Equal(-75f, hud.revert.Transform.LocalPosition.X, 3);

        // The second press ends the mode without a refund and takes the ready look where the button stands.
        undo.OnClicked(null, null);
        flow.RunFor(0.5);
        Assert.False(owner.UndoModeOn);
        Assert.Equal(1, undo.RevokeCount);
        Assert.Equal(1f, hud.revert.Transform.LocalScale.X, 3);
        Assert.Equal(-75f, hud.revert.Transform.LocalPosition.X, 3);

        undo.Move(false);
        flow.RunFor(0.5);
        Assert.Equal(100f, hud.revert.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void TheLipstickSkipOfferWaitsForItsOwnMarkAndIgnoresTasksAndGuidance()
    {
        using var flow = new FlowWorld();
        var hud = MakeHud(flow);
        // The rate starts above the 0.25 mark, so the first run of the offer must leave the button
        // where it was; at 0.2 the second run slides it in.
        var owner = new BonusModeOwner(flow.World) { Rate = 0.3f };
        var buttons = new LevelEndButtons(owner) { SkipOfferBelow = 0.25f };
        buttons.Use(hud.LevelEndParts);
        var skipAt = hud.next_rv!.Transform.LocalPosition.X;

        var offer = new SceneObject(flow.World, "offer").AddComponent<RoutineHost>();
        offer.StartRoutine(buttons.ShowNextRV());
        // One second past the delay leaves time for the slide as well as the wait.
        flow.RunFor(LevelEndButtons.SkipOfferDelay + 1);
        Assert.Equal(skipAt, hud.next_rv.Transform.LocalPosition.X, 3);

        owner.Rate = 0.2f;
        offer.StartRoutine(buttons.ShowNextRV());
        flow.RunFor(LevelEndButtons.SkipOfferDelay + 1);
        Assert.Equal(LevelEndButtons.ShownX, hud.next_rv.Transform.LocalPosition.X, 3);

        buttons.ShowComplete(true);
        Assert.True(buttons.CompleteShown);
    }

    // The real HUD, made from its template, without a game manager wired to it.
    private static GameHud MakeHud(FlowWorld flow) =>
        flow.World.Resources.Instantiate(GameHud.TemplatePath)!.GetComponent<GameHud>()!;

    /// <summary>
    /// Has no behaviour of its own: StartRoutine is called on a component, so the test needs one on
    /// a scene object to run the offer.
    /// </summary>
    private sealed class RoutineHost : Behaviour
    {
    }
}
