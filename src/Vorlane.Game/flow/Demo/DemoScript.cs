/*
 * Runs the demo as nested coroutines: Run waits for a fresh level scene and hands it to PlayLevel,
 * which loops over the level's state and picks one step per pass until the success screen shows,
 * then Collect moves on to the next scene. Time limits go through WaitFor and Fail, which record
 * the reason in player.Failure and return normally, so a caller has to test that field after a
 * yield before it goes on. The abandoned and tried sets, the sweep counters and the plan belong to
 * one level and are set up afresh in PlayLevel before play begins.
 */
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

/// <summary>What the demo does, level after level. Every wait has a limit in game seconds; running past one ends the demo with the reason.</summary>
internal sealed partial class DemoScript
{
    /// <summary>Game seconds a level may go without any progress before the demo gives up on it.</summary>
    public const double StallSeconds = 240;

    private const double SceneWait = 60;
    private const double StepWait = 4;
    private const double ScreenWait = 30;
    private const double VideoWait = 30;
    private const int WardrobeTask = 1;
    private const double UnlockWait = 8;

    /// <summary>A sweeping player calls itself stuck after this many sweeps per basket and wardrobe of the level.</summary>
    public const int SweepsPerChoice = 3;

    /// <summary>The skip offer comes 20 s into a level; a little more covers the slide.</summary>
    private const double SkipWait = 30;

    private readonly World world;
    private readonly DemoPlayer player;
    private readonly DemoFinger finger;
    private readonly DemoSight sight;
    private readonly DemoAim aim;
    /// <summary>
    /// Wardrobes the overview passes over, because they could not be tapped, opened or unlocked, or
    /// because no basket was left to try in them.
    /// </summary>
    private readonly HashSet<WardrobeBase> abandoned = new();
    /// <summary>
    /// Wardrobe and basket pairs that are not tried again: the basket could not be picked there, or
    /// a sweep with it placed nothing.
    /// </summary>
    private readonly HashSet<(WardrobeBase, ItemBasket)> tried = new();
    /// <summary>
    /// Progress at the moment the skip video was asked for; null when no skip ended the level. It
    /// only feeds the report line.
    /// </summary>
    private float? skippedAt;
    private int sweeps;
    private int sweepLimit;
    /// <summary>
    /// Set by GiveUp. The level still counts as finished, but its report is the short "stuck" line
    /// with stuckRate.
    /// </summary>
    private bool stuck;
    private float stuckRate;

    // The sweeping player's own random wobble, seeded per level, so a level sweeps the same whatever came before.
    private GameRandom wobble = new(0);

    public DemoScript(World world, DemoPlayer player)
    {
        this.world = world;
        this.player = player;
        finger = new DemoFinger(world);
        sight = new DemoSight(world);
        // The aim works through the same sight object, so sight has to exist first.
        aim = new DemoAim(world, sight);
    }

    private double Now => world.Clock.Time;

    /// <summary>
    /// With no LevelsToFinish the loop ends only through a failure. Otherwise it runs until
    /// FinishedLevels, which PlayLevel raises after collecting, reaches the wanted number.
    /// </summary>
    public IEnumerator Run()
    {
        GameManager? previous = null;
        Behaviour? playedBonus = null;
        while (player.LevelsToFinish is not { } wanted || player.FinishedLevels < wanted)
        {
            var deadline = Now + SceneWait;
            // The manager just played can still be the current instance for a while, so it is
            // compared with previous; otherwise the same level could be entered twice.
            while (!(GameManager.Instance is { IsDestroyed: false } next && next != previous && next.WaitingForTap))
            {
                if (PromptWaiting)
                {
                    yield return AnswerPrompts();
                    continue;
                }

                if (Now > deadline)
                {
                    Fail("no level scene waiting for the tap to start");
                    yield break;
                }

                // Entered from a level, the bonus starts without its start screen.
                if (BonusToPlay(playedBonus) is { } bonus)
                {
                    playedBonus = bonus;
                    yield return bonus is LipStickController lipsticks ? PlayLipsticks(lipsticks) : PlayMannequins((MannequinController)bonus);
                    if (player.Failure is not null)
                    {
                        yield break;
                    }

                    // This inner loop does not come back to the outer count test after a bonus, so
                    // the limit is tested here too; otherwise the demo would wait for a level
                    // nobody asked for.
                    if (player.LevelsToFinish is { } limit && player.FinishedLevels >= limit)
                    {
                        player.Done = true;
                        yield break;
                    }

                    // Time spent in the bonus must not use up the wait for the next scene.
                    deadline = Now + SceneWait;
                    continue;
                }

                yield return null;
            }

            var manager = GameManager.Instance!;
            if (manager.levelController is null)
            {
                Fail($"level {GameManager.ShownLevel} has nothing to play (no level could be built)");
                yield break;
            }

            yield return PlayLevel(manager);
            if (player.Failure is not null)
            {
                yield break;
            }

            previous = manager;
        }

        player.Done = true;
    }

    /// <summary>
    /// Plays one level from its offers to the collected reward. It returns without raising
    /// FinishedLevels when a bonus was entered or a failure was recorded, and Run tells the two
    /// apart by player.Failure.
    /// </summary>
    private IEnumerator PlayLevel(GameManager manager)
    {
        var shown = GameManager.ShownLevel;
        var scene = world.Scenes.ActiveScene;
        abandoned.Clear();
        tried.Clear();
        skippedAt = null;
        sweeps = 0;
        stuck = false;
        showcaseVisited = false;
        // With seed 7, level 12 gets 7 * 31 + 12 = 229 and level 13 gets 230. An overflow simply
        // wraps, which is good enough for a seed.
        wobble = new GameRandom(unchecked((world.Random.Seed * 31) + shown));
        yield return PassOffers(manager);
        if (enteredBonus || player.Failure is not null)
        {
            yield break;
        }

        var startBy = Now + SceneWait;
        // A waiting prompt is answered before the time limit is looked at, so the demo does not
        // fail on a frame where it can still clear the way.
        while (!sight.IsUsable(manager.tapToStart))
        {
            if (PromptWaiting)
            {
                yield return AnswerPrompts();
            }
            else if (Now > startBy)
            {
                Fail("the tap-to-start screen never took a tap");
                yield break;
            }
            else
            {
                yield return null;
            }
        }

        yield return Touch(sight.Center(manager.tapToStart!));
        yield return WaitFor(() => manager.levelController!.state == LevelState.Idle && !manager.WaitingForTap, StepWait, "the level did not open after the tap to start");

        var controller = manager.levelController!;
        // Four baskets and six wardrobes give 3 * (4 + 6) = 30 sweeps before a sweeping player
        // gives up.
        sweepLimit = SweepsPerChoice * ((controller.basketController?.baskets.Count ?? 0) + controller.wardrobes.Count);
        var noPlan = "a sweeping player reads no plan";
        // A null plan means sweeping, and noPlan then holds the reason for the log. The plan can
        // also become null later, when Disagree drops it in the middle of a level.
        plan = player.Style == DemoStyle.Sweep ? null : DemoPlan.For(world, manager.LevelPath, controller, out noPlan);
        world.Log.Debug(plan is null ? "demo: no plan, sweeping: " + noPlan : string.Create(CultureInfo.InvariantCulture, $"demo: playing {manager.LevelPath} from a plan of {plan.Count} placements"));
        var lastProgress = manager.Progress;
        var stall = Now + StallSeconds;
        var guided = false;
        while (!GameManager.showSuccess && player.Failure is null)
        {
            // A change in Progress restarts the stall clock, so StallSeconds measures the time
            // since the last change and not the length of the level.
            if (manager.Progress != lastProgress)
            {
                lastProgress = manager.Progress;
                stall = Now + StallSeconds;
                if (player.Style == DemoStyle.Sweep)
                {
                    // Something went in, so what did not fit before may fit now, as a player would try.
                    tried.Clear();
                    abandoned.Clear();
                }
            }
            else if (Now > stall)
            {
                Fail(Describe(shown, manager, "no progress for " + StallSeconds.ToString(CultureInfo.InvariantCulture) + " s"));
                yield break;
            }

            // A full level returns the camera and ends by itself; a next press does the same.
            if (manager.GetPercentProgress() >= 1f || manager.IsDestroyed)
            {
                // Only waits for the success screen. The stall test above still runs on these
                // passes, so the wait has an end.
                yield return null;
                continue;
            }

            // Both states belong to one pattern, so the sweep limit applies to each. From a
            // close-up GiveUp only leaves the wardrobe; a later pass calls it again from the
            // overview, where it presses next or tries the skip video.
            if (player.Style == DemoStyle.Sweep && sweeps >= sweepLimit && controller.state is LevelState.Idle or LevelState.Place)
            {
                yield return GiveUp(manager, shown);
                if (player.Failure is not null)
                {
                    yield break;
                }

                continue;
            }

            if (GuideWaits)
            {
                yield return FollowGuide(manager);
                guided = true;
                continue;
            }

            // Runs once, on the first pass after the guide has stopped waiting, and before the
            // normal steps look at the level again.
            if (guided)
            {
                guided = false;
                CountGuidedItems(controller);
            }

            // Each step returns here after a small piece of work, so state and plan are read anew
            // on the next pass. That is how a plan dropped inside a step hands over to the sweep
            // without further signalling.
            switch (controller.state)
            {
                // Must stand before the plain Idle case, which would otherwise take every idle
                // pass and leave the showcase unvisited.
                case LevelState.Idle when WantsShowcase(manager):
                    yield return VisitShowcase(manager);
                    break;
                case LevelState.Revert:
                    yield return LeaveUndo(manager);
                    break;
                case LevelState.Idle:
                    yield return plan is null ? FromOverview(manager, shown) : PlanFromOverview(manager);
                    break;
                case LevelState.Place:
                    yield return plan is null ? InWardrobe(manager, controller.curWardrobe!) : PlanInWardrobe(manager, controller.curWardrobe!);
                    break;
                // Any other state is a transition the demo does not act in; yielding a frame lets
                // the game move on.
                default:
                    yield return null;
                    break;
            }
        }

        if (player.Failure is not null)
        {
            yield break;
        }

        // Read before Collect, which leaves this level's scene. A level ended through
        // nextRVClicked or completeClicked reports 1.00 whatever was really placed.
        var rate = manager.nextRVClicked || manager.completeClicked ? 1f : manager.GetPercentProgress();
        yield return Collect(manager);
        if (player.Failure is not null)
        {
            yield break;
        }

        player.FinishedLevels++;
        if (stuck)
        {
            player.Report(string.Create(CultureInfo.InvariantCulture, $"demo: stuck level {shown} rate={stuckRate:0.00}"));
            yield break;
        }

        var cash = world.Store.GetInt(GameManager.CurrencySaveKey, 0);
        var skipped = skippedAt is { } at ? string.Create(CultureInfo.InvariantCulture, $" skipped-at={at:0.00}") : string.Empty;
        // A bonus level never moves the main level on, so its line names the bonus instead.
        player.Report(manager.special
            ? string.Create(CultureInfo.InvariantCulture, $"demo: finished bonus {manager.specialKey} scene={scene} rate={rate:0.00} cash={cash}{skipped}")
            : string.Create(CultureInfo.InvariantCulture, $"demo: finished level {shown} scene={scene} rate={rate:0.00} cash={cash}{skipped}"));
    }

    // Taps the basket through the baskets' picture, sliding the row first when the basket is off screen.
    private IEnumerator SelectBasket(GameManager manager, BasketController row, ItemBasket basket)
    {
        // Returning early reports nothing. Both callers compare row.Selection with the wanted
        // basket afterwards and treat a mismatch as a basket that could not be picked.
        if (manager.basketTex?.GetComponent<BasketViewInput>() is not { } view)
        {
            yield break;
        }

        // One interrupted basket makes the whole row untouchable. A destroyed row also counts as
        // touchable, so that the wait below ends instead of failing the demo.
        Func<bool> touchable = () => row.baskets.All(b => b.uguiEvent is null || !b.uguiEvent.Interrupt) || row.IsDestroyed;
        if (player.Style == DemoStyle.Sweep)
        {
            // A player finds the row still down and tries again later.
            yield return Idle(0.5);
            if (!touchable())
            {
                // InWardrobe then puts this pair into tried, and PlayLevel clears that set at the
                // next progress, which brings the later attempt.
                yield break;
            }
        }

        yield return WaitFor(touchable, StepWait, "the baskets never became touchable");
        if (ByKeys)
        {
            yield return KeySelectBasket(row, basket);
        }
        else
        {
            yield return SlideToBasket(row.baskets, basket, view);
            if (sight.BasketPoint(basket, view) is not { } point)
            {
                yield break;
            }

            yield return Touch(point);
        }

        // Gives a video time to appear before the test below looks for it.
        yield return Idle(0.2);

        // A basket wearing a trial skin asks for its video before it rises.
        if (IsVideoPlaying())
        {
            yield return WaitFor(() => !IsVideoPlaying(), VideoWait, "the basket's video never closed");
        }

        yield return Idle(0.4);
    }

    // Each slide moves the row by about one basket; a long row may need one slide per basket.
    private IEnumerator SlideToBasket(IReadOnlyList<ItemBasket> baskets, ItemBasket basket, BasketViewInput view)
    {
        // Stops as soon as the basket has a point on screen. Six baskets allow at most ten slides,
        // so a row that does not move cannot hold the demo here.
        for (var attempt = 0; attempt < baskets.Count + 4 && sight.BasketPoint(basket, view) is null; attempt++)
        {
            // The drag has to start on a basket that can be touched now, whichever it is; with
            // none in view there is nothing to pull the row by.
            var grip = baskets.Select(b => sight.BasketPoint(b, view)).FirstOrDefault(p => p is not null);
            if (grip is not { } from)
            {
                yield break;
            }

            // A basket to the right of the viewer needs the row pulled left. On a screen 1000
            // wide, a grip at x = 600 is then dragged to x = 300.
            var direction = basket.Transform.Position.X > (view.Viewer?.Transform.Position.X ?? 0f) ? -1f : 1f;
            var to = from + new Vector2(direction * Engine.Cameras.Screen.Of(world).Width * 0.3f, 0f);
            yield return finger.Drag([from, to]);
            yield return Idle(0.2);
        }
    }

    private IEnumerator Collect(GameManager manager)
    {
        Success? screen = null;
        // The condition also stores the screen it finds, so the polling and the lookup are one
        // step. A destroyed manager counts as having no screen.
        yield return WaitFor(() => (screen = manager.IsDestroyed ? null : manager.ui?.GetComponentInChildren<Success>()) is not null, ScreenWait, "the success screen did not open");
        // Still null only when the wait ran out, and then Fail has already recorded the reason.
        if (screen is null)
        {
            yield break;
        }

        yield return WaitFor(() => sight.IsUsable(screen.getCash), ScreenWait, "the collect button did not come out");
        if (player.Failure is not null)
        {
            yield break;
        }

        yield return Touch(sight.Center(screen.getCash!));
        // A different manager instance is the sign that the next scene is there; the old one alone
        // does not end the wait.
        yield return WaitFor(() => GameManager.Instance is { } next && next != manager, SceneWait, "the next level's scene did not open after collecting");
    }

    /// <summary>
    /// Waits in game time, frame by frame; zero seconds returns without giving up a frame.
    /// </summary>
    private IEnumerator Idle(double seconds)
    {
        var until = Now + seconds;
        while (Now < until)
        {
            yield return null;
        }
    }

    /// <summary>
    /// The condition is tested before the first yield, so one that already holds costs no frame.
    /// Started at 10 with a limit of 4, it fails on the first frame past 14. It then returns like a
    /// success, so the caller must test player.Failure or the condition itself.
    /// </summary>
    private IEnumerator WaitFor(Func<bool> condition, double seconds, string failure)
    {
        var until = Now + seconds;
        while (!condition())
        {
            if (Now > until)
            {
                Fail(failure);
                yield break;
            }

            yield return null;
        }
    }

    private static string Describe(int shown, GameManager manager, string why) =>
        string.Create(CultureInfo.InvariantCulture, $"level {shown} cannot be finished: {why} (rate {manager.GetPercentProgress():0.00})");

    // The demo stops at the first level it cannot play, with one line that says which and why.
    private void Fail(string reason)
    {
        // Finger and keys are released even when a failure is already recorded, so no press stays
        // held. Only the first reason is kept and reported, because later ones tend to follow from
        // it.
        finger.Lift();
        keys?.LiftAll();
        if (player.Failure is not null)
        {
            return;
        }

        player.Failure = reason;
        player.Report(string.Create(CultureInfo.InvariantCulture, $"demo: gave up level {GameManager.ShownLevel} ({reason})"));
    }
}
