/*
 * Checks scene changes in a headless world. Scenes are registered as builder functions; LoadNow
 * builds one on the spot, while Load leaves the change to the end of the next step. Counter
 * records Start and Update calls, which shows in which frame old and new objects were live.
 */
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;

namespace Vorlane.Engine.Tests.Scenes;

public sealed class SceneManagerTests
{
    [Fact]
    public void LoadingASceneKeepsSurvivorsAndBuildsTheNewOneAtTheEndOfTheFrame()
    {
        var host = new HeadlessHost();
        var world = host.World;
        world.Scenes.Register("First", w => _ = new SceneObject(w, "first-object"));
        world.Scenes.Register("Second", w => new SceneObject(w, "second-object").AddComponent<Counter>());
        world.Scenes.LoadNow("First");
        var survivor = new SceneObject(world, "boot") { SurvivesSceneLoad = true };
        var counter = survivor.AddComponent<Counter>();
        host.Step(2);

        world.Scenes.Load("Second");
        // Load has only asked for the change, so the old scene is still whole here.
        Assert.NotNull(world.Objects.Find("first-object"));
        host.Step();

        Assert.Equal("Second", world.Scenes.ActiveScene);
        Assert.Null(world.Objects.Find("first-object"));
        Assert.Same(survivor, world.Objects.Find("boot"));
        // Two steps before the request and the loading step itself, in which the survivor still
        // updates, make 3.
        Assert.Equal(3, counter.Updates);
        var fresh = world.Objects.Find("second-object")!.GetComponent<Counter>()!;
        // The new object was built after this frame's updates, so its Start waits for the next
        // step.
        Assert.False(fresh.WasStarted);
        host.Step();
        Assert.True(fresh.WasStarted);
    }

    [Fact]
    public void UnknownSceneIsLoggedAndNothingChanges()
    {
        var host = new HeadlessHost();
        host.World.Scenes.Register("Only", w => _ = new SceneObject(w, "only"));
        host.World.Scenes.LoadNow("Only");
        // An unknown name does not throw, and the active scene with its objects stays.
        host.World.Scenes.Load("Missing");
        host.Step();
        Assert.Equal("Only", host.World.Scenes.ActiveScene);
        Assert.NotNull(host.World.Objects.Find("only"));
    }

    private sealed class Counter : Behaviour
    {
        public int Updates { get; private set; }

        public bool WasStarted { get; private set; }

        protected internal override void Start() => WasStarted = true;

        protected internal override void Update() => Updates++;
    }
}
