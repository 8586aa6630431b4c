/*
 * Checks how the progress of a level drives its three stars, the level-end buttons, the skip offer
 * and the success screen. Each test builds a level in its own FlowWorld, changes progress with
 * Place and lets time run so that slides and routines can finish. Place adds to the running total,
 * so the expected stars follow from the sum of the calls and from their number. Buttons are judged
 * by their x position: next rests at 100 and complete at 110 when out, and both stand at -80 when
 * in.
 */
using Vorlane.Engine.Rendering;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Hud;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Level;

namespace Vorlane.Game.Tests.Flow;

public sealed class ProgressBarTests
{
    [Fact]
    public void EachChangeLightsAtMostOneStarAndTheThirdEndsTheLevel()
    {
        using var flow = new FlowWorld();
        var manager = flow.BuildLevel();
        // The saved level expected at the end is this one plus one, 5.
        GameManager.level = 4;

        flow.Place(50f);
        Assert.Equal([false, false, false], Stars(manager));
        Assert.Equal(250f, flow.Hud.mask!.Padding.W, 3);
        Assert.Equal(250f, flow.Hud.arrow!.LocalPosition.Y, 3);

        // The totals run 50, 60, 85 and 100; each of the last three steps passes one more mark and
        // lights one more star.
        flow.Place(10f);
        Assert.Equal([true, false, false], Stars(manager));
        Assert.Same(Art(flow, HudPaths.StarLit), flow.Hud.star1!.Sprite);
        flow.Place(25f);
        Assert.Equal([true, true, false], Stars(manager));
        flow.RunFor(0.5);
        Assert.Equal(-80f, flow.Hud.next!.Transform.LocalPosition.X, 3);
        Assert.Equal(-80f, flow.Hud.complete!.Transform.LocalPosition.X, 3);
        // Two stars bring the buttons in but do not end the level.
        Assert.Null(Screen(flow));

        flow.Place(15f);
        Assert.Equal([true, true, true], Stars(manager));
        flow.RunFor(0.6);
        Assert.Equal(LevelState.MoveCamera, flow.Level.state);
        Assert.Equal(-50f, flow.Hud.progressbar!.LocalPosition.X, 3);
        Assert.True(flow.Hud.door!.BlocksRaycasts);

        flow.RunFor(5);
        Assert.NotNull(Screen(flow));
        Assert.True(GameManager.showSuccess);
        Assert.Equal(5, flow.World.Store.GetInt(GameManager.levelSaveKey));
    }

    [Fact]
    public void AJumpPastTwoMarksLightsOnlyTheNextStarUntilALaterChange()
    {
        using var flow = new FlowWorld();
        var manager = flow.BuildLevel();

        // At 70 the first star lights. The step to 100 passes both remaining marks, yet one change
        // lights one star, so the third stays dark.
        flow.Place(70f);
        flow.Place(30f);
        Assert.Equal([true, true, false], Stars(manager));
        flow.RunFor(5);
        Assert.Null(Screen(flow));
        Assert.True(manager.CompleteShown);
        Assert.Equal(-80f, flow.Hud.next!.Transform.LocalPosition.X, 3);

        // Falling to 90 lights nothing. Climbing back to 100 is the later change that the third
        // star was waiting for.
        flow.Place(-10f);
        Assert.Equal([true, true, false], Stars(manager));
        flow.Place(10f);
        Assert.True(manager.StarLit(3));
        flow.RunFor(6);
        Assert.NotNull(Screen(flow));
    }

    [Fact]
    public void TakingAnItemBackBelowTheFirstMarkHidesNextAndDimsTheStar()
    {
        using var flow = new FlowWorld();
        var manager = flow.BuildLevel();

        // The total of 56 lies just above the first mark at 55, and taking 6 back drops it to 50,
        // below the mark.
        flow.Place(56f);
        flow.RunFor(0.3);
        Assert.Equal(-80f, flow.Hud.next!.Transform.LocalPosition.X, 3);
        Assert.False(flow.Hud.next.Interrupt);
        Assert.False(flow.Hud.next_rv!.SceneObject.ActiveSelf);

        flow.Place(-6f);
        flow.RunFor(0.3);
        Assert.False(manager.StarLit(1));
        Assert.Same(Art(flow, HudPaths.StarDark), flow.Hud.star1!.Sprite);
        Assert.Equal(100f, flow.Hud.next.Transform.LocalPosition.X, 3);
        // Interrupt follows the button: false while it is in and can be pressed, true once it has
        // slid out.
        Assert.True(flow.Hud.next.Interrupt);
    }

    [Fact]
    public void ShowingCompleteTwiceMovesItOnce()
    {
        using var flow = new FlowWorld();
        var manager = flow.BuildLevel();

        manager.ShowComplete(true);
        flow.RunFor(0.1);
        manager.ShowComplete(true);
        flow.RunFor(0.12);

        // Read 0.22 seconds after the first call but 0.12 after the second, so a slide restarted
        // by the second call would have had only those 0.12 seconds to arrive.
        Assert.Equal(-80f, flow.Hud.complete!.Transform.LocalPosition.X, 3);
    }

    /// <summary>
    /// The values 54 and 55 pin the first mark: at 55 the star is earned and skipping is no longer
    /// offered.
    /// </summary>
    [Theory]
    [InlineData(30f, true)]
    [InlineData(54f, true)]
    [InlineData(55f, false)]
    [InlineData(80f, false)]
    public void TheSkipOfferComesTwentySecondsOnOnlyBelowTheFirstMark(float placed, bool offered)
    {
        using var flow = new FlowWorld();
        var manager = flow.BuildLevel();
        // Started by hand, so the twenty seconds count from here; 19.8 falls just short of them
        // and 20.3 just past.
        manager.StartRoutine(manager.ShowNextRV());
        flow.Place(placed);

        flow.RunFor(19.8);
        Assert.Equal(110f, flow.Hud.next_rv!.Transform.LocalPosition.X, 3);
        flow.RunFor(0.5);
        // A withheld offer may be an inactive object or one still off to the right, so both are
        // checked.
        var shown = flow.Hud.next_rv.SceneObject.ActiveSelf && flow.Hud.next_rv.Transform.LocalPosition.X < 0f;
        Assert.Equal(offered, shown);
    }

    [Fact]
    public void TheLevelEndButtonsStayInDuringATask()
    {
        using var flow = new FlowWorld();
        var manager = flow.BuildLevel();
        // The task holds the buttons back, not the stars: 90 still lights the first one.
        manager.SetInTask(flow.Level.basketController!.baskets[0]);

        flow.Place(90f);
        flow.RunFor(0.5);

        Assert.True(manager.StarLit(1));
        Assert.False(manager.CompleteShown);
        Assert.Equal(110f, flow.Hud.complete!.Transform.LocalPosition.X, 3);
        Assert.Equal(100f, flow.Hud.next!.Transform.LocalPosition.X, 3);
    }

    private static bool[] Stars(GameManager manager) => [manager.StarLit(1), manager.StarLit(2), manager.StarLit(3)];

    /// <summary>
    /// Comparing with Assert.Same relies on a repeated load giving back the same sprite object.
    /// </summary>
    private static Sprite Art(FlowWorld flow, string path) => flow.World.Resources.Load<Sprite>(path)!;

    /// <summary>
    /// Null until the success screen has been placed under the HUD.
    /// </summary>
    private static Success? Screen(FlowWorld flow) => flow.Hud.SceneObject.GetComponentInChildren<Success>();
}
