/*
 * Checks the start of play and the touch area of the baskets' picture. The baskets are drawn by
 * their own camera into a HUD picture, so a touch has to be converted between screen points and
 * that camera's pixels, which BasketViewInput does in both directions. The tests use the same
 * conversion to find where a basket or arrow appears, then tap, drag or measure there. Most of
 * them tap to start first.
 */
using System.Numerics;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.UI;
using Vorlane.Game.Flow;
using Vorlane.Game.Level;
using Vorlane.Game.Shell;
using Manager = Vorlane.Game.Flow.GameManager;

namespace Vorlane.Game.Tests.Flow.GameManagerTests;

public sealed class PlayStartTests
{
    [Fact]
    public void TheTapToStartLiftsTheStartScreenAndOpensTheLevel()
    {
        using var world = new LevelSceneWorld();
        world.AddLevel("Prefabs/LevelB/level1_b");
        world.Open(1);
        // Clears the in-game state first, so that InTheGame turning true later can only come from
        // the tap.
        Common.LevelEnd();
        Assert.True(world.Manager.WaitingForTap);
        Assert.False(Manager.inGame);

        world.TapToStart();

        Assert.True(Manager.inGame);
        Assert.True(Common.InTheGame());
        Assert.False(world.Manager.WaitingForTap);
        Assert.Equal(0f, world.Hud.startGroup!.Alpha);
        Assert.True(world.Manager.RestartShown);
        Assert.Equal(LevelState.Idle, world.Manager.levelController!.state);
        // After the start the row must have arrived at depth zero, its place for play.
        Assert.Equal(0f, world.Manager.levelController.basketController!.Transform.LocalPosition.Z, 3);
    }

    [Fact]
    public void ATapOnABasketsPictureReachesTheBasketThroughItsCamera()
    {
        using var world = new LevelSceneWorld();
        world.AddLevel("Prefabs/LevelB/level1_b", baskets: 3);
        world.Open(1);
        world.TapToStart();
        var row = world.Manager.levelController!.basketController!;
        var view = world.Hud.basketTex!.GetComponent<BasketViewInput>()!;
        var target = row.baskets[2];
        // The camera gives the basket's pixel within the picture, and the view turns it into the
        // screen point where the finger must land.
        var pixel = world.Manager.BasketViewCamera!.WorldToScreenPoint(target.uguiEvent!.Transform.Position);
        Assert.True(view.TryViewerToScreen(new Vector2(pixel.X, pixel.Y), out var screen));

        world.Harness.Finger.Tap(screen);
        world.RunFor(0.6);

        Assert.Same(target, row.Selection);
        Assert.Same(target, world.Manager.levelController.curBasket);
    }

    [Fact]
    public void DraggingOnTheBasketsPictureSlidesTheRowWithTheFinger()
    {
        using var world = new LevelSceneWorld();
        world.AddLevel("Prefabs/LevelB/level1_b", baskets: 5);
        world.Open(1);
        world.TapToStart();
        var row = world.Manager.levelController!.basketController!;
        var view = world.Hud.basketTex!.GetComponent<BasketViewInput>()!;
        var pixel = world.Manager.BasketViewCamera!.WorldToScreenPoint(row.baskets[2].uguiEvent!.Transform.Position);
        view.TryViewerToScreen(new Vector2(pixel.X, pixel.Y), out var start);
        var before = row.Transform.Position.X;

        // The finger moves 120 pixels left in 10 steps. The row must follow by more than one unit,
        // and the empty selection shows that the drag was not also taken as a tap on the basket
        // under it.
        world.Harness.Finger.Drag(start, start - new Vector2(120f, 0f), 10);
        world.Step();

        Assert.True(row.Transform.Position.X < before - 1f);
        Assert.Null(row.Selection);
    }

    [Fact]
    public void TheBasketsPictureCoversOnlyTheBandOfTheRowSoTheLevelAboveTakesItsOwnTouches()
    {
        using var world = new LevelSceneWorld();
        world.AddLevel("Prefabs/LevelB/level1_b");
        world.Open(1);

        var view = world.Hud.basketTex!.GetComponent<BasketViewInput>()!;
        var bounds = view.GetComponent<UiRect>()!.ScreenRect;
        // Band is the share of the screen's height the picture covers from the bottom. On this
        // 1080-pixel screen a band of 0.3 would put the top at 756. The allowed range keeps the
        // top between 432 and 864, so y 200 always falls outside and y 1000 inside.
        Assert.InRange(view.Band, 0.2f, 0.6f);
        Assert.Equal(1080f, bounds.Bottom, 1);
        Assert.Equal(1080f * (1f - view.Band), bounds.Top, 1);
        Assert.False(view.TryScreenToViewer(new Vector2(270f, 200f), out _));
        Assert.True(view.TryScreenToViewer(new Vector2(270f, 1000f), out var pixel));
        // Inside the band, screen and picture coordinates agree: cutting the picture down to a
        // band neither shifts nor scales it.
        Assert.Equal(270f, pixel.X, 2);
        Assert.Equal(1000f, pixel.Y, 2);
    }

    [Fact]
    public void TheBandRisesToShowTheArrowsThatPointAtTheBasketsOnlyWhileTheyShow()
    {
        using var world = new LevelSceneWorld();
        world.AddLevel("Prefabs/LevelB/level1_b", arrows: true);
        world.Open(1);
        world.TapToStart();
        var view = world.Hud.basketTex!.GetComponent<BasketViewInput>()!;
        // Taken while the arrow is hidden, as the height the band must exceed with the arrow
        // showing and return to afterwards.
        var plainBand = view.Band;
        var basket = world.Manager.levelController!.basketController!.baskets[0];
        basket.ShowArrow(true);
        world.Step();
        Assert.True(view.Band > plainBand);
        AssertTipShows();

        // Hidden arrows give the furniture above the row its touches back.
        basket.ShowArrow(false);
        world.Step();
        Assert.Equal(plainBand, view.Band, 3);

        // A raised basket lifts and grows its arrow with it.
        basket.ShowArrow(true);
        basket.Selected(true);
        // Gives the basket time to rise and grow before the tip is measured.
        world.RunFor(0.6);
        AssertTipShows();

        void AssertTipShows()
        {
            // The half height is scaled with the basket because the arrow grows with it. The tip
            // must map to a screen point between the band's top edge and the bottom of the screen,
            // or it would be cut off.
            var tip = basket.arrow!.Position + new Vector3(0f, BasketViewInput.ArrowHalfHeight * basket.Transform.LocalScale.Y, 0f);
            var pixel = world.Manager.BasketViewCamera!.WorldToScreenPoint(tip);
            Assert.True(view.TryViewerToScreen(new Vector2(pixel.X, pixel.Y), out var screen));
            Assert.InRange(screen.Y, view.GetComponent<UiRect>()!.ScreenRect.Top, 1080f);
        }
    }

    [Fact]
    public void TheProgressBarWaitsWhollyOffTheLeftEdgeUntilAWardrobeOpens()
    {
        using var world = new LevelSceneWorld();
        world.AddLevel("Prefabs/LevelB/level1_b");
        world.Open(1);
        world.TapToStart();

        // A star whose right edge is at or left of zero is wholly hidden. Half a pixel is allowed
        // for rounding, and the message names the star that shows.
        foreach (var star in new[] { world.Hud.star1, world.Hud.star2, world.Hud.star3 })
        {
            Assert.True(star!.Rect.ScreenRect.Right <= 0.5f, $"{star.SceneObject.Name} shows {star.Rect.ScreenRect.Right} px in from the edge");
        }
    }
}
