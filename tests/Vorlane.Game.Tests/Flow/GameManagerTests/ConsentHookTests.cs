using Vorlane.Game.Flow;
using Vorlane.Game.Shell;
using Vorlane.Game.Tests.Harness;
using Manager = Vorlane.Game.Flow.GameManager;

namespace Vorlane.Game.Tests.Flow.GameManagerTests;

public sealed class ConsentHookTests
{
    [Fact]
    public void TheOverlayGetsItsHandlerAMomentAfterTheSceneOpensAndLosesItWithTheScene()
    {
        using var world = new LevelSceneWorld();
        world.AddLevel("Prefabs/LevelB/level1_b");
        var created = 0;
        var handlers = new List<Action>();
        world.World.Services.Register<IConsentOverlay>(new StandInConsentOverlay(() => created++, handlers.Add, handler => handlers.Remove(handler)));

        world.Open(1);
        Assert.Equal(1, created);
        Assert.Empty(handlers);
        world.RunFor(0.2);
        Assert.Single(handlers);

        // Opening again replaces the first scene. A single handler after two openings proves the
        // old one was removed, as adding alone would leave two.
        world.Open(1);
        world.RunFor(0.2);
        Assert.Single(handlers);
        Assert.Equal(2, created);
    }

    [Fact]
    public void EndingTheLevelFromTheOverlayDuringTheSuccessScreenMovesOnAndTheNextTapStartsALevel()
    {
        using var world = new LevelSceneWorld();
        world.AddLevel("Prefabs/LevelB/level1_b");
        Action? end = null;
        world.World.Services.Register<IConsentOverlay>(new StandInConsentOverlay(() => { }, handler => end = handler, _ => { }));
        world.Open(4);
        world.TapToStart();
        world.Manager.LevelFinish();
        world.RunFor(4.0);
        Assert.True(Manager.showSuccess);
        Assert.True(Common.InTheGame());

        // Invoking the captured callback plays the overlay's part: level 4 becomes 5, and jumpGdpr
        // stays set until the next level starts.
        end!();

        Assert.True(Manager.jumpGdpr);
        Assert.Equal(5, Manager.level);
        Assert.False(Common.InTheGame());

        // Level 5's bonus level counts as entered, so no bonus offer stands over the tap to start.
        world.World.Store.SetInt("Player_SpecialLevel_5", 1);
        world.Open(5);
        world.TapToStart();
        Assert.True(Common.InTheGame());
        Assert.False(Manager.jumpGdpr);
    }
}
