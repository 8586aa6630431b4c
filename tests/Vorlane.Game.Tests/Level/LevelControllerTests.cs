/*
 * Plays small levels built in code through the real controller, with simulated taps and drags and
 * a clock that moves only when the test runs it. LevelFixture gathers kinds, wardrobes and baskets
 * and then starts the level, while PlayWorld supplies the manager, input, sounds and logged
 * errors. Tests then follow the controller's state from Idle through MoveCamera to Place and back,
 * or call its bookkeeping directly. Most begin with OneRail, whose layout their expected numbers
 * depend on.
 */
using System.Numerics;
using Vorlane.Engine.Platform;
using Vorlane.Game.Flow;
using Vorlane.Game.Items;
using Vorlane.Game.Level;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Level;

public sealed class LevelControllerTests : IDisposable
{
    private readonly PlayWorld play = new();
    private readonly LevelFixture level;

    /// <summary>
    /// The fixture is made here because a C# field initialiser cannot use another instance field.
    /// Each test has its own world, disposed of afterwards.
    /// </summary>
    public LevelControllerTests() => level = new LevelFixture(play);

    public void Dispose() => play.Dispose();

    [Fact]
    public void APlayerOpensARailPicksTheDressesDragsAcrossAndThePlacedDressesRaiseTheProgress()
    {
        level.AddKind<DressItem>(ItemType.Dress, 1, 1, 3, weight: 1.5f);
        level.AddKind<SundriesItem>(ItemType.Box, 2, 2, 1);
        var rail = level.AddWardrobe<ArrayedWardrobe>(4, 2, 3, true, true, new Vector3(-3f, 0f, 0f), ItemType.Dress);
        var drawer = level.AddWardrobe<CelledWardrobe>(4, 3, 1, false, false, new Vector3(3f, -4f, 0f), ItemType.Box);
        var dresses = level.AddBasket(ItemType.Dress, 5);
        level.AddBasket(ItemType.Box, 2);
        var controller = level.Start();
        Assert.Equal(LevelState.Idle, controller.state);
        Assert.Equal(new Vector3(0f, 0f, -100f), level.Root.Transform.Find(LevelController.BasketName)!.LocalPosition);
        // Five dresses at 1.5 make 7.5, and the two boxes add the remaining 2.
        Assert.Equal(9.5f, level.TotalWeight, 3);

        play.Harness.Finger.Tap(level.OnMain(rail.Transform.Position));
        // The tap only starts the camera's move. Placing begins once it has arrived, which the 1.3
        // seconds below allow for.
        Assert.Equal(LevelState.MoveCamera, controller.state);
        Assert.Same(rail, controller.curWardrobe);
        // While one wardrobe is being visited the others take no taps; the last line checks that
        // the drawer gets them back.
        Assert.False(drawer.uguiEvent!.Enabled);
        play.RunFor(1.3);
        Assert.Equal(LevelState.Place, controller.state);
        Assert.Equal(rail.cameraSettings.cameraPos, level.MainCamera.Transform.Position);
        Assert.True(play.Manager.FinishShown);
        Assert.True(play.Manager.ProgressBarShown);

        level.Select(dresses);
        Assert.Equal(ItemType.Dress, controller.redItem!.type);
        // The rail is 4 long and a dress takes 1, so four fit in a row.
        Assert.Equal(4, rail.xCapacity);
        // The drag runs almost from end to end of a rail reaching from -2 to 2, in 20 steps, so
        // that it passes over every place.
        play.Harness.Finger.Drag(level.OnMain(rail, new Vector3(-1.9f, 0f, 0f)), level.OnMain(rail, new Vector3(1.9f, 0f, 0f)), 20);
        play.RunFor(0.5);

        Assert.Equal(4, rail.items.Count);
        Assert.All(rail.items, item => Assert.Equal(0f, item.body!.LocalPosition.Y, 3));
        // Progress is counted in weight: four dresses at 1.5 give 6. The fifth dress finds no room
        // and stays in the basket.
        Assert.Equal(6f, play.Manager.Progress);
        Assert.Equal(1, dresses.LastCount);
        Assert.True(play.Manager.FinishIsGreen);
        Assert.True(play.Manager.RevertShown);
        Assert.Equal(1, play.Manager.EncourageCount);
        Assert.Contains("SFX:skirt", play.SoundKeys);

        play.Manager.StartRoutine(play.Manager.MoveBackCamera(0f, null, false));
        play.RunFor(1.3);
        Assert.Equal(LevelState.Idle, controller.state);
        Assert.Null(controller.curWardrobe);
        Assert.Equal(level.Controller.closeSettings.cameraPos, level.MainCamera.Transform.Position);
        // The full rail comes first and the unvisited drawer counts as 0.
        Assert.Equal("1,0", controller.GetFillRate());
        Assert.Equal("1", controller.GetPlayTimes());
        Assert.True(drawer.uguiEvent.Enabled);
    }

    [Fact]
    public void AVisitCountsWholeSecondsWithoutTheTimeTheAppSpentInTheBackground()
    {
        var rail = OneRail();
        level.Open(rail);
        var device = (TestDeviceServices)play.World.Device;

        // The sums follow one clock: 4 at the pause, 7 on return and 12.2 when the visit is
        // recorded. The 1.3 subtracted is the time already spent opening the rail.
        play.RunFor(4 - 1.3);
        device.RaisePause(true);
        play.RunFor(3);
        device.RaisePause(false);
        play.RunFor(12.2 - 7);
        level.Controller.RecordPlayingData();

        // 12.2 less the 3 seconds in the background leaves 9.2, recorded as 10, so a second that
        // has begun counts whole.
        Assert.Equal(10, level.Controller.playingDatas[1].first);
        // One entry for each of the three rails, with 0 for the two not visited.
        Assert.Equal("10,0,0", level.Controller.GetFirstPlayTime());
    }

    [Fact]
    public void AGroupsFillRateIsTheCutSumSharedOutOverItsWardrobes()
    {
        var rail = OneRail();
        var second = level.Controller.wardrobes[1];
        var third = level.Controller.wardrobes[2];
        // Relating the rails makes a visit to the first one record a rate for the whole group.
        rail.relatedWardrobe.AddRange([second, third]);
        level.Open(rail);
        rail.filledCubes = rail.totalCubes;
        second.filledCubes = second.totalCubes / 2;
        third.filledCubes = third.totalCubes / 4;

        level.Controller.RecordPlayingData();

        // The rails are filled by 1, 1/2 and 1/4, together 1.75, shared over three wardrobes:
        // about 0.583.
        Assert.Equal(1.75f / 3f, level.Controller.playingDatas[1].fillRate, 5);
    }

    [Fact]
    public void OnlyThreeVisitsOfAnAreaAreTimedAndAWardrobeWithoutARecordIsReported()
    {
        var rail = OneRail();
        for (var visit = 0; visit < 4; visit++)
        {
            // Set directly, so no camera move is needed, and set anew on each round because
            // recording ends the visit.
            level.Controller.curWardrobe = rail;
            level.Controller.RecordPlayingData();
        }

        Assert.Equal(4, level.Controller.playingDatas[1].playTimes);
        // The fourth visit still raises the count, but it is past the three that can be timed and
        // so logs this error.
        Assert.Contains("Playing times is out of counting range!", play.Harness.Errors);

        // No record exists for area 99. The visit is logged as an error and still closed, and the
        // count for the first area stays at 4.
        rail.areaIndex = 99;
        level.Controller.curWardrobe = rail;
        level.Controller.RecordPlayingData();
        Assert.Contains("No areaIndex!", play.Harness.Errors);
        Assert.Null(level.Controller.curWardrobe);
        Assert.Equal("4", level.Controller.GetPlayTimes());
    }

    [Fact]
    public void WhileTheGuidanceWaitsAtItsLastStepInLevelTwoNoWardrobeCanBeTappedUntilTheRowIsDragged()
    {
        // The guidance state is static and must be set before the level starts, because the rail's
        // taps are already off straight after OneRail.
        GameManager.level = 2;
        GameManager.needGuide = true;
        GameManager.step = GameManager.GuideStep.Step10;
        var rail = OneRail();
        Assert.False(rail.uguiEvent!.Enabled);

        level.Open(rail);
        // Opening has no effect during this step, so no wardrobe becomes current.
        Assert.Null(level.Controller.curWardrobe);

        var baskets = level.Baskets.baskets;
        var start = baskets[1].Transform.Position;
        // Dragging the basket row sideways is what ends the guidance; the finished state is also
        // stored, and the restart button appears.
        play.Harness.Finger.Drag(level.OnBaskets(start), level.OnBaskets(start + new Vector3(3f, 0f, 0f)), 5);
        Assert.False(GameManager.needGuide);
        Assert.Equal(1, play.World.Store.GetInt(GameManager.NoviceGuidanceKey));
        Assert.True(play.Manager.RestartShown);

        level.Open(rail);
        Assert.Same(rail, level.Controller.curWardrobe);
    }

    [Fact]
    public void ASecondBasketOfTheSameKindKeepsThePreviewAndDoesNotLeaveUndoMode()
    {
        var rail = OneRail();
        level.Open(rail);
        var first = level.Baskets.baskets[0];
        var second = level.AddBasket(ItemType.Dress, 2);
        level.Controller.SetCurSelect(first);
        var red = level.Controller.redItem;
        // Set by hand after the first choice, so that the second choice is the only thing that
        // could change it.
        level.Controller.state = LevelState.Revert;

        level.Controller.SetCurSelect(second);

        // The same object, not just an equal one: a basket of the same kind changes curBasket but
        // does not build a new preview.
        Assert.Same(red, level.Controller.redItem);
        Assert.Same(second, level.Controller.curBasket);
        Assert.Equal(LevelState.Revert, level.Controller.state);
    }

    [Fact]
    public void WithoutARedTemplateThereIsNoPreviewYetTheKindIsPlacedAtItsTableSize()
    {
        // The table row and the item are registered separately here instead of through AddKind,
        // which leaves the kind without its red template.
        play.AddItemRow("Dress", 1, 1, 3);
        PlayFixtures.RegisterItem<DressItem>(play.World, "Prefabs/Items/Dress", ItemType.Dress, 1, 1, 3);
        var rail = level.AddWardrobe<ArrayedWardrobe>(4, 2, 3, true, true, Vector3.Zero, ItemType.Dress);
        var basket = level.AddBasket(ItemType.Dress, 2);
        level.Start();
        level.Open(rail);

        level.Select(basket);
        Assert.Null(level.Controller.redItem);
        Assert.Contains("NULL! Check prefabPath:Prefabs/Red/DressRed.", play.Harness.Errors);
        Assert.Equal(3, level.Controller.curData.Height);
        // Showing the preview must do nothing harmful when there is none; an exception here would
        // fail the test.
        level.Controller.ShowRed(Vector3.Zero, Vector3.Zero);
        play.Harness.Finger.Tap(level.OnMain(rail, new Vector3(-1.5f, 0f, 0f)));

        Assert.Single(rail.items);
    }

    [Fact]
    public void PreparingALevelNumbersItsWardrobesAndSizesThemFromTheirRows()
    {
        var rail = OneRail();
        // The name and settings are spoilt on purpose, so the values checked below can only come
        // from RefreshWardrobe.
        rail.SceneObject.Name = "rail";
        rail.settings = new WardrobeSettings();

        level.Controller.RefreshWardrobe();

        Assert.Equal("1", rail.SceneObject.Name);
        Assert.Equal(3, level.Controller.wardrobes.Count);
        // The length given to the first rail in OneRail, now read back from its row.
        Assert.Equal(2f, rail.settings.Length);
        Assert.Equal(new Vector3(0f, 0f, 1.5f), rail.touchCollider_back!.Center);
    }

    /// <summary>Three rails side by side, a dress basket, the level started.</summary>
    private ArrayedWardrobe OneRail()
    {
        level.AddKind<DressItem>(ItemType.Dress, 1, 1, 3);
        // The order of adding fixes the index: the rail returned is the controller's first
        // wardrobe and has record 1, and tests reach the other two at indexes 1 and 2. The third
        // is twice as long as the others.
        var rail = level.AddWardrobe<ArrayedWardrobe>(2, 2, 3, true, true, new Vector3(-3f, 0f, 0f), ItemType.Dress);
        level.AddWardrobe<ArrayedWardrobe>(2, 2, 3, true, true, new Vector3(0f, 0f, 0f), ItemType.Dress);
        level.AddWardrobe<ArrayedWardrobe>(4, 2, 3, true, true, new Vector3(3f, 0f, 0f), ItemType.Dress);
        level.AddBasket(ItemType.Dress, 3);
        level.AddBasket(ItemType.Dress, 3);
        level.AddBasket(ItemType.Dress, 3);
        level.Start();
        return rail;
    }
}
