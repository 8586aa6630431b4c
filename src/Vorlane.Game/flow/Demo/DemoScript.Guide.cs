using System.Collections;
using System.Globalization;
using System.Numerics;
using Vorlane.Game.Items;
using Vorlane.Game.Level;
using static Vorlane.Game.Flow.GameManager;

namespace Vorlane.Game.Flow.Demo;

// A guided level: the demo does what the guide hand shows, step after step, as a new player follows it: a tap where
// it taps, a press and slide from where its slide starts to where it ends, and at the arrows' step a tap on a basket
// an arrow points at. Once the guidance has taught its last step the level goes on as any other.
internal sealed partial class DemoScript
{
    /// <summary>Game seconds a step's hint may take to show (the hand of a slide waits a second, a button slides in).</summary>
    private const double HintWait = 8;

    /// <summary>Gestures tried on one step before the demo calls the guidance stuck.</summary>
    private const int GestureTries = 3;

    private GuideStep followed = GuideStep.None;
    private int tries;

    /// <summary>The guidance waits for the player: steps 1 to 9, or the basket row's drag at level 2's start.</summary>
    private static bool GuideWaits => needGuide && (GuidanceRunning || (level == 2 && step == GuideStep.Step10));

    private IEnumerator FollowGuide(GameManager manager)
    {
        var now = step;
        if (now != followed)
        {
            followed = now;
            tries = 0;
        }

        if (++tries > GestureTries)
        {
            Fail("the guidance stayed at " + now + " after " + GestureTries.ToString(CultureInfo.InvariantCulture) + " gestures as its hand showed them");
            yield break;
        }

        if (now == GuideStep.Step6)
        {
            yield return TapArrowedBasket(manager);
        }
        else
        {
            var hand = manager.finger;
            yield return WaitFor(() => step != now || !GuideWaits || (hand is { Shown: true, Gesture: not FingerGesture.None }), HintWait, "the guide hand never showed at " + now);
            if (player.Failure is not null || step != now || !GuideWaits || hand is null)
            {
                yield break;
            }

            var from = hand.ScreenPointOf(hand.From);
            var to = hand.ScreenPointOf(hand.To);
            if (hand.Gesture == FingerGesture.Tap)
            {
                world.Log.Debug(string.Create(CultureInfo.InvariantCulture, $"demo: guide {now}: tap at ({from.X:0}, {from.Y:0})"));
                yield return Touch(from);
            }
            else
            {
                world.Log.Debug(string.Create(CultureInfo.InvariantCulture, $"demo: guide {now}: slide from ({from.X:0}, {from.Y:0}) to ({to.X:0}, {to.Y:0})"));
                yield return ByKeys ? KeyGuidedSlide(manager, manager.camera ?? manager.levelController!.camera!) : GuidedSlide(manager, now, from, to);
            }
        }

        // A gesture that did not end the step is tried again, up to GestureTries.
        var until = Now + StepWait;
        while (step == now && GuideWaits && Now < until)
        {
            yield return null;
        }
    }

    // Presses where the hand's slide starts and glides along it; once the step has ended (the first item is in, or back,
    // or the row has moved) the hand hides and the finger comes up, where lifting lays nothing more.
    private IEnumerator GuidedSlide(GameManager manager, GuideStep now, Vector2 from, Vector2 to)
    {
        finger.Press(from);
        yield return null;
        var distance = Vector2.Distance(from, to);
        var frames = Math.Clamp((int)MathF.Ceiling(distance / DemoFinger.DragSpeed), 1, DemoFinger.MaxStrokeFrames);
        for (var frame = 1; frame <= frames && step == now && GuideWaits; frame++)
        {
            finger.MoveTo(Vector2.Lerp(from, to, (float)frame / frames));
            yield return null;
        }

        if (manager.levelController?.curWardrobe is { } open && manager.levelController.state is LevelState.Place or LevelState.Revert)
        {
            yield return Lift(open);
        }
        else
        {
            finger.Lift();
            yield return null;
        }
    }

    // The guided items stand where the hand put them; the plan's placements they already fill are done.
    private void CountGuidedItems(LevelController controller)
    {
        if (plan is null)
        {
            return;
        }

        var counted = 0;
        for (var i = 0; i < plan.Count; i++)
        {
            var placement = plan[i];
            if (!plan.IsDone(i) && placement.Wardrobe <= controller.wardrobes.Count
                && DemoAim.Holds(controller.wardrobes[placement.Wardrobe - 1], placement.Place.Cells.Select(c => (c.X, c.Y, c.Z))))
            {
                plan.MarkDone(i);
                counted++;
            }
        }

        world.Log.Debug(string.Create(CultureInfo.InvariantCulture, $"demo: the guidance laid {counted} planned items"));
    }

    // The arrows point at the baskets the next wardrobe takes; a player taps the first one.
    private IEnumerator TapArrowedBasket(GameManager manager)
    {
        var row = manager.levelController?.basketController;
        ItemBasket? basket = null;
        yield return WaitFor(() => (basket = row?.baskets.FirstOrDefault(HasArrow)) is not null || step != GuideStep.Step6, HintWait, "no arrow showed at " + GuideStep.Step6);
        if (player.Failure is not null || basket is null || step != GuideStep.Step6)
        {
            yield break;
        }

        world.Log.Debug("demo: guide " + GuideStep.Step6 + ": tap the " + basket.type + " basket under its arrow");
        yield return SelectBasket(manager, row!, basket);
    }

    // Guidance leaves the level taking items back; a player taps the undo button again to place once more.
    private IEnumerator LeaveUndo(GameManager manager)
    {
        yield return WaitFor(() => sight.IsUsable(manager.revert) || manager.levelController!.state != LevelState.Revert, StepWait, "the undo button never came back to leave undo mode");
        if (player.Failure is not null || manager.levelController!.state != LevelState.Revert)
        {
            yield break;
        }

        yield return Touch(sight.Center(manager.revert!));
        yield return WaitFor(() => manager.levelController!.state != LevelState.Revert, StepWait, "the undo button did not leave undo mode");
    }

    private static bool HasArrow(ItemBasket basket) => basket.arrow is { } arrow && arrow.SceneObject.ActiveSelf;
}
