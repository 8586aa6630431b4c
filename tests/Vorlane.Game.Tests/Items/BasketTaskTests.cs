/*
 * Checks a basket wrapped for a timed task: its first raise, its lock after a lost task, and the
 * layer of its wrapping. The constructor sets up a dress rail and the two lock templates; a test
 * then adds a basket, calls Start and only afterwards wraps or locks it. VideoDesk holds each
 * accepted video request until Finish, so a test decides when a video closes and whether it pays.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Rendering.Animation;
using Vorlane.Game.Items;
using Vorlane.Game.Level;
using Vorlane.Game.Services.Ads;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Items;

public sealed class BasketTaskTests : IDisposable
{
    private readonly PlayWorld play = new();
    private readonly LevelFixture level;
    /// <summary>
    /// VideoDesk registers itself with the current world when it is built. Field initializers run
    /// from top to bottom, so it has to stay below play.
    /// </summary>
    private readonly VideoDesk videos = new();
    private readonly ArrayedWardrobe rail;

    public BasketTaskTests()
    {
        level = new LevelFixture(play);
        level.AddKind<DressItem>(ItemType.Dress, 1, 1, 3);
        rail = level.AddWardrobe<ArrayedWardrobe>(4, 2, 3, true, true, Vector3.Zero, ItemType.Dress);
        RegisterLock(play.World, ItemBasket.TaskWrappingPath, "Basket_Lock");
        RegisterLock(play.World, ItemBasket.VideoLockPath, "Basket_RvLock");
    }

    public void Dispose() => play.Dispose();

    [Fact]
    public void TheFirstRaiseOfAWrappedBasketAnnouncesTheTaskUnwrapsItAndStartsTheCountdown()
    {
        var basket = level.AddBasket(ItemType.Dress, 3);
        level.Start();
        basket.InitTaskLock(40);
        // Kept in a local because the test must still ask about the wrapping after the basket has
        // shed it.
        var wrapping = basket.LockObject!;
        level.Open(rail);

        level.Select(basket);
        Assert.True(basket.IsSelected);
        Assert.Equal(2, play.Manager.taskType);
        Assert.Same(basket, play.Manager.taskBasket);
        Assert.True(basket.uguiEvent!.Interrupt);
        // The template's tapes start disabled, so an enabled one was set going by the raise.
        // Tape02 goes first, Tape01_1 is running 0.3 seconds later, and by 0.7 the wrapping is
        // gone.
        Assert.True(Tape(wrapping, "Tape02").Enabled);
        Assert.Equal(ItemBasket.TapeSpeed, Tape(wrapping, "Tape02").Speed);
        play.RunFor(0.3);
        Assert.True(Tape(wrapping, "Tape01_1").Enabled);
        Assert.False(wrapping.IsDestroyed);
        play.RunFor(0.4);
        Assert.True(wrapping.IsDestroyed);

        play.RunFor(3);
        Assert.Equal(40, play.Manager.TimerSeconds);

        // Unblocking the whole row must not lift the interrupt of the basket whose task is
        // running.
        level.Baskets.BlockRaycastAll(false);
        Assert.True(basket.uguiEvent.Interrupt);
    }

    [Fact]
    public void ABasketLockedAfterALostTaskServesNoPlacementUntilItsVideoHasBeenWatched()
    {
        var basket = level.AddBasket(ItemType.Dress, 3);
        level.Start();
        level.Open(rail);
        level.Select(basket);
        basket.SetLock();
        Assert.True(basket.TaskLocked);
        Assert.Null(level.Baskets.Selection);
        Assert.False(basket.IsSelected);

        level.Select(basket);
        Assert.Equal([ERewardVideoType.OpenTaskBasket], videos.Offers);
        Assert.False(basket.IsSelected);
        // The locked basket is still the current one, so the drag below fails because of the lock
        // and not for want of a basket.
        Assert.Same(basket, level.Controller.curBasket);
        Drag();
        Assert.Empty(rail.items);

        videos.Finish(rewarded: false);
        Drag();
        Assert.Empty(rail.items);
        Assert.True(basket.TaskLocked);

        // Finish answers the oldest waiting request and throws when there is none, so these taps
        // must have asked for a video again after the unrewarded one.
        level.Select(basket);
        level.Select(basket);
        videos.Finish(rewarded: true);
        play.RunFor(2);
        Assert.False(basket.TaskLocked);
        Assert.True(basket.IsSelected);
        Assert.True(basket.LockObject is null);
        Drag();
        // A single drag along the rail now places all three dresses of the basket.
        Assert.Equal(3, rail.items.Count);
    }

    private void Drag() =>
        play.Harness.Finger.Drag(level.OnMain(rail, new Vector3(-1.9f, 0f, 0f)), level.OnMain(rail, new Vector3(1.9f, 0f, 0f)), 20);

    private static Animator Tape(SceneObject wrapping, string name) =>
        Vorlane.Game.Shell.Utils.FindGameobjectByName(wrapping, name)!.GetComponent<Animator>()!;

    /// <summary>A wrapping with its three tapes (still), its clock and a padlock whose first child is animated.</summary>
    [Fact]
    public void TheWrappingTakesTheBasketsLayerSoTheBasketCameraDrawsIt()
    {
        var basket = level.AddBasket(ItemType.Dress, 3);
        level.Start();
        const int basketLayer = 8;
        // The layer is set before the wrapping exists, so the wrapping has to take it over when it
        // is attached. Inactive parts are checked as well.
        Vorlane.Game.Shell.Utils.SetLayerInChildren(basket.SceneObject, basketLayer);

        basket.InitTaskLock(40);

        var wrapping = basket.Transform.Find("Basket_Lock")!.SceneObject;
        Assert.Equal(basketLayer, wrapping.Layer);
        Assert.All(wrapping.GetComponentsInChildren<Vorlane.Engine.Core.Transform>(includeInactive: true), part => Assert.Equal(basketLayer, part.SceneObject.Layer));
    }

    private static void RegisterLock(World world, string path, string name) =>
        world.Resources.RegisterTemplate(path, w =>
        {
            var root = new SceneObject(w, name);
            // Disabled animators let a test tell a tape that was started from one that was not.
            foreach (var tape in new[] { "Tape01_1", "Tape01_2", "Tape02" })
            {
                PlayFixtures.Child(w, root, tape).AddComponent<Animator>().Enabled = false;
            }

            PlayFixtures.Child(w, root, "Time01");
            var padlock = PlayFixtures.Child(w, root, "Lock");
            PlayFixtures.Child(w, padlock, "padlock").AddComponent<Animator>();
            return root;
        });
}
