/*
 * Covers the whole visit to a showcase: tapping it, flying the camera there, taking the skin for a
 * video or going back, and what happens to the showcase afterwards. Begin builds the rail, baskets
 * and showcase and starts the level, so it must run before the other properties are used. Taps go
 * through the finger at points projected on the main camera, and RunFor lets flights and tweens
 * finish before their end state is read. Videos stay open until a test calls Finish with or
 * without the reward.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Engine.Physics;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Items;
using Vorlane.Game.Level;
using Vorlane.Game.Level.Files;
using Vorlane.Game.Services.Ads;
using Vorlane.Game.Tests.Flow.Tasks;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Flow;

/// <summary>
/// The display room played through the finger on a level with the real HUD: a dress rail, dress baskets and a
/// showcase of dress skin 2 standing left of the rail; the videos are answered when the test says so.
/// </summary>
public sealed class DisplayRoomTests : IDisposable
{
    /// <summary>
    /// Marks objects made from the skin's own template, so a test can tell a re-dressed item from a
    /// plain dress by its name.
    /// </summary>
    private const string SkinnedDress = "Dress in skin 2";

    private static readonly Vector3 ShowAt = new(-6f, -2f, 0f);
    /// <summary>
    /// Differs from ShowAt only in depth, 3 units further from the camera, so a position check
    /// tells which of the two places the showcase is at.
    /// </summary>
    private static readonly Vector3 AsideAt = new(-6f, -2f, 3f);
    private static readonly Vector3 ShowcaseEye = new(-6f, -1f, -8f);

    // Level 9 wraps one of its baskets for a timed task.
    private readonly TaskLevel game = new(9);

    public DisplayRoomTests()
    {
        game.World.Resources.RegisterTemplate("Prefabs/Item/Dress_2", w =>
        {
            var item = PlayFixtures.BuildItem<DressItem>(w, ItemType.Dress);
            item.data = new ItemData { Length = 1, Width = 1, Height = 3 };
            item.collider!.Size = new Vector3(1f, 3f, 1f);
            item.SceneObject.Name = SkinnedDress;
            return item.SceneObject;
        });
        game.Play.AddSkinRow("Dress", 2, "Prefabs/Skins/Dress_2");
    }

    /// <summary>
    /// Empty until Begin has run; a test that reads it, the baskets or the showcase earlier would
    /// meet null.
    /// </summary>
    private ArrayedWardrobe Rail { get; set; } = null!;

    private List<ItemBasket> Baskets { get; set; } = null!;

    private Display Showcase { get; set; } = null!;

    private GameManager Manager => game.Manager;

    private Vector3 CameraAt => game.Level.MainCamera.Transform.LocalPosition;

    public void Dispose() => game.Dispose();

    // Owned before the level began, or bought in the store after it began (the first tap finds it owned).
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheShowcaseOfAnOwnedSkinIsPutAwayAndATapWhereItStoodOpensNothing(bool boughtLater)
    {
        // A skin owned beforehand must be in the store before Begin, because the showcase is
        // hidden while the display is being set up.
        if (!boughtLater)
        {
            game.World.Store.SetInt("Dress_2", 1);
        }

        Begin();
        // A skin bought later is not owned yet, so its showcase still stands at this point.
        Assert.Equal(boughtLater, Showcase.SceneObject.ActiveSelf);
        if (boughtLater)
        {
            SkinsStore.SetItemUnlocked("Dress_2");
        }

        TapShowcase();
        game.RunFor(1.5);
        Assert.False(Showcase.SceneObject.ActiveSelf);
        // The second tap hits the same spot with the showcase gone. The camera, the level state
        // and the buttons must be untouched, and no video may have been offered.
        TapShowcase();
        game.RunFor(1.5);
        Assert.Equal(LevelState.Idle, game.Level.Controller.state);
        Assert.Equal(game.Level.Controller.closeSettings.cameraPos, CameraAt);
        Assert.Equal(0f, Manager.displayGroup!.Alpha);
        Assert.Empty(game.Videos.Offers);
    }

    [Fact]
    public void AVideoClosedWithoutItsRewardLeavesBothButtonsAndBackFliesTheCameraHomeWithTheSkinStillOnShow()
    {
        Begin();
        // Brings the restart button out first, so that its vanishing at the showcase and its
        // return afterwards can both be observed.
        Manager.ShowRestart(true);
        game.Step();
        Assert.True(Showcase.SceneObject.ActiveSelf);
        Assert.Equal(ShowAt, Showcase.Transform.LocalPosition);

        TapShowcase();
        // Long enough for the flight to end, so the camera is compared with its exact target and
        // not with a point on the way.
        game.RunFor(0.8);
        Assert.Equal(LevelState.MoveCamera, game.Level.Controller.state);
        Assert.Equal(ShowcaseEye, CameraAt);
        Assert.Equal(1f, Manager.displayGroup!.Alpha);
        Assert.Equal(Vector3.One, Manager.getSkin!.Transform.LocalScale);
        Assert.Equal(Vector3.One, Manager.goBack!.Transform.LocalScale);
        Assert.False(game.Hud.progressbar!.SceneObject.ActiveSelf);
        Assert.False(game.Hud.revert!.SceneObject.ActiveSelf);
        Assert.False(game.Hud.restart!.SceneObject.ActiveSelf);

        // The wardrobe cannot be opened from here.
        game.Play.Harness.Finger.Tap(game.Level.OnMain(Rail.Transform.Position));
        game.RunFor(1);
        Assert.Equal(LevelState.MoveCamera, game.Level.Controller.state);

        game.Tap(Manager.getSkin);
        Assert.Equal([ERewardVideoType.GetDisplaySkin], game.Videos.Offers);
        // Without the reward nothing may be written: the showcase remains unpurchased, the store
        // still gives its default of 0, and both buttons keep their full scale for another try.
        game.Videos.Finish(rewarded: false);
        game.RunFor(0.5);
        Assert.False(Showcase.Purchased);
        Assert.Equal(0, game.World.Store.GetInt("Dress_2", 0));
        Assert.Equal(Vector3.One, Manager.getSkin.Transform.LocalScale);
        Assert.Equal(Vector3.One, Manager.goBack.Transform.LocalScale);

        game.Tap(Manager.goBack);
        // The buttons go at the tap itself, by scale, while the camera still needs the following
        // 1.1 seconds to get home.
        Assert.Equal(Vector3.Zero, Manager.getSkin.Transform.LocalScale);
        game.RunFor(1.1);
        Assert.Equal(LevelState.Idle, game.Level.Controller.state);
        Assert.Equal(game.Level.Controller.closeSettings.cameraPos, CameraAt);
        Assert.Equal(0f, Manager.displayGroup.Alpha);
        Assert.True(game.Hud.progressbar.SceneObject.ActiveSelf);
        Assert.True(game.Hud.restart.SceneObject.ActiveSelf);
        Assert.Equal(0f, game.Level.Baskets.Transform.LocalPosition.Z, 3);
        // Index 0 means the baskets are still in their plain look, so visiting alone does not
        // change them.
        Assert.All(Baskets, basket => Assert.Equal(0, basket.skinIndex));

        // Still untaken, so it can be visited again.
        TapShowcase();
        game.RunFor(0.8);
        Assert.Equal(ShowcaseEye, CameraAt);
    }

    [Fact]
    public void ABasketTaskCountdownHoldsWhileTheCameraIsAtTheShowcaseAndRunsOnAfterBack()
    {
        Begin();
        // Single also checks the setup: exactly one of the five baskets may be wrapped for the
        // timed task.
        var wrapped = Baskets.Single(basket => basket.IsTask);
        game.Level.Open(Rail);
        game.Level.Select(wrapped);
        // The countdown begins only after this delay, so a shorter run would find startTiming
        // still false.
        game.RunFor(TimeChallenge.DelayTime);
        Assert.True(Manager.startTiming);
        // Closes the wardrobe, since the showcase can be visited only from the overview. The
        // countdown goes on there, which is why the remaining time is read after the flight.
        game.Tap(Manager.finish!);
        game.RunFor(1.3);
        Assert.Equal(LevelState.Idle, game.Level.Controller.state);
        var left = Manager.taskTime;

        TapShowcase();
        game.RunFor(0.8);
        Assert.True(Manager.TaskPaused);
        // Five seconds would show clearly in the remaining time if the countdown were still
        // running during the visit.
        game.RunFor(5);
        Assert.Equal(left, Manager.taskTime);

        game.Tap(Manager.goBack!);
        game.RunFor(1.1);
        Assert.False(Manager.TaskPaused);
        // Slightly more than three seconds, so that the third whole second has surely been taken
        // off and the fourth has not.
        game.RunFor(3.05);
        Assert.Equal(left - 3, Manager.taskTime);
    }

    [Fact]
    public void TakingTheSkinForTheVideoReDressesThePlacedDressesAndTheBasketsAndTheShowcaseComesBackWhenTheCameraDoes()
    {
        Begin();
        game.Level.Open(Rail);
        // The timed basket is avoided so that no countdown starts and interferes with the visit.
        var plain = Baskets.First(basket => !basket.IsTask);
        game.Level.Select(plain);
        // The two points lie one unit apart, the length of a dress, so the dresses land side by
        // side.
        Rail.TryToPlaceObj(new Vector3(-1.5f, 0f, 0f));
        Rail.TryToPlaceObj(new Vector3(-0.5f, 0f, 0f));
        game.RunFor(0.5);
        // Copied into a list of its own, because taking the skin replaces the contents of
        // Rail.items and the old dresses must still be reachable to see that they were destroyed.
        var placed = Rail.items.ToList();
        game.Tap(Manager.finish!);
        game.RunFor(1.3);

        TapShowcase();
        game.RunFor(0.8);
        game.Tap(Manager.getSkin!);
        game.Videos.Finish(rewarded: true);
        game.Step();
        Assert.True(Showcase.Purchased);
        Assert.Equal(1, game.World.Store.GetInt("Dress_2", 0));
        Assert.True(SkinsStore.IsItemUnlocked("Dress_2"));
        Assert.Equal(Vector3.Zero, Manager.getSkin!.Transform.LocalScale);
        // Baskets already emptied are passed over; only those with items left must wear skin 2.
        Assert.All(Baskets.Where(b => b.Items.Count > 0), basket => Assert.Equal(2, basket.skinIndex));
        Assert.All(placed, item => Assert.True(item.SceneObject.IsDestroyed));
        // The count must stay at 2: each destroyed dress is replaced by one in the new skin,
        // neither lost nor doubled.
        Assert.Equal(2, Rail.items.Count);
        Assert.All(Rail.items, item => Assert.Equal(SkinnedDress, item.SceneObject.Name));

        // Back at the overview it steps aside; it returns with the camera from the next wardrobe, and takes no taps.
        game.RunFor(1.1);
        Assert.Equal(LevelState.Idle, game.Level.Controller.state);
        game.RunFor(0.5);
        Assert.Equal(AsideAt, Showcase.Transform.LocalPosition);
        // Opening and closing a wardrobe is what brings the showcase back, since it returns
        // together with the camera.
        game.Level.Open(Rail);
        game.Tap(Manager.finish!);
        game.RunFor(1.3);
        Assert.Equal(ShowAt, Showcase.Transform.LocalPosition);
        TapShowcase();
        game.RunFor(0.8);
        Assert.Equal(LevelState.Idle, game.Level.Controller.state);
        // Still the one offer from the first visit, so the tap on the purchased showcase has asked
        // for no further video.
        Assert.Single(game.Videos.Offers);
    }

    [Fact]
    public void EscapeAtTheShowcaseGoesBackAsTheBackButtonDoes()
    {
        Begin();
        // Escape is handled by this component, which the test attaches itself before pressing the
        // key.
        Manager.SceneObject.AddComponent<KeyShortcuts>();
        TapShowcase();
        game.RunFor(0.8);

        var keys = PointerInput.Of(game.World);
        // The key is held for a single step and then released, so it counts as one press and not
        // as a lasting one.
        keys.SetKey(Key.Escape, true);
        game.Step();
        keys.SetKey(Key.Escape, false);
        game.RunFor(1.2);

        Assert.Equal(LevelState.Idle, game.Level.Controller.state);
        Assert.Equal(game.Level.Controller.closeSettings.cameraPos, CameraAt);
        Assert.False(Manager.AtDisplay);
    }

    private void Begin()
    {
        // The order is fixed: rail, baskets and showcase have to be in the level before Start, and
        // InitDisplay must follow it to find the showcase. The last step lets the first update run
        // before a test looks at anything.
        Rail = game.AddRail();
        Baskets = Enumerable.Range(0, 5).Select(_ => game.AddBasket(3)).ToList();
        Showcase = AddShowcase();
        game.Start();
        Manager.InitDisplay();
        game.Step();
    }

    private Display AddShowcase()
    {
        var stand = new SceneObject(game.World, LevelBuilder.ShowcaseName);
        // With keepWorld off the stand takes its local position relative to the level root, the
        // same space in which showPos and outPos are compared.
        stand.Transform.SetParent(game.Level.Root.Transform, keepWorld: false);
        var tap = stand.AddComponent<BoxCollider>();
        // The box is raised by 1 so that it spans heights 0 to 2 above the stand's origin, and
        // depths -1 to 1.
        tap.Center = new Vector3(0f, 1f, 0f);
        tap.Size = new Vector3(2f, 2f, 2f);
        var display = stand.AddComponent<Display>();
        display.type = ItemType.Dress;
        display.index = 2;
        display.showPos = ShowAt;
        display.outPos = AsideAt;
        display.cameraData = new CameraSettings { cameraPos = ShowcaseEye, cameraFocalLength = 30f };
        display.uguiEvent = stand.AddComponent<UGUIEvent>();
        return display;
    }

    /// <summary>
    /// Aims at the middle of the box's front face, (-6, -2, 0) + (0, 1, -1) = (-6, -1, -1). The
    /// point comes from ShowAt and not from the showcase itself, so it stays the same when the
    /// showcase is hidden or has stepped aside.
    /// </summary>
    private void TapShowcase() => game.Play.Harness.Finger.Tap(game.Level.OnMain(ShowAt + new Vector3(0f, 1f, -1f)));
}
