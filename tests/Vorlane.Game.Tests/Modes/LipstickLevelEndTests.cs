/*
 * Takes the lipstick level to its different endings and reads the outcome from the controller, the
 * HUD, the static GameManager fields or the reported events. A test that needs its own overlay,
 * services or demo player sets it up before Open, since the scene starts using them as it loads.
 * With the harness of a ServicesGame the level does not dispose it; the ServicesGame remains the
 * owner.
 */
using Vorlane.Engine.Rendering;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Demo;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Modes;
using Vorlane.Game.Shell;
using Vorlane.Game.Tests.Harness;
using Vorlane.Game.Tests.Services;
using LipstickColor = Vorlane.Game.Modes.LipStick.LipstickColor;

namespace Vorlane.Game.Tests.Modes;

/// <summary>How the lipstick level ends or is left: the complete video, a restart, the consent overlay, the demo, and what analytics hear.</summary>
public sealed class LipstickLevelEndTests
{
    [Fact]
    public void TheCompleteVideoShowsTheFinishedTablesPictureBehindTheDoorsAndScoresTheWholeLevel()
    {
        using var level = new LipstickLevel();
        level.Open(guided: false);
        // Stops as soon as the rate is high enough for the complete button, leaving the table
        // unfinished. A swap brings at least one home, so twelve rounds are enough.
        for (var i = 0; i < 12 && level.Controller.Rate < LipStickController.CompleteHeight; i++)
        {
            var misplaced = level.Controller.Lipsticks.First(s => !s.Correct);
            level.Swap(misplaced, level.OnPlaceOf(misplaced)!);
        }

        level.RunFor(0.5);
        Assert.True(level.Controller.LevelEnd.CompleteShown);
        Assert.False(level.Hud.revert!.SceneObject.ActiveSelf);
        level.TapButton(level.Hud.complete!);
        Assert.True(level.Controller.CompleteClicked);
        level.RunFor(2.5);
        // Compares by reference, so it relies on Load giving the same texture object for the same
        // path.
        Assert.Same(level.World.Resources.Load<Texture>(LipStickController.CompletePicturePath), level.Hud.completePic!.Sprite!.Texture);
        level.RunFor(7);
        // The full 100 is paid although the player's own swaps did not finish the table.
        Assert.Equal(100, level.Hud.SceneObject.GetComponentInChildren<Success>()!.CashCount);
    }

    [Fact]
    public void ARestartReloadsTheTableAndTheConsentOverlayEndsTheLevel()
    {
        using var level = new LipstickLevel();
        Action? handler = null;
        // Must come after the LipstickLevel constructor, which registers an overlay that does
        // nothing, and before Open. It keeps the handler the level sets and drops it when the
        // level clears it.
        level.World.Services.Register<IConsentOverlay>(new StandInConsentOverlay(() => { }, set => handler = set, _ => handler = null));
        level.Open(guided: false);
        var first = level.Controller;
        // Brings the red 4 home, so finding it out of place after the restart proves that the
        // table was laid out anew.
        level.Swap(level.Stick(LipstickColor.Red, 4), level.Stick(LipstickColor.Green, 2));
        level.TapButton(level.Hud.restart!);
        level.RunFor(3);

        Assert.Equal(SceneNames.Special(LipStickController.SpecialKey), level.World.Scenes.ActiveScene);
        // The scene was loaded again, so first now refers to the old controller and must not be
        // used for further checks.
        Assert.NotSame(first, level.Controller);
        Assert.True(level.Controller.WaitingForTap);
        Assert.False(LipStickController.restartClicked);
        Assert.False(level.Stick(LipstickColor.Red, 4).Correct);
        level.TapToStart();
        Assert.NotNull(handler);

        GameManager.showSuccess = true;
        // Calls the captured handler directly, standing in for the overlay's own call.
        handler!();
        Assert.True(LipStickController.jumpGdpr);
        Assert.False(Common.InTheGame());
        Assert.Equal(0, GameManager.curSpecialLevel);
    }

    [Fact]
    public void StartRestartAndCompleteAreReportedAsLevel3005()
    {
        using var services = new ServicesGame();
        services.Boot(waitForAd: false);
        using var level = new LipstickLevel(services.Game);
        level.Open(guided: false);
        level.TapButton(level.Hud.restart!);
        level.RunFor(3);
        level.TapToStart();
        level.SolveRest();
        level.RunFor(4);

        // Keeps only the publisher's level events, as other services may report too. The second
        // tap to start, after the restart, must not add another level_start.
        var publisher = services.Events
            .Where(e => (string?)e["service"] == "publisher" && ((string?)e["event"])!.StartsWith("level_", StringComparison.Ordinal))
            .Select(e => $"{(string)e["event"]!} {(int)e["fields"]!["level"]!}");
        Assert.Equal(["level_start 3005", "level_restart 3005", "level_complete 3005"], publisher);
    }

    [Fact]
    public void TheDemoDoesTheGuidedSwapFirstSolvesTheRestAndReportsTheBonus()
    {
        using var level = new LipstickLevel();
        GameManager.inGame = true;
        // Starting from 7 shows that the reward is added to the cash: 7 + 100 gives the 107 in the
        // demo's line.
        level.World.Store.SetInt(ProfileKeys.PlayerCash, 7);
        var lines = new List<string>();
        var player = DemoPlayer.Install(level.World, 1, lines.Add);
        level.Open(guided: true, start: false);
        var controller = level.Controller;
        var firstSwapWasGuided = false;
        var sawGuide = false;
        Assert.True(level.Harness.Host.RunUntil(() =>
        {
            // Only the first exchange is looked at, and while it is running, because Lifted is
            // null again once the swap has landed.
            if (!sawGuide && controller.Exchanging)
            {
                sawGuide = true;
                firstSwapWasGuided = controller.Lifted == controller.GuideTarget(second: false);
            }

            // A failure ends the run too, so the test reports it through the assertion below
            // instead of running out its time.
            return player.Done || player.Failure is not null;
        }, 60 * 120));

        Assert.Null(player.Failure);
        Assert.True(firstSwapWasGuided);
        Assert.Equal(["demo: finished bonus 5 scene=SpecialScene5 rate=1.00 cash=107"], lines);
        Assert.Equal(SceneNames.Game, level.World.Scenes.ActiveScene);
        Assert.Equal(3, GameManager.level);
    }
}
