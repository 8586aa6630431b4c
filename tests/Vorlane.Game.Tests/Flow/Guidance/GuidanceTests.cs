/*
 * Plays the guided opening levels through simulated touches and checks what each step shows,
 * accepts and ignores. GuidedLevel opens a level and taps past its start; FollowHand then does
 * what the hand shows, while FollowTo repeats this up to a wanted step. Level one runs from Step1
 * to Step10, and level two begins at Step10 and ends the guidance. The current step and needGuide
 * are static members of GameManager, so the tests read them without going through the level
 * object.
 */
using System.Numerics;
using Vorlane.Engine.Logging;
using Vorlane.Engine.UI;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Demo;
using Vorlane.Game.Level;
using static Vorlane.Game.Flow.GameManager;

namespace Vorlane.Game.Tests.Flow.Guidance;

/// <summary>The first two levels of a new player, followed through the guide hand on the shipped levels.</summary>
public sealed class GuidanceTests
{
    /// <summary>
    /// Guidance needs a stored flag of 0, loop 0 and level 1 or 2; each of the last three rows
    /// breaks just one of these.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, true, GuideStep.Step1)]
    [InlineData(0, 2, 0, true, GuideStep.Step10)]
    [InlineData(1, 1, 0, false, GuideStep.None)]
    [InlineData(0, 3, 0, false, GuideStep.None)]
    [InlineData(0, 1, 1, false, GuideStep.None)]
    public void GuidanceStartsOnlyOnAFreshFirstPassAtLevelOneOrTwo(int stored, int level, int loop, bool guided, GuideStep expected)
    {
        using var played = new GuidedLevel(level, stored, loop);

        Assert.Equal(guided, needGuide);
        Assert.Equal(guided, played.Manager.finger is not null);
        // For an unguided row the step is not examined: None is compared with None.
        Assert.Equal(expected, guided ? step : GuideStep.None);
        if (guided)
        {
            Assert.Same(played.Manager.ui!.Transform, played.Hand.Transform.Parent);
            // The hand must be the last child of the ui, after all its siblings.
            Assert.Equal(played.Manager.ui.Transform.ChildCount - 1, played.Hand.Transform.GetSiblingIndex());
        }
    }

    [Fact]
    public void AFirstLevelThatCannotBePlayedAsTaughtRunsUnguidedAndKeepsTheFlag()
    {
        using var scene = new GameManagerTests.LevelSceneWorld();
        GuidanceInstaller.Install(scene.World);
        // This level is built with three baskets instead of being read from the shipped files, and
        // the guidance declines to teach on it.
        scene.AddLevel("Prefabs/LevelB/level1_b", baskets: 3);
        scene.Open(1);

        Assert.False(needGuide);
        Assert.Null(scene.Manager.finger);
        // The flag must stay 0, because a stored 1 would count as guidance already done and block
        // it on later opens.
        Assert.Equal(0, scene.World.Store.GetInt(NoviceGuidanceKey));
        Assert.Contains("runs unguided", scene.Harness.Output, StringComparison.Ordinal);
    }

    /// <summary>
    /// One size is tall, one wider than it is high and one very narrow, so the hand's points must
    /// follow the layout rather than sit at fixed pixels.
    /// </summary>
    [Theory]
    [InlineData(540, 1080)]
    [InlineData(900, 700)]
    [InlineData(400, 1300)]
    public void LevelOneTeachesEveryStepInOrderWithTheHandOnWhatItAsksFor(int width, int height)
    {
        using var level = new GuidedLevel(1, width: width, height: height);
        var sight = new DemoSight(level.Scene.World);
        var wardrobes = level.Controller.wardrobes;

        Assert.Equal(GuideStep.Step1, step);
        Assert.True(level.Hand.Shown);
        Assert.True(sight.Reaches(level.HandFrom, wardrobes[0]), "the hand does not point at the first wardrobe");
        level.FollowHand();

        Assert.Equal(GuideStep.Step2, step);
        Assert.Same(wardrobes[0], level.Controller.curWardrobe);
        var baskets = level.Controller.basketController!.baskets;
        // The basket row is seen through a picture in the ui, so the hand's point is cast through
        // that picture to find the basket behind it.
        Assert.Equal(baskets[0].uguiEvent!.SceneObject, HitThroughPicture(level, level.HandFrom));
        level.FollowHand();

        Assert.Equal(GuideStep.Step3, step);
        Assert.Same(baskets[0], level.Controller.basketController.Selection);
        Assert.Equal(FingerGesture.Slide, level.Hand.Gesture);
        level.FollowHand();

        Assert.Equal(GuideStep.Step4, step);
        // The slide has laid at least one item, and only then does the hand move on to the finish
        // button.
        Assert.NotEmpty(wardrobes[0].items);
        Assert.True(ContainsPoint(level.Manager.finish!, level.HandFrom), "the hand does not tap the finish button");
        Assert.False(level.Hand.Left);
        level.FollowHand();

        Assert.Equal(GuideStep.Step5, step);
        Assert.Equal(LevelState.Idle, level.Controller.state);
        Assert.True(sight.Reaches(level.HandFrom, wardrobes[1]), "the hand does not point at the second wardrobe");
        level.FollowHand();

        Assert.Equal(GuideStep.Step6, step);
        // Step6 has no hand, only arrows over baskets 1 and 2. FollowHand would fail waiting for a
        // hand, so the basket is tapped directly.
        Assert.False(level.Hand.Shown);
        Assert.True(baskets[1].arrow!.SceneObject.ActiveSelf && baskets[2].arrow!.SceneObject.ActiveSelf);
        level.TapBasket(1);

        Assert.Equal(GuideStep.Step7, step);
        level.FollowHand();

        Assert.Equal(GuideStep.Step8, step);
        Assert.NotEmpty(wardrobes[1].items);
        Assert.True(ContainsPoint(level.Manager.revert!, level.HandFrom), "the hand does not tap the undo button");

        var started = level.Scene.Harness.LogLines.Entries.Where(e => e.Line.Contains(StepStartedLog, StringComparison.Ordinal)).ToList();
        // Cuts each line down to the step's name: the start is the first colon, plus 2 for the
        // colon and the space, plus the length of the log text. With the colon at 5 and a text of
        // 14 characters, the cut starts at 21. Step1 is not in the list, so the first step writes
        // no such line.
        Assert.Equal(["Step2", "Step3", "Step4", "Step5", "Step6", "Step7", "Step8"], started.Select(e => e.Line[(e.Line.IndexOf(':', StringComparison.Ordinal) + StepStartedLog.Length + 2)..]));
        Assert.All(started, e => Assert.Equal(LogLevel.Info, e.Level));
        Assert.DoesNotContain(level.Scene.Harness.LogLines.Entries, e => e.Line.Contains("guide:", StringComparison.Ordinal) && e.Level >= LogLevel.Error);
    }

    [Fact]
    public void TheGuidedUndoStepTakesBackForNothingAndHandsTheLevelBack()
    {
        using var level = new GuidedLevel(1);
        level.FollowTo(GuideStep.Step8);
        // Charges, cash, laid items and progress are noted before the undo button is tapped, so
        // the checks below measure the undo alone.
        var charges = level.Manager.RevokeCount;
        var cash = level.Manager.Cash;
        var shelf = level.Controller.wardrobes[1];
        var laid = shelf.items.Count;
        var progress = level.Manager.Progress;

        level.FollowHand();

        // The tap on undo only enters undo mode; the items come back with the slide that follows.
        Assert.Equal(GuideStep.Step9, step);
        Assert.Equal(LevelState.Revert, level.Controller.state);
        Assert.Equal(charges, level.Manager.RevokeCount);
        Assert.Equal(cash, level.Manager.Cash);
        Assert.Equal(FingerGesture.Slide, level.Hand.Gesture);

        level.FollowHand();

        Assert.Equal(GuideStep.Step10, step);
        Assert.False(level.Hand.Shown);
        Assert.True(shelf.items.Count < laid, "the slide took nothing back");
        Assert.True(level.Manager.Progress < progress);
        // Level one stops guiding at Step10, yet needGuide stays true because the row drag is
        // still to be taught on level two.
        Assert.False(GuidanceRunning);
        Assert.True(needGuide);
        Assert.True(level.Manager.FinishShown);
        // No basket may keep its Interrupt flag once the player has the level back.
        Assert.All(level.Controller.basketController!.baskets, b => Assert.False(b.uguiEvent!.Interrupt));

        // The level is the player's again: the undo button leaves undo mode, and it is paid for from now on.
        level.Finger.Tap(level.Manager.revert!.GetComponent<UiRect>()!.ScreenCenter);
        level.Scene.RunFor(0.5);
        Assert.Equal(LevelState.Place, level.Controller.state);
        Assert.Equal(charges, level.Manager.RevokeCount);
    }

    /// <summary>
    /// Pairs a step with a tap it does not ask for. The number is an index from 0 into the
    /// wardrobes or baskets; a text starting with neither word taps the finish button.
    /// </summary>
    public static TheoryData<GuideStep, string> WrongTaps => new()
    {
        { GuideStep.Step1, "wardrobe 1" },
        { GuideStep.Step1, "wardrobe 2" },
        { GuideStep.Step2, "basket 1" },
        { GuideStep.Step4, "basket 2" },
        { GuideStep.Step5, "wardrobe 0" },
        { GuideStep.Step6, "basket 0" },
        { GuideStep.Step8, "finish" },
    };

    [Theory]
    [MemberData(nameof(WrongTaps))]
    public void AWrongTapDoesNothingAndTheStepAndItsHintStay(GuideStep at, string wrong)
    {
        using var level = new GuidedLevel(1);
        level.FollowTo(at);
        // Lets the hand's lead time pass before the snapshot, so the later comparison is not made
        // against a hand still getting into place.
        level.Scene.RunFor(Finger.MoveLead + 0.2);
        var state = level.Controller.state;
        var open = level.Controller.curWardrobe;
        var selected = level.Controller.basketController!.Selection;
        // Summed over all wardrobes, so an item laid in any of them by the wrong tap would show.
        var placed = level.Controller.wardrobes.Sum(w => w.filledCubes);
        // A tuple compares by value, so one assertion covers whether the hand is shown, its
        // gesture and its starting point.
        var hand = (level.Hand.Shown, level.Hand.Gesture, level.Hand.From);

        var words = wrong.Split(' ');
        switch (words[0])
        {
            case "wardrobe":
                level.TapWardrobe(int.Parse(words[1], provider: null));
                break;
            case "basket":
                level.TapBasket(int.Parse(words[1], provider: null));
                break;
            default:
                level.Finger.Tap(level.Manager.finish!.GetComponent<UiRect>()!.ScreenCenter);
                level.Scene.RunFor(1.0);
                break;
        }

        Assert.Equal(at, step);
        Assert.Equal(state, level.Controller.state);
        Assert.Same(open, level.Controller.curWardrobe);
        Assert.Equal(placed, level.Controller.wardrobes.Sum(w => w.filledCubes));
        Assert.Equal(hand, (level.Hand.Shown, level.Hand.Gesture, level.Hand.From));
        // Step6 is left out of the selection check; what must survive there is the arrow over
        // basket 1.
        if (at != GuideStep.Step6)
        {
            Assert.Same(selected, level.Controller.basketController.Selection);
        }
        else
        {
            Assert.True(level.Controller.basketController.baskets[1].arrow!.SceneObject.ActiveSelf, "the arrows went away");
        }
    }

    [Fact]
    public void LevelTwoWaitsForTheRowDragThenStoresTheGuidanceDone()
    {
        using var level = new GuidedLevel(2);
        Assert.Equal(GuideStep.Step10, step);
        Assert.False(level.Manager.RestartShown);
        // Until the row has been dragged, a tap on a wardrobe must not open it, so the level stays
        // Idle.
        level.TapWardrobe(0);
        Assert.Equal(LevelState.Idle, level.Controller.state);

        level.FollowHand();

        Assert.False(needGuide);
        Assert.False(level.Hand.Shown);
        // Finishing the drag clears needGuide and stores 1, the value that keeps later opens
        // unguided.
        Assert.Equal(1, level.Scene.World.Store.GetInt(NoviceGuidanceKey));
        Assert.True(level.Manager.RestartShown);
        // Looks for a screen point that really reaches the wardrobe. The tap refused before the
        // drag must now open it, which puts the level in Place.
        var tap = new DemoSight(level.Scene.World).WardrobeTapPoint(level.Controller.wardrobes[0], level.Manager.camera!);
        Assert.NotNull(tap);
        level.Finger.Tap(tap.Value);
        level.Scene.RunFor(1.5);
        Assert.Equal(LevelState.Place, level.Controller.state);
    }

    /// <summary>
    /// Gives null when the ray through the picture hits nothing, so comparing it with a basket's
    /// object then fails.
    /// </summary>
    private static Engine.Core.SceneObject? HitThroughPicture(GuidedLevel level, Vector2 point) =>
        level.Manager.basketTex!.GetComponent<BasketViewInput>()!.RaycastViewer(point).SceneObject;

    private static bool ContainsPoint(Vorlane.Game.Base.Events.UGUIEvent button, Vector2 point) => button.GetComponent<UiRect>()!.ContainsScreenPoint(point);
}
