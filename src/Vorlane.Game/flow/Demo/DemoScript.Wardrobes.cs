using System.Collections;
using System.Globalization;
using System.Numerics;
using Vorlane.Engine;
using Vorlane.Engine.Core;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Items;
using Vorlane.Game.Level;
using Vorlane.Game.Modes;

namespace Vorlane.Game.Flow.Demo;

// The level's play in the overview and in a close-up: which wardrobe to open, which basket fits, the sweeps, leaving.
internal sealed partial class DemoScript
{
    // In the overview: open the next wardrobe that can still take items, or end the level with next.
    private IEnumerator FromOverview(GameManager manager, int shown)
    {
        var controller = manager.levelController!;
        var camera = manager.camera ?? controller.camera;
        var open = controller.wardrobes.Where(w => w.GetFillRate() < 1f && !abandoned.Contains(w) && CanTakeAny(w, controller)).ToList();

        // Free wardrobes first; a padlocked one costs a video.
        var wardrobe = open.FirstOrDefault(w => !IsVideoLocked(w)) ?? open.FirstOrDefault(IsVideoLocked);
        if (wardrobe is null || camera is null)
        {
            if (sight.IsUsable(manager.next))
            {
                yield return Touch(sight.Center(manager.next!));
                yield return WaitFor(() => GameManager.showSuccess, StepWait, "the next button did not end the level");
                yield break;
            }

            yield return Idle(1.0);
            if (GameManager.showSuccess || manager.GetPercentProgress() >= 1f || sight.IsUsable(manager.next))
            {
                yield break;
            }

            if (player.Style == DemoStyle.Sweep)
            {
                // A running countdown keeps the other baskets down: let it run out and give up the extra time.
                if (manager.InTask)
                {
                    yield return SitOutBasketTask(manager);
                    yield break;
                }

                yield return GiveUp(manager, shown);
                yield break;
            }

            if (manager.GetPercentProgress() < GameManager.Star1Height)
            {
                yield return SkipLevel(manager);
                if (GameManager.showSuccess || player.Failure is not null)
                {
                    yield break;
                }
            }

            Fail(Describe(shown, manager, "no wardrobe can take what is left in the baskets"));
            yield break;
        }

        if (sight.WardrobeTapPoint(wardrobe, camera) is not { } point)
        {
            abandoned.Add(wardrobe);
            yield break;
        }

        world.Log.Debug("demo: opening wardrobe " + wardrobe.Name);
        if (IsVideoLocked(wardrobe))
        {
            yield return UnlockWithVideo(wardrobe, point);
            yield break;
        }

        yield return TapUntilOpen(point, controller);

        if (controller.state != LevelState.Place)
        {
            abandoned.Add(wardrobe);
        }
    }

    // In a close-up: pick a basket that fits, sweep the wardrobe, and leave with finish when nothing more goes in.
    private IEnumerator InWardrobe(GameManager manager, WardrobeBase open)
    {
        var controller = manager.levelController!;

        // A task's card covers the close-up until the countdown starts.
        if (TimeChallenge.IsOpen)
        {
            yield return WaitFor(() => !TimeChallenge.IsOpen, StepWait + TimeChallenge.DelayTime, "the task card never went away");
            yield break;
        }

        var row = controller.basketController;
        var candidates = manager.OpenGroupFillRate() >= 1f || row is null ? [] : row.baskets.Where(b => Fits(open, b) && !tried.Contains((open, b)));

        // A player who looks at the cards puts the bulky things in first and fills the gaps with the small ones.
        var basket = player.Style == DemoStyle.Sweep ? candidates.OrderByDescending(Bulk).FirstOrDefault() : candidates.FirstOrDefault();
        if (basket is null && manager.InTask && manager.taskType == WardrobeTask)
        {
            yield return SitOutTask(manager, open);
            yield break;
        }

        if (basket is null)
        {
            if (manager.OpenGroupFillRate() < 1f)
            {
                abandoned.Add(open);
            }

            yield return LeaveWardrobe(manager);
            yield break;
        }

        if (row!.Selection != basket)
        {
            yield return SelectBasket(manager, row, basket);
            if (row.Selection != basket)
            {
                world.Log.Debug(string.Create(CultureInfo.InvariantCulture, $"demo: the {basket.type} basket could not be picked"));
                tried.Add((open, basket));
                yield break;
            }
        }

        var camera = manager.camera ?? controller.camera!;
        var paths = player.Style == DemoStyle.Sweep ? DemoSweep.Paths(open, camera, wobble, sight) : [sight.SweepPath(open, camera)];
        sweeps++;
        var before = DemoSight.Group(open).Sum(w => w.filledCubes);
        if (ByKeys)
        {
            yield return KeySweep(open, camera);
        }

        foreach (var path in ByKeys ? [] : paths)
        {
            yield return finger.Drag(path);
            yield return Idle(0.4);
        }

        var points = ByKeys ? Keyboard?.Cursor.Spots.Count ?? 0 : paths.Sum(path => path.Count);
        var placed = DemoSight.Group(open).Sum(w => w.filledCubes) - before;
        world.Log.Debug(string.Create(CultureInfo.InvariantCulture, $"demo: {basket.type} into wardrobe {open.Name}: {placed} cells over a sweep of {points} points"));
        if (placed == 0)
        {
            tried.Add((open, basket));
        }
    }

    // A sweeping player that cannot place the rest goes on by the skip rules: next once a star is lit, else the skip video.
    private IEnumerator GiveUp(GameManager manager, int shown)
    {
        stuck = true;
        stuckRate = manager.GetPercentProgress();
        world.Log.Debug(string.Create(CultureInfo.InvariantCulture, $"demo: stuck in level {shown} after {sweeps} sweeps"));
        var controller = manager.levelController!;
        if (controller.state == LevelState.Place)
        {
            yield return LeaveWardrobe(manager);
            yield break;
        }

        if (sight.IsUsable(manager.next))
        {
            yield return Touch(sight.Center(manager.next!));
            yield return WaitFor(() => GameManager.showSuccess, StepWait, "the next button did not end the level");
            yield break;
        }

        yield return SkipLevel(manager);
        if (!GameManager.showSuccess && player.Failure is null)
        {
            Fail(Describe(shown, manager, "stuck, and neither next nor the skip video ended the level"));
        }
    }

    private static int Bulk(ItemBasket basket) =>
        Shell.Config.ItemsTemplateData.Instance?.Tem(basket.type.ToString()) is { } row ? row.Length * row.Width * row.Height : 1;

    private IEnumerator LeaveWardrobe(GameManager manager)
    {
        yield return WaitFor(() => sight.IsUsable(manager.finish) || GameManager.showSuccess || manager.levelController!.state != LevelState.Place, StepWait, "the finish button did not come out");
        if (GameManager.showSuccess || manager.levelController!.state != LevelState.Place)
        {
            yield break;
        }

        yield return Touch(sight.Center(manager.finish!));
        yield return WaitFor(() => manager.levelController!.state == LevelState.Idle || GameManager.showSuccess, StepWait, "the finish button did not return to the overview");
    }

    private bool CanTakeAny(WardrobeBase wardrobe, LevelController controller) =>
        controller.basketController?.baskets.Any(b => Fits(wardrobe, b) && !tried.Contains((wardrobe, b))) ?? false;

    // A sweeping player takes a wrapped task basket too (its card shows the kind) and races its countdown.
    // While a basket's countdown runs the other baskets stay down, so only that one is played.
    private bool Fits(WardrobeBase wardrobe, ItemBasket basket)
    {
        if (basket.Items.Count == 0 || !DemoSight.Group(wardrobe).Any(w => w.containsItem.Contains(basket.type)))
        {
            return false;
        }

        if (player.Style != DemoStyle.Sweep)
        {
            return !basket.IsTask;
        }

        return GameManager.Instance is { InTask: true, taskType: BasketTask, taskBasket: { } running } ? running == basket : !basket.TaskLocked;
    }
}
