/*
 * Lets the demo player play the mannequin level by itself and checks the one line it reports, the
 * scene it returns to and the main level it keeps.
 */
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Demo;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Tests.Modes;

/// <summary>The demo in the mannequin level, entered from a level as the offer enters it (so without its start screen).</summary>
public sealed class MannequinDemoTests : IDisposable
{
    private readonly MannequinLevel level = new();

    public void Dispose() => level.Dispose();

    [Fact]
    public void TheDemoDressesEveryFormUndressesOneOnTheWayAndReportsTheBonus()
    {
        // Being in a game already is what makes the level start without its start screen.
        GameManager.inGame = true;
        level.World.Store.SetInt(ProfileKeys.PlayerCash, 7);
        var lines = new List<string>();
        var player = DemoPlayer.Install(level.World, 1, lines.Add);
        level.Open(mainLevel: 3, start: false);
        var undressed = false;
        var controller = level.Controller;
        Assert.True(level.Harness.Host.RunUntil(() =>
        {
            // The undressing mode is over by some later poll, so each poll adds to the flag
            // instead of overwriting it.
            undressed |= controller.RevertPressed;
            return player.Done || player.Failure is not null;
        }, 60 * 120));

        Assert.Null(player.Failure);
        Assert.True(undressed);
        // The 107 is the 7 stored above plus the bonus of 100.
        Assert.Equal(["demo: finished bonus 1 scene=SpecialScene1 rate=1.00 cash=107"], lines);
        Assert.Equal(SceneNames.Game, level.World.Scenes.ActiveScene);
        Assert.Equal(3, GameManager.level);
    }
}
