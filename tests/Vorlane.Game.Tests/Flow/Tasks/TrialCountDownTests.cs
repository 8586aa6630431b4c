/*
 * Follows a basket wearing a trial skin through its countdown, including the indicator that
 * appears at the screen edge when the basket is scrolled out of view. The constructor registers
 * the skin and builds the row, and the test calls Start, which brings the trial to life. It then
 * drags the row away and back, and finally lets the rest of the time run out to check that every
 * trace of the trial is gone.
 */
using System.Numerics;
using Vorlane.Game.Flow;
using Vorlane.Game.Items;

namespace Vorlane.Game.Tests.Flow.Tasks;

/// <summary>Five dress baskets in a row; the leftmost wears skin 2 on trial.</summary>
public sealed class TrialCountDownTests : IDisposable
{
    private readonly TaskLevel game = new(5);
    private readonly ItemBasket trial;
    private readonly ItemBasket middle;

    public TrialCountDownTests()
    {
        // The skin row has to exist before the level starts, since the basket refers to it by
        // number.
        game.Play.AddSkinRow("Dress", 2, "Prefabs/Skins/Dress_2");
        game.AddRail();
        trial = game.AddBasket(5);
        // Set before Start, which is when the basket takes on the trial skin.
        trial.replaceSkinIndex = 2;
        game.AddBasket(5);
        middle = game.AddBasket(5);
        game.AddBasket(5);
        game.AddBasket(5);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void ScrolledOffToTheLeftTheTrialShowsAtTheLeftEdgeWithWhatIsLeftAndAfterThirtySecondsTheBasketIsPlainAgain()
    {
        game.Start();
        var ring = trial.Countdown!;
        Assert.NotNull(ring.mask);
        Assert.True(trial.isReplaced);
        game.RunFor(14);
        // While the ring is still in view, no indicator is shown.
        Assert.False(IndicatorShown());

        // Drag the row by its middle basket as far left as it goes.
        var from = game.Level.OnBaskets(middle.Transform.Position);
        game.Play.Harness.Finger.Drag(from, from - new Vector2(300f, 0f), 10);
        game.Step();
        Assert.True(ring.Transform.Position.X < ring.limitPos.X);
        Assert.True(IndicatorShown());
        var indicator = game.Manager.countDown!.Transform;
        Assert.Same(game.Hud.Transform, indicator.Parent);
        Assert.Equal(new Vector3(-480f, -600f, 0f), indicator.LocalPosition);
        // The fill shows the time left: with about 15 of 30 seconds counted it is 1 - 0.5, and the
        // range below allows for the frames spent dragging.
        Assert.Equal(1f - (ring.Counted / CountDown.TrialSeconds), game.Manager.countDownFront!.FillAmount, 3);
        Assert.InRange(game.Manager.countDownFront.FillAmount, 0.45f, 0.55f);
        // The ring's mask slides from pos1 to pos2 in step with the same fraction.
        Assert.Equal(Vector3.Lerp(ring.pos1, ring.pos2, ring.Counted / CountDown.TrialSeconds).X, ring.mask!.LocalPosition.X, 3);

        var back = game.Level.OnBaskets(middle.Transform.Position);
        // Half the way back is enough to bring the ring into view, which hides the indicator
        // although the trial is still running.
        game.Play.Harness.Finger.Drag(back, back + new Vector2(150f, 0f), 10);
        game.Step();
        Assert.False(IndicatorShown());

        // Runs only what the trial has left, plus a small margin for the last frame.
        game.RunFor(CountDown.TrialSeconds - ring.Counted + 0.1);
        Assert.False(trial.isReplaced);
        Assert.Equal(0, trial.replaceSkinIndex);
        Assert.Null(trial.Countdown);
        Assert.Empty(trial.DefaultObjects);
        // The dresses must have lost the child objects that carried the trial look.
        Assert.All(trial.Items, go => Assert.Equal(0, go.Transform.ChildCount));
        Assert.False(IndicatorShown());
    }

    /// <summary>
    /// False both when no indicator has been created and when it exists but is inactive.
    /// </summary>
    private bool IndicatorShown() => game.Manager.countDown is { ActiveSelf: true };
}
