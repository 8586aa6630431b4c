/*
 * Follows a wardrobe through its two kinds of lock, the one left by a lost timed task and the one
 * that opens only for a rewarded video, and checks when taps are ignored. The constructor
 * registers the templates for padlock, task lock and money, which the level needs when it starts.
 * Tests change the wardrobe's table row before level.Start and then drive time with RunFor,
 * because opening, unlocking and camera moves take several frames. VideoDesk stands in for the
 * video service: it records the offers and Finish decides whether the reward was earned.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Rendering.Animation;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Items;
using Vorlane.Game.Level;
using Vorlane.Game.Services.Ads;
using Vorlane.Game.Shell;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Level;

public sealed class WardrobeLockTests : IDisposable
{
    private readonly PlayWorld play = new();
    private readonly LevelFixture level;
    private readonly VideoDesk videos = new();

    public WardrobeLockTests()
    {
        level = new LevelFixture(play);
        level.AddKind<DressItem>(ItemType.Dress, 1, 1, 3);
        RegisterPadlock(play.World);
        play.World.Resources.RegisterTemplate(WardrobeBase.TaskLockPath, w => new SceneObject(w, "Wardrobe_Lock"));
        play.World.Resources.RegisterTemplate(WardrobeBase.MoneyPath, w => new SceneObject(w, "Money01"));
    }

    public void Dispose() => play.Dispose();

    /// <summary>
    /// The wardrobe passes through four stages: the first opening starts the task, losing it locks
    /// the wardrobe, the next opening only offers a video, and the reward unlocks it for good.
    /// </summary>
    [Fact]
    public void ALostTaskPadlocksTheWardrobeUntilItsVideoAndThenItOpensForGoodWithoutAnother()
    {
        GameManager.level = 9;
        var rail = level.AddWardrobe<ArrayedWardrobe>(4, 2, 3, true, true, Vector3.Zero, ItemType.Dress);
        level.Row(0).Task = true;
        level.Row(0).TaskTime = 30;
        level.AddBasket(ItemType.Dress, 3);
        level.Start();
        Assert.True(rail.task);
        Assert.NotNull(rail.lockObj);

        level.Open(rail);
        Assert.Equal(LevelState.Place, level.Controller.state);
        Assert.Equal(1, play.Manager.taskType);
        // The lock object is only hidden while the task runs, not destroyed, since losing the task
        // needs it again. It is gone for good after the reward, where lockObj is null.
        Assert.False(rail.lockObj!.ActiveSelf);
        Assert.True(TimeChallenge.IsOpen);
        // The challenge popup comes first. Once it has run its course, the task counts as started
        // and the timer shows the 30 seconds from the table row.
        play.RunFor(3.1);
        Assert.True(rail.tasked);
        Assert.Equal(30, play.Manager.TimerSeconds);

        // SetLock plays the part of losing the task. The controller returns to Idle only after the
        // camera has moved back, hence the wait.
        rail.SetLock();
        play.RunFor(1.3);
        Assert.Equal(LevelState.Idle, level.Controller.state);
        Assert.True(rail.taskLock);

        level.Open(rail);
        Assert.Equal([ERewardVideoType.OpenTaskWardrobe], videos.Offers);
        Assert.Equal(LevelState.Idle, level.Controller.state);

        videos.Finish(rewarded: true);
        play.RunFor(4);
        Assert.False(rail.taskLock);
        Assert.Equal(LevelState.Place, level.Controller.state);
        Assert.Equal(WardrobeBase.TaskUnlockCash, play.World.Store.GetInt(ProfileKeys.PlayerCash));
        Assert.Null(rail.lockObj);

        // The camera is moved back so that the wardrobe can be opened a second time. The list of
        // offers still holding one entry proves that no other video was asked for.
        play.Manager.StartRoutine(play.Manager.MoveBackCamera(0f, null, false));
        play.RunFor(1.3);
        level.Open(rail);
        Assert.Single(videos.Offers);
        Assert.Equal(LevelState.Place, level.Controller.state);
    }

    [Fact]
    public void AVideoLockedWardrobeIsFilledWithMoneyOpensOnlyWithItsRewardAndPaysOutOnOpening()
    {
        var safe = level.AddWardrobe<ArrayedWardrobe>(4, 2, 3, true, true, Vector3.Zero, ItemType.Dress);
        level.Row(0).NeedRv = true;
        level.AddBasket(ItemType.Dress, 3);
        level.Start();
        Assert.True(safe.isRv);
        Assert.Equal(2 * 3 * 2, safe.money!.Transform.ChildCount);
        Assert.Equal(new Vector3(-1f, -1f, -1.5f), safe.money.Transform.GetChild(0).LocalPosition);
        // The padlock is scaled to the front's diagonal, with half a unit added to the length of 4
        // and the height of 3: √(4.5² + 3.5²) ≈ 5.70, divided by the diagonal the model has at
        // scale 1.
        var diagonal = MathF.Sqrt((4.5f * 4.5f) + (3.5f * 3.5f));
        Assert.Equal(diagonal / WardrobeBase.PadlockDiagonal, safe.lockObj!.Transform.LocalScale.X, 4);
        Assert.Equal(-3.5f, safe.lockObj.Transform.LocalPosition.Z);
        // alpha is the slope of that diagonal in degrees, about 37.9, so the left chain is
        // expected at about 104.9°. A wardrobe of other proportions gives another angle.
        var alpha = MathF.Atan(3.5f / 4.5f) * 180f / MathF.PI;
        Assert.Equal(142.75f - alpha, Utils.FindGameobjectByName(safe.lockObj, "left")!.Transform.LocalEulerAngles.Z, 2);

        level.Open(safe);
        Assert.Equal(LevelState.Idle, level.Controller.state);
        // A video that ends without a reward must leave everything as it was, with the collider
        // active and the lock in place, so that the player can try again.
        videos.Finish(rewarded: false);
        Assert.True(safe.eventCollider!.ActiveSelf);
        Assert.True(safe.isRv);

        level.Open(safe);
        videos.Finish(rewarded: true);
        Assert.False(safe.eventCollider!.ActiveSelf);
        Assert.True(safe.rvAnim!.GetTrigger("open"));
        // The opening runs in stages: the trigger is set at once, rvAnim1 is switched on about a
        // second later, and the wardrobe opens only after that.
        play.RunFor(1.05);
        Assert.True(safe.rvAnim1!.Enabled);
        play.RunFor(2);
        Assert.Equal(LevelState.Place, level.Controller.state);
        Assert.False(safe.money.ActiveSelf);

        // The cash flies in as the small coin shower: its sound, then a haptic step a frame until all of it is in
        // (150 in steps of 8: eighteen of 8 and one of 6).
        Assert.Equal("2", play.Manager.LastCashParticle);
        Assert.Equal(0, play.World.Store.GetInt(ProfileKeys.PlayerCash));
        // HapticTicks is a running static counter, so the test takes its value before the shower
        // and checks the difference.
        var ticks = GameManager.HapticTicks;
        play.RunFor(1);
        Assert.Equal(WardrobeBase.VideoUnlockCash, play.World.Store.GetInt(ProfileKeys.PlayerCash));
        Assert.Contains(GameManager.GetCashSound, play.SoundKeys);
        Assert.Equal(19, GameManager.HapticTicks - ticks);
    }

    [Fact]
    public void AWardrobeWhoseTaskWasWonBeforeOffersNoTask()
    {
        GameManager.level = 9;
        // The saved win is keyed by level number, so it has to match GameManager.level and be
        // stored before the level starts. It outweighs the Task flag in the row.
        play.World.Store.SetInt(ProfileKeys.WardrobeTask(9), 1);
        var rail = level.AddWardrobe<ArrayedWardrobe>(4, 2, 3, true, true, Vector3.Zero, ItemType.Dress);
        level.Row(0).Task = true;
        level.Start();

        Assert.False(rail.task);
        Assert.Null(rail.lockObj);
    }

    [Fact]
    public void TapsOnWardrobesDoNothingWhileTheCameraMoves()
    {
        var first = level.AddWardrobe<ArrayedWardrobe>(2, 2, 3, true, true, new Vector3(-2f, 0f, 0f), ItemType.Dress);
        var second = level.AddWardrobe<ArrayedWardrobe>(2, 2, 3, true, true, new Vector3(2f, 0f, 0f), ItemType.Dress);
        level.Start();

        level.Controller.SetState(LevelState.MoveCamera);
        play.Harness.Finger.Tap(level.OnMain(first.Transform.Position));
        Assert.Null(level.Controller.curWardrobe);

        level.Controller.SetState(LevelState.Idle);
        play.Harness.Finger.Tap(level.OnMain(first.Transform.Position));
        // The first tap has already set the camera moving, so this one is ignored and the first
        // wardrobe stays current after the move ends.
        play.Harness.Finger.Tap(level.OnMain(second.Transform.Position));
        play.RunFor(1.3);
        Assert.Same(first, level.Controller.curWardrobe);
    }

    /// <summary>The padlock: a "lock" and two chains "left" and "right", each with an animated first child.</summary>
    private static void RegisterPadlock(World world) =>
        world.Resources.RegisterTemplate(WardrobeBase.PadlockPath, w =>
        {
            var padlock = new SceneObject(w, "KPV382_princess_suo1");
            // The parts are looked up by these names. Only the lock's animator starts enabled; the
            // chains' start disabled, so that a test can see the opening switch one on.
            foreach (var part in new[] { "lock", "left", "right" })
            {
                var holder = PlayFixtures.Child(w, padlock, part);
                var animator = PlayFixtures.Child(w, holder, part + "_anim").AddComponent<Animator>();
                animator.Enabled = part == "lock";
            }

            return padlock;
        });
}
