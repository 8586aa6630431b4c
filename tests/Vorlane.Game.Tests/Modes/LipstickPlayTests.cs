/*
 * Plays the lipstick level by tapping caps on the screen and checks guidance, lifting, the flight
 * of a swap, progress, stars and the win. One tap lifts a misplaced lipstick, a second tap on
 * another misplaced one starts the exchange, and RunFor lets the moves finish before positions are
 * read. Progress counts lipsticks brought home, up to Total, the number out of place at the start.
 * Tests that need another table change the stage through Open's arrange callback, before the
 * controller wakes.
 */
using System.Numerics;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Modes;
using Vorlane.Game.Shell;
using LipstickColor = Vorlane.Game.Modes.LipStick.LipstickColor;

namespace Vorlane.Game.Tests.Modes;

/// <summary>The lipstick level played through the finger on the shipped table: fifteen lipsticks, twelve out of place.</summary>
public sealed class LipstickPlayTests : IDisposable
{
    private readonly LipstickLevel level = new();

    public void Dispose() => level.Dispose();

    [Fact]
    public void TheFirstVisitsGuidanceTakesOnlyTheRed4AndThenTheGreen2AndTheirSwapBringsBothHome()
    {
        level.Open();
        var red4 = level.Stick(LipstickColor.Red, 4);
        var green2 = level.Stick(LipstickColor.Green, 2);
        // Fifteen lipsticks less the three that already stand at home.
        Assert.Equal(12f, level.Controller.Total);
        var hand = level.Controller.GuideFinger!;
        Assert.True(hand.Shown);
        // Distances are in screen points: the fingertip may be up to 12 away from the cap.
        Assert.InRange(Vector2.Distance(hand.TipOnScreen, level.CapPoint(red4)), 0f, 12f);

        // Anything but the red 4 first is ignored, the green 2 included.
        level.Tap(LipstickColor.Yellow, 2);
        // The green 2 belongs to the guided pair, but only as the second tap, so the order matters
        // as well as the choice.
        level.Tap(LipstickColor.Green, 2);
        level.RunFor(0.3);
        Assert.Null(level.Controller.Lifted);
        level.Tap(LipstickColor.Red, 4);
        level.RunFor(0.3);
        Assert.Same(red4, level.Controller.Lifted);
        // A lifted lipstick hovers one unit above the table.
        Assert.Equal(1f, red4.Transform.LocalPosition.Y, 3);
        Assert.InRange(Vector2.Distance(hand.TipOnScreen, level.CapPoint(green2)), 0f, 12f);

        // With the red 4 up, anything but the green 2 is ignored.
        level.Tap(LipstickColor.Yellow, 3);
        level.RunFor(0.3);
        Assert.False(level.Controller.Exchanging);
        Assert.Same(red4, level.Controller.Lifted);
        level.Tap(LipstickColor.Green, 2);
        // No time has run since the tap: the exchange starts and the hand disappears at once.
        Assert.True(level.Controller.Exchanging);
        Assert.False(hand.Shown);
        level.RunFor(0.6);

        Assert.True(red4.Correct && green2.Correct);
        Assert.Equal(2f, level.Controller.Progress);
        // Two lipsticks come home, yet the landing sound is heard once for the whole swap.
        Assert.Equal(1, level.LandSounds);
        Assert.Null(level.Controller.Lifted);
        Assert.False(LipStickController.needGuide);
        // The stored 1 is the value Open writes for a later visit, so the next load would show no
        // guidance.
        Assert.Equal(1, level.World.Store.GetInt(LipStickController.LipstickGuide, 0));

        // After the guided swap any lipstick out of place can be taken.
        level.Tap(LipstickColor.Yellow, 3);
        level.RunFor(0.3);
        Assert.Same(level.Stick(LipstickColor.Yellow, 3), level.Controller.Lifted);
    }

    [Fact]
    public void ALaterVisitHasNoGuideHandAndTakesAnyLipstickOutOfPlace()
    {
        level.Open(guided: false);
        Assert.Null(level.Controller.GuideFinger);
        // The guided visit ignores a tap on this same lipstick; here it lifts straight away.
        level.Tap(LipstickColor.Yellow, 2);
        level.RunFor(0.3);
        Assert.Same(level.Stick(LipstickColor.Yellow, 2), level.Controller.Lifted);
    }

    [Fact]
    public void ALipstickAtHomeOnlyWigglesAndTheLiftedOneStaysUp()
    {
        level.Open(guided: false);
        var home = level.Stick(LipstickColor.Yellow, 1);
        var place = home.Transform.LocalPosition;
        Assert.True(home.Correct);
        // With one already lifted, the next tap could start a swap, which is what must not happen
        // with a lipstick at home.
        level.Tap(LipstickColor.Yellow, 2);
        level.RunFor(0.3);

        level.Tap(LipstickColor.Yellow, 1);
        // Short enough to catch the wiggle while the lipstick is still turned.
        level.RunFor(0.1);
        Assert.NotEqual(Quaternion.Identity, home.Transform.LocalRotation);
        Assert.Same(level.Stick(LipstickColor.Yellow, 2), level.Controller.Lifted);
        Assert.False(level.Controller.Exchanging);
        level.RunFor(0.6);
        Assert.Equal(place, home.Transform.LocalPosition);
        // The dot product of two rotations nears 1 as they agree, which allows for rounding left
        // by the wiggle; the position has to match exactly.
        Assert.True(Quaternion.Dot(Quaternion.Identity, home.Transform.LocalRotation) > 0.99999f);
        Assert.Equal(0f, level.Controller.Progress);
    }

    [Fact]
    public void InMidAirTheTwoPassOnOppositeSidesAndTapsAreIgnoredUntilTheTappedOneLands()
    {
        level.Open(guided: false);
        var a = level.Stick(LipstickColor.Green, 1);
        // Choosing the one on a's place means the swap brings a home, while b need not be, hence
        // the progress of 1 below.
        var b = level.OnPlaceOf(a)!;
        // Both positions are read before the tap, because lifting raises a by a unit and the
        // landings are compared with these exact values.
        var from = a.Transform.LocalPosition;
        var to = b.Transform.LocalPosition;
        level.Tap(LipstickColor.Green, 1);
        level.RunFor(0.3);
        level.Harness.Finger.Tap(level.CapPoint(b));
        var leg = level.Controller.LegTime(from, to);

        // At the top of their arcs they are apart along the side offset: a unit each way from the middle.
        var side = LipStickController.SideOffset(from, to);
        // Highest starts at the lowest float so that the first frame always replaces it;
        // apartAtTop then belongs to the frame where a was highest.
        var highest = float.MinValue;
        var apartAtTop = 0f;
        for (var frame = 0; frame < (int)(leg * 120); frame++)
        {
            level.Harness.Step();
            if (a.Transform.LocalPosition.Y > highest)
            {
                highest = a.Transform.LocalPosition.Y;
                // Projecting onto side measures the gap in that direction only. One unit each way
                // gives about 2, positive because a flies on the side that SideOffset names.
                apartAtTop = Vector3.Dot(a.Transform.LocalPosition - b.Transform.LocalPosition, side);
            }
        }

        // The height is measured from the resting position, with some room because it is sampled
        // once a frame.
        Assert.InRange(highest, from.Y + LipStickController.ArcTop - 0.2f, from.Y + LipStickController.ArcTop + 0.3f);
        Assert.InRange(apartAtTop, 1.6f, 2.4f);
        // A tap on a misplaced lipstick would normally lift it, so this one checks that input is
        // ignored during the exchange.
        level.Tap(LipstickColor.Yellow, 2);
        level.RunFor(0.05);
        Assert.True(level.Controller.Exchanging);

        level.RunFor(0.3);
        Assert.False(level.Controller.Exchanging);
        Assert.Equal(to, a.Transform.LocalPosition);
        Assert.Equal(from, b.Transform.LocalPosition);
        Assert.True(a.Correct);
        Assert.Equal(1f, level.Controller.Progress);
        Assert.Null(level.Controller.Lifted);
    }

    // One unit apart a leg takes 0.125 s, sixteen apart 0.25 s; equal x passes along x, with the lifted one on the −x side.
    [Theory]
    [InlineData(0f, 0f, 1f, 0.125f, -0.5f, 0f)]
    [InlineData(0f, 0f, 16f, 0.25f, -0.5f, 0f)]
    [InlineData(2f, 0f, 0f, 0.125f * 1.1892071f, 0f, 1f)]
    [InlineData(-1f, 0f, 1f, 0.125f * 1.0905077f, 0f, -1f)]
    public void TheSwapTakesLongerWithTheDistanceAndPassesToOneSide(float dx, float dy, float dz, float leg, float sideX, float sideZ)
    {
        // Both formulas can be read without starting play, but LegTime belongs to the controller,
        // so the scene must be loaded.
        level.Open(guided: false, start: false);
        var pos1 = new Vector3(1f, 0f, 2f);
        var pos2 = pos1 + new Vector3(dx, dy, dz);
        // The expected times follow 0.125 times the fourth root of the distance: 16 gives 0.125 ×
        // 2 = 0.25, and 1 across with 1 deep is √2 apart, giving 0.125 × 1.0905.
        Assert.Equal(leg, level.Controller.LegTime(pos1, pos2), 4);
        // When x differs the offset lies along z and takes the sign of dx: 2 gives +1 and -1 gives
        // -1.
        Assert.Equal(new Vector3(sideX, 0f, sideZ), LipStickController.SideOffset(pos1, pos2));
    }

    [Fact]
    public void BringingEveryLipstickHomeWinsAndTheSuccessScreenGoesBackToTheMainLevelUnchanged()
    {
        level.Open(guided: false);
        var swaps = level.SolveRest();
        // A swap brings home one or two. Twelve misplaced need at least 6 swaps, and at most 11,
        // because the last swap always settles two.
        Assert.InRange(swaps, 6, 11);
        Assert.Equal(12f, level.Controller.Progress);
        Assert.True(level.Controller.Bar.StarLit(3));
        Assert.True(GameManager.showSuccess);
        Assert.Equal(string.Empty, level.Harness.Errors);
        level.RunFor(4);
        var screen = level.Hud.SceneObject.GetComponentInChildren<Success>()!;
        level.RunFor(10);
        level.TapButton(screen.getCash!);
        level.RunFor(6);
        Assert.Equal(SceneNames.Game, level.World.Scenes.ActiveScene);
        // Open set level 3, and winning the bonus level must not move the main level on.
        Assert.Equal(3, GameManager.level);
    }

    // With two out of place the first landing lights star 1 and the second star 2; only the buttons end the level then.
    [Fact]
    public void WithTwoOutOfPlaceTheirSwapLightsTwoStarsOneByOneAndDoesNotWin()
    {
        // The callback runs on the stage before LipStickScene.Build, so Total is counted from the
        // changed table.
        level.Open(guided: false, arrange: stage =>
        {
            var node = stage.Transform.Find("Stage/lipstickNode")!;
            var controller = stage.GetComponent<LipStickController>()!;
            foreach (var child in node.Children)
            {
                var stick = child.SceneObject.GetComponent<LipStick>()!;
                // A row starts at pos for its colour and runs towards -x: the lipstick named 3
                // stands two spacings from the start. The names must be plain numbers here, or
                // int.Parse throws.
                var home = controller.pos[(int)stick.color] + new Vector3(-(int.Parse(child.SceneObject.Name, System.Globalization.CultureInfo.InvariantCulture) - 1) * controller.spacing, 0f, 0f);
                child.LocalPosition = home;
            }

            // The yellow 2 and 3 on each other's places.
            var yellow = node.Children.Where(c => c.SceneObject.GetComponent<LipStick>()!.color == LipStick.LipstickColor.Yellow).ToList();
            var two = yellow.Single(c => c.SceneObject.Name == "2");
            var three = yellow.Single(c => c.SceneObject.Name == "3");
            (two.LocalPosition, three.LocalPosition) = (three.LocalPosition, two.LocalPosition);
        });
        Assert.Equal(2f, level.Controller.Total);
        level.Swap(level.Stick(LipstickColor.Yellow, 2), level.Stick(LipstickColor.Yellow, 3));
        level.RunFor(0.5);

        // Progress equals Total, yet the third star stays dark and the level is not won; the
        // player has to tap next.
        Assert.Equal(2f, level.Controller.Progress);
        Assert.True(level.Controller.Bar.StarLit(1) && level.Controller.Bar.StarLit(2));
        Assert.False(level.Controller.Bar.StarLit(3));
        Assert.False(GameManager.showSuccess);
        Assert.True(level.Controller.LevelEnd.CompleteShown);
        level.TapButton(level.Hud.next!);
        level.RunFor(0.2);
        Assert.True(GameManager.showSuccess);
    }

    [Fact]
    public void ALipstickWhoseNameIsNoPlaceNumberIsReportedAndHeldWhileTheRestPlaysToTheEnd()
    {
        level.Open(guided: true, arrange: stage =>
        {
            var node = stage.Transform.Find("Stage/lipstickNode")!;
            // Name and colour are both needed, since every row has a lipstick named 1. Renaming
            // before the stage wakes makes the controller meet the odd name on loading.
            node.Children.Single(c => c.SceneObject.Name == "1" && c.SceneObject.GetComponent<LipStick>()!.color == LipStick.LipstickColor.Red).SceneObject.Name = "first";
        });
        Assert.Contains("lipstick level: the lipstick 'first' (Red) is not named by its place as a decimal number from 1", level.Harness.Errors, StringComparison.Ordinal);
        var odd = level.Controller.Lipsticks.Single(s => s.SceneObject.Name == "first");
        Assert.True(odd.Correct);
        // A lipstick without a place counts as home. The total is still 12, so the red 1 was not
        // among the misplaced ones.
        Assert.Equal(12f, level.Controller.Total);

        // This visit is guided, so the red 4 and green 2 must go first; SolveRest's taps on others
        // would be ignored until then.
        level.Swap(level.Stick(LipstickColor.Red, 4), level.Stick(LipstickColor.Green, 2));
        level.SolveRest();
        Assert.True(GameManager.showSuccess);
        // The odd lipstick does not hold the rate below 1, so the table can still be finished.
        Assert.Equal(1f, level.Controller.Rate);
    }
}
