/*
 * Plays the mannequin level by touch, from dressing and undressing to winning, restarting and
 * entering it from a running level. Pieces move between a basket's remaining count and the form
 * wearing them, and the controller's progress follows the pieces worn. Tests therefore check a
 * move from several sides: the form, the basket, the progress and the dress sounds. Picking a
 * basket must come before tapping a form, and the helper waits for the basket to finish moving.
 */
using Vorlane.Engine.Rendering;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Hud;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Modes;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Tests.Modes;

/// <summary>The mannequin level played through the finger on the shipped stage: four forms, two baskets of each kind, eight pieces.</summary>
public sealed class MannequinPlayTests : IDisposable
{
    private readonly MannequinLevel level = new();

    public void Dispose() => level.Dispose();

    [Fact]
    public void ASwipeFromTheBoardDressesEveryUndressedMannequinItCrosses()
    {
        level.Open();
        // Four forms with one piece of each kind make eight.
        Assert.Equal(8f, level.Controller.Total);
        level.TapBasket("Underwear_A");
        var basket = level.Basket("Underwear_A");
        Assert.Same(basket, level.Controller.CurSelect);
        Assert.Equal(3, basket.LastCount);

        // From the board in the gap between the first two forms to the middle of the fourth: the drag stays with the board.
        var forms = level.Controller.Manikins;
        var from = level.BoardPoint((forms[0].Transform.Position.X + forms[1].Transform.Position.X) / 2f);
        // Guards the setup: a drag that began on a form instead of the board would test something
        // else.
        Assert.Equal("board", level.Harness.Finger.EventSystem.Raycast(from).SceneObject?.Name);
        level.Harness.Finger.Drag(from, level.MannequinPoint(3), steps: 30);
        level.RunFor(0.1);

        // Form 0 lies to the left of the starting point, so the swipe never crosses it.
        Assert.Equal([false, true, true, true], forms.Select(m => m.UnderwearShowed));
        Assert.All(forms.Skip(1).Take(3), m => Assert.True(m.underwear_1!.SceneObject.ActiveSelf));
        // The basket held three pieces and the swipe crossed three forms, which uses it up
        // exactly.
        Assert.Equal(0, basket.LastCount);
        Assert.Equal(3f, level.Controller.Progress);
        Assert.Equal(3, level.DressSounds);
        Assert.True(level.Controller.Undo.Requested);

        // Each top wears the look of the object it took: variants 1, 2, 3 in the order the basket gives them.
        Assert.Equal(["1", "2", "3"], forms.Skip(1).Take(3).Select(m => m.UnderwearObject!.Name));
        Assert.Equal(["underwear01_mat", "underwear02_mat", "underwear03_mat"], forms.Skip(1).Take(3).Select(m => m.underwear_1!.SharedMaterial!.Name));
        // Compares texture paths as well as the names above, since the worn material has to show
        // the picture of the very object taken.
        Assert.All(forms.Skip(1).Take(3), m => Assert.Equal(
            m.UnderwearObject!.GetComponentInChildren<MeshRenderer>(includeInactive: true)!.SharedMaterial!.MainTexturePath,
            m.underwear_1!.SharedMaterial!.MainTexturePath));
    }

    [Fact]
    public void UndressingGivesBothPiecesBackToTheirBasketsAndTheSameObjectComesOutAgain()
    {
        level.World.Store.SetInt(ProfileKeys.RevokeCount, 2);
        level.Open();
        level.TapBasket("Underwear_A");
        level.TapMannequin(0);
        level.TapBasket("Underpants_B");
        // A form takes one piece of each kind, so the second tap adds to the first piece instead
        // of replacing it.
        level.TapMannequin(0);
        var mannequin = level.Controller.Manikins[0];
        // Kept so the end of the test can show that the basket hands out this same object again,
        // not merely one like it.
        var top = mannequin.UnderwearObject!;
        Assert.True(mannequin.UnderwearShowed && mannequin.UnderpantsShowed);
        Assert.Equal(2f, level.Controller.Progress);

        level.RunFor(0.5);
        level.TapButton(level.Hud.revert!);
        Assert.True(level.Controller.RevertPressed);
        // Entering the undressing mode drops the picked basket, so a tap on a form now means
        // undress.
        Assert.Null(level.Controller.CurSelect);
        Assert.Equal(1, level.Controller.RevokeCount);

        // One tap takes off both pieces, and each makes its own sound, hence the two more expected
        // below.
        var sounds = level.DressSounds;
        level.TapMannequin(0);
        Assert.False(mannequin.UnderwearShowed || mannequin.UnderpantsShowed);
        Assert.False(mannequin.underwear_1!.SceneObject.ActiveSelf || mannequin.underpants!.SceneObject.ActiveSelf);
        Assert.Equal(sounds + 2, level.DressSounds);
        Assert.Equal(0f, level.Controller.Progress);
        // Both baskets are back to their full counts, three and one.
        Assert.Equal(3, level.Basket("Underwear_A").LastCount);
        Assert.Equal(1, level.Basket("Underpants_B").LastCount);

        // A tap on a basket ends the undressing and picks it; the form takes the same object out again.
        level.TapBasket("Underwear_A");
        Assert.False(level.Controller.RevertPressed);
        level.TapMannequin(0);
        Assert.Same(top, mannequin.UnderwearObject);

        // A second tap on the picked basket lowers it and leaves none picked.
        level.TapBasket("Underwear_A");
        Assert.Null(level.Controller.CurSelect);
        Assert.False(level.Basket("Underwear_A").IsSelected);
    }

    [Fact]
    public void TheLevelIsWonOnlyWhenEveryPieceIsWornAndTheSuccessScreenReturnsToTheMainLevel()
    {
        level.Open(mainLevel: 3);
        var pieces = 0;
        // The A baskets hold three pieces and the B baskets one, so forms 0 to 2 are dressed from
        // A and form 3 from B, 3 + 1 + 3 + 1 = 8.
        foreach (var (basket, forms) in new[] { ("Underwear_A", new[] { 0, 1, 2 }), ("Underwear_B", new[] { 3 }), ("Underpants_A", new[] { 0, 1, 2 }), ("Underpants_B", new[] { 3 }) })
        {
            level.TapBasket(basket);
            foreach (var form in forms)
            {
                level.TapMannequin(form);
                level.RunFor(0.3);
                pieces++;
                var next = level.Hud.next!;
                Assert.Equal(pieces, (int)level.Controller.Progress);
                // The thresholds are counted in pieces: next opens at 5, the complete offer at 6
                // and the last star at 7. At 8 the level is won, so next and the complete offer
                // are withdrawn and showSuccess is set.
                Assert.Equal(pieces is >= 5 and < 8, !next.Interrupt);
                Assert.Equal(pieces is >= 6 and < 8, level.Controller.LevelEnd.CompleteShown);
                Assert.Equal(pieces >= 7, level.Controller.Bar.StarLit(2));
                Assert.Equal(pieces == 8, GameManager.showSuccess);
            }
        }

        level.RunFor(5);
        var screen = level.Hud.SceneObject.GetComponentInChildren<Success>();
        Assert.NotNull(screen);
        // Gives the success screen time to run before its cash button is tapped.
        level.RunFor(8);
        level.TapButton(screen.getCash!);
        level.RunFor(4);
        Assert.Equal(SceneNames.Game, level.World.Scenes.ActiveScene);
        // A won bonus leaves the main level at 3, both in memory and in the store, and only marks
        // the special level of main level 3 as done.
        Assert.Equal(3, GameManager.level);
        Assert.Equal(3, level.World.Store.GetInt(ProfileKeys.PlayerLevel));
        Assert.Equal(1, level.World.Store.GetInt(ProfileKeys.SpecialLevel(3)));
    }

    [Fact]
    public void EnteredFromALevelItStartsAtOnceWithTheBarIn()
    {
        // Set before opening, because the level chooses between its start screen and an immediate
        // start as it loads.
        GameManager.inGame = true;
        level.Open(start: false);
        Assert.False(level.Controller.WaitingForTap);
        Assert.True(level.Controller.Bar.Requested);
        Assert.True(Common.InTheGame());
        Assert.Equal(1, GameManager.curSpecialLevel);
    }

    [Fact]
    public void RestartReloadsTheSceneWithItsStartScreenUp()
    {
        level.Open();
        level.TapBasket("Underwear_A");
        level.TapMannequin(1);
        // The Controller property reads the current instance each time, so the old one has to be
        // kept to show that the reload made a new one.
        var first = level.Controller;
        level.TapButton(level.Hud.restart!);
        level.RunFor(3);

        Assert.NotSame(first, level.Controller);
        Assert.Equal(SceneNames.Special(1), level.World.Scenes.ActiveScene);
        Assert.Equal(0f, level.Controller.Progress);
        Assert.True(level.Controller.WaitingForTap);
        // After a restart the level waits for a tap, but with the tap animation hidden.
        Assert.False(level.Hud.tapAni!.SceneObject.ActiveSelf);
        // The flag is static and outlives the scene, so it has to be cleared for the reloaded
        // level.
        Assert.False(MannequinController.restartClicked);
        level.TapToStart();
        Assert.False(level.Controller.WaitingForTap);
    }
}
