using System.Collections;
using System.Globalization;
using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Items;
using Vorlane.Game.Level;
using Vorlane.Game.Level.Files;

namespace Vorlane.Game.Flow.Demo;

// Playing from the solver's order: open the wardrobe a placement needs, pick its basket, drag over the touch points,
// leave. Whenever the game does not do what the plan says, the plan is dropped and the sweep takes over.
internal sealed partial class DemoScript
{
    private const int BasketTask = 2;

    /// <summary>Frames the finger may rest after a drag for the last item to settle under it.</summary>
    private const int LiftFrames = 15;

    private DemoPlan? plan;

    private IEnumerator PlanFromOverview(GameManager manager)
    {
        var controller = manager.levelController!;
        var camera = manager.camera ?? controller.camera;
        if (plan!.Left == 0 || camera is null)
        {
            Disagree("every planned item is in but the level goes on");
            yield break;
        }

        var step = plan[ChooseOpening(manager, controller)];
        var opener = controller.wardrobes[step.Opener - 1];

        // A padlocked wardrobe of the group that still takes items is unlocked first; its video opens it.
        var tapped = DemoSight.Group(opener).FirstOrDefault(w => IsVideoLocked(w) && plan.Fills(Number(controller, w))) ?? opener;
        if (sight.WardrobeTapPoint(tapped, camera) is not { } point)
        {
            Disagree("wardrobe " + tapped.Name + " cannot be tapped");
            yield break;
        }

        world.Log.Debug("demo: opening wardrobe " + tapped.Name + " for the plan");
        if (IsVideoLocked(tapped))
        {
            yield return UnlockWithVideo(tapped, point);
            if (IsVideoLocked(tapped))
            {
                Disagree("the video did not unlock wardrobe " + tapped.Name);
            }

            yield break;
        }

        yield return TapUntilOpen(point, controller);

        if (controller.state != LevelState.Place)
        {
            Disagree("wardrobe " + tapped.Name + " did not open");
        }
    }

    private IEnumerator PlanInWardrobe(GameManager manager, WardrobeBase open)
    {
        var controller = manager.levelController!;
        if (TimeChallenge.IsOpen)
        {
            yield return WaitFor(() => !TimeChallenge.IsOpen, StepWait + TimeChallenge.DelayTime, "the task card never went away");
            yield break;
        }

        var number = Number(controller, open);
        var next = plan!.First(s => s.Opener == number && Allowed(manager, controller, s));
        var row = controller.basketController;
        if (next is not { } index || row is null)
        {
            if (manager.InTask && manager.taskType == WardrobeTask)
            {
                yield return SitOutTask(manager, open);
            }
            else
            {
                yield return LeaveWardrobe(manager);
            }

            yield break;
        }

        var step = plan[index];
        if (BasketFor(row, step) is not { } basket)
        {
            Disagree("no basket holds " + step.Kind);
            yield break;
        }

        if (row.Selection != basket)
        {
            yield return SelectBasket(manager, row, basket);
            if (row.Selection != basket && player.Failure is null)
            {
                Disagree("the " + step.Kind + " basket could not be picked");
            }

            yield break;
        }

        if (basket.TaskLocked && !IsVideoPlaying())
        {
            Disagree("the video did not open the " + step.Kind + " basket's padlock");
            yield break;
        }

        // The wrapping's card, or the video of a basket whose task was lost, holds the placements back.
        if (TimeChallenge.IsOpen || IsVideoPlaying() || basket.IsMoving)
        {
            yield return null;
            yield break;
        }

        var camera = manager.camera ?? controller.camera!;
        var target = controller.wardrobes[step.Wardrobe - 1];
        yield return Settle(target, camera);
        yield return ByKeys ? KeyPlace(manager, index, camera) : Drag(manager, open, index, camera);
    }

    // One press: the finger goes down on the wardrobe a little away from the first point, flicks from point to point
    // (one drag event each, so nothing between them is touched) and lifts where a lift lays nothing.
    private IEnumerator Drag(GameManager manager, WardrobeBase open, int first, Camera camera)
    {
        var controller = manager.levelController!;
        var number = Number(controller, open);
        var basket = controller.basketController!.Selection!;
        var step = plan![first];
        var target = controller.wardrobes[step.Wardrobe - 1];
        IReadOnlyCollection<(int X, int Y, int Z)> expected = step.Place.Cells.Select(c => (c.X, c.Y, c.Z)).ToList();
        if (aim.Aim(target, step, camera, held: false) is not { } point)
        {
            // Cells a button hides: the item goes on cells the plan leaves free, as a player would put it.
            if (!plan.MayGoElsewhere(first) || aim.Elsewhere(target, camera, plan.Reserved(step.Wardrobe)) is not { } other)
            {
                Disagree(Describe(first, step, "no touch point on screen makes the wardrobe choose the planned cells"));
                yield break;
            }

            world.Log.Debug(Describe(first, step, "the planned cells cannot be reached; laid on spare cells"));
            point = other.Point;
            expected = other.Cells.Select(c => (c.x, c.y, c.z)).ToList();
        }

        if (aim.PressPoint(target, point, camera) is not { } press)
        {
            Disagree(Describe(first, step, "no place on the wardrobe to start a drag from"));
            yield break;
        }

        finger.Press(press);
        yield return null;
        var index = first;
        var placed = 0;
        while (true)
        {
            var before = target.filledCubes;
            finger.MoveTo(point);
            yield return null;
            if (target.filledCubes != before + expected.Count || !DemoAim.Holds(target, expected))
            {
                Disagree(Describe(index, step, "the touch did not lay the item on the planned cells"));
                break;
            }

            plan.MarkDone(index);
            placed++;
            if (controller.state != LevelState.Place || basket.Items.Count == 0 || expected.Count != step.Place.Cells.Count || !Planned(expected, step))
            {
                break;
            }

            var kind = basket.type.ToString();
            if (plan.First(s => s.Opener == number && Allowed(manager, controller, s)) is not { } following
                || plan[following].Wardrobe != step.Wardrobe || plan[following].Kind != kind
                || aim.Aim(target, plan[following], camera, held: true) is not { } then
                || Vector2.DistanceSquared(then, finger.Position) < 0.01f)
            {
                break;
            }

            index = following;
            step = plan[following];
            point = then;
            expected = step.Place.Cells.Select(c => (c.X, c.Y, c.Z)).ToList();
        }

        var filled = target.filledCubes;
        yield return Lift(target);
        if (plan is not null && target.filledCubes != filled)
        {
            Disagree("lifting the finger laid one more item into wardrobe " + target.Name);
        }

        world.Log.Debug(string.Create(CultureInfo.InvariantCulture, $"demo: {basket.type} into wardrobe {target.Name}: {placed} planned items in one drag"));
    }

    private IEnumerator Lift(WardrobeBase target)
    {
        for (var frame = 0; frame < LiftFrames && !aim.SafeToLift(target, finger.Position); frame++)
        {
            yield return null;
        }

        if (!aim.SafeToLift(target, finger.Position))
        {
            if (aim.WayOut(target, finger.Position) is { } away)
            {
                finger.MoveTo(away);
                yield return null;
            }
            else
            {
                world.Log.Debug("demo: no place to lift the finger without a touch");
            }
        }

        finger.Lift();
        yield return null;
    }

    // The camera and a sliding drawer must have come to rest before points on the wardrobe are worked out.
    private IEnumerator Settle(WardrobeBase target, Camera camera)
    {
        var until = Now + StepWait;
        var last = Pose(target, camera);
        var still = 0;
        while (still < 2 && Now < until)
        {
            yield return null;
            var now = Pose(target, camera);
            still = now == last ? still + 1 : 0;
            last = now;
        }
    }

    private static (Vector3, Quaternion, Vector3, Quaternion) Pose(WardrobeBase target, Camera camera) =>
        (camera.Transform.Position, camera.Transform.Rotation, target.Transform.Position, target.Transform.Rotation);

    // The wardrobe to open next: the first placement that can go now, keeping a timed task winnable where the plan allows.
    private int ChooseOpening(GameManager manager, LevelController controller) =>
        plan!.First(s => Allowed(manager, controller, s) && TaskCanBeWon(manager, controller, s))
        ?? plan.First(s => Allowed(manager, controller, s))
        ?? plan.First(_ => true)
        ?? 0;

    // A basket task runs until its basket is empty and keeps every other basket down, so a wrapped basket is raised
    // only when all its kind's placements can follow one another, and never while a wardrobe's task runs.
    private bool Allowed(GameManager manager, LevelController controller, SolverPlacement step)
    {
        if (manager.InTask && manager.taskType == BasketTask && manager.taskBasket is { } running)
        {
            return step.Kind == running.type.ToString();
        }

        var holding = controller.basketController?.baskets.Where(b => b.type.ToString() == step.Kind && b.Items.Count > 0).ToList() ?? [];
        if (holding.Count > 0 && holding.All(IsWrapped))
        {
            return !manager.InTask && plan!.KindIsFree(step.Kind);
        }

        return true;
    }

    // A wardrobe's task is won by filling its group in one visit: open it only once nothing else must go in first.
    private bool TaskCanBeWon(GameManager manager, LevelController controller, SolverPlacement step)
    {
        var opener = controller.wardrobes[step.Opener - 1];
        if (!opener.task || opener.tasked || manager.InTask)
        {
            return true;
        }

        return plan!.OnlyFrom(step.Opener, DemoSight.Group(opener).Select(w => Number(controller, w)).ToList());
    }

    // The basket to take the step's item from: the one up already, the planned one, any other of the kind, and a
    // wrapped one last.
    private static ItemBasket? BasketFor(BasketController row, SolverPlacement step)
    {
        if (row.Selection is { } up && up.type.ToString() == step.Kind && up.Items.Count > 0)
        {
            return up;
        }

        var holding = row.baskets.Where(b => b.type.ToString() == step.Kind && b.Items.Count > 0).ToList();
        if (step.Basket < row.baskets.Count && holding.Contains(row.baskets[step.Basket]) && !IsWrapped(row.baskets[step.Basket]))
        {
            return row.baskets[step.Basket];
        }

        return holding.FirstOrDefault(b => !IsWrapped(b)) ?? holding.FirstOrDefault();
    }

    private static bool IsWrapped(ItemBasket basket) => basket.IsTask && !basket.IsTasked;

    private static bool Planned(IReadOnlyCollection<(int X, int Y, int Z)> cells, SolverPlacement step) =>
        step.Place.Cells.All(c => cells.Contains((c.X, c.Y, c.Z)));

    private static int Number(LevelController controller, WardrobeBase wardrobe) => controller.wardrobes.IndexOf(wardrobe) + 1;

    private static string Describe(int index, SolverPlacement step, string why) =>
        string.Create(CultureInfo.InvariantCulture, $"placement {index + 1} ({step.Kind} into wardrobe {step.Wardrobe}): {why}");

    private void Disagree(string why)
    {
        if (plan is null)
        {
            return;
        }

        world.Log.Debug("demo: the plan and the game disagree, sweeping on: " + why);
        plan = null;
    }
}
