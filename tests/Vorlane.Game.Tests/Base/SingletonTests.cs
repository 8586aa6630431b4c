/*
 * Checks how the singleton base classes create, find, keep and drop their one instance. Framework
 * and scene singletons are made on first access under a root object that survives scene loads;
 * placed ones must be put in the scene and register themselves; the plain one is no component at
 * all. Small private services count their start and dispose hooks, so the tests can tell a reused
 * instance from a new one. Destruction is followed by a harness step before its effects are
 * checked.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Game.Base.MardoFramework;
using Vorlane.Game.Base.Singletons;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Base;

public sealed class SingletonTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Framework_singleton_is_made_once_under_a_surviving_root_with_a_clean_pose()
    {
        // The first access creates the component, its holder object and the root above it.
        var service = FrameworkService.Instance;

        var holder = service.SceneObject;
        var root = holder.Transform.Parent!.SceneObject;
        Assert.Equal(typeof(FrameworkService).FullName, holder.Name);
        Assert.Equal("MardoFramework", root.Name);
        Assert.True(root.SurvivesSceneLoad);
        Assert.Equal(Vector3.Zero, holder.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, holder.Transform.LocalRotation);
        Assert.Equal(Vector3.One, holder.Transform.LocalScale);

        // Initialize runs while the accessor is still adding the component; a nested access gets that same one.
        Assert.Equal(1, service.initializeCount);
        // HasInstance is still false inside Initialize, although the nested access already returns
        // the right object.
        Assert.False(service.registeredDuringInitialize);
        Assert.Same(service, service.nestedAccess);
        // A single child shows that the nested access did not build a second holder.
        Assert.Equal(1, root.Transform.ChildCount);

        game.LoadEmptyScene();
        Assert.Same(service, FrameworkService.Instance);
        Assert.False(service.IsDestroyed);
    }

    [Fact]
    public void Framework_singleton_reuses_an_existing_root_and_is_remade_after_destruction()
    {
        // The accessor looks for a root by this name before making one, and marks the one it finds
        // as surviving.
        var existing = new SceneObject(game.World, "MardoFramework");
        var first = FrameworkService.Instance;
        Assert.Same(existing, first.SceneObject.Transform.Parent!.SceneObject);
        Assert.True(existing.SurvivesSceneLoad);

        SceneObject.Destroy(first.SceneObject);
        // Destruction is completed by the step, and only then is the dispose hook expected to have
        // run.
        game.Step();

        Assert.Equal(1, first.disposeCount);
        // The destroyed instance must not be handed out again, so this access builds a new one.
        var second = FrameworkService.Instance;
        Assert.NotSame(first, second);
        Assert.False(second.IsDestroyed);
    }

    [Fact]
    public void Destroying_an_unchecked_second_framework_instance_leaves_the_first_registered()
    {
        var first = FrameworkService.Instance;
        // Added directly, not through the accessor, and this base class does not reject it. Its
        // later destruction must not clear the registration that belongs to the first.
        var second = new SceneObject(game.World, "Stray").AddComponent<FrameworkService>();

        SceneObject.Destroy(second.SceneObject);
        game.Step();

        Assert.Equal(1, second.disposeCount);
        Assert.Same(first, FrameworkService.Instance);
        Assert.Equal(0, first.disposeCount);
    }

    /// <summary>
    /// The flag selects the service type: one base class lets the instance go with its scene, the
    /// other keeps it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Placed_singleton_registers_itself_and_a_second_copy_removes_only_itself(bool outlivesScene)
    {
        if (outlivesScene)
        {
            CheckPlacedSingleton<KeptService>(survives: true);
        }
        else
        {
            CheckPlacedSingleton<PlacedService>(survives: false);
        }
    }

    [Fact]
    public void Scene_singleton_is_made_under_a_surviving_boot_root_once()
    {
        var service = BootService.Instance!;

        Assert.Equal(nameof(BootService), service.Name);
        var boot = service.SceneObject.Transform.Parent!.SceneObject;
        Assert.Equal("Boot", boot.Name);
        Assert.True(boot.SurvivesSceneLoad);
        Assert.Same(service, BootService.Instance);
        Assert.Equal(1, service.initCount);

        game.LoadEmptyScene();
        Assert.Same(service, BootService.Instance);
    }

    [Fact]
    public void Scene_singleton_takes_one_already_in_the_scene_and_keeps_its_parent_alive()
    {
        var holder = new SceneObject(game.World, "Holder");
        var placed = new SceneObject(game.World, "Placed");
        placed.Transform.SetParent(holder.Transform);
        // No instance has been asked for yet, so the accessor has to find this one in the scene.
        var service = placed.AddComponent<BootService>();

        Assert.Same(service, BootService.Instance);
        // The mark belongs on the top of the hierarchy, since the service is only a child there.
        Assert.True(holder.SurvivesSceneLoad);
        Assert.DoesNotContain(game.World.Objects.Roots, root => root.Name == "Boot");
    }

    [Fact]
    public void Scene_singleton_duplicate_is_reported_and_destroyed_and_then_no_instance_is_made_again()
    {
        var first = BootService.Instance!;
        var duplicate = new SceneObject(game.World, "Duplicate");
        // Adding the copy is enough to have it noticed. The message names the one child that Boot
        // holds, the first service.
        var copy = duplicate.AddComponent<BootService>();

        Assert.Contains("Destroy unused instances of BootService   Boot has/have 1 child(ren)", game.Output);
        // A rejected copy must not be initialised, and its object is gone only after the next
        // step.
        Assert.Equal(0, copy.initCount);
        game.Step();
        Assert.True(duplicate.IsDestroyed);
        Assert.Same(first, BootService.Instance);

        // Once any instance has been destroyed the game counts as closing: nothing new is made.
        SceneObject.Destroy(first.SceneObject);
        game.Step();
        Assert.Null(BootService.Instance);
        // Searches the world as well, to show that the null above is not hiding a newly made
        // service.
        Assert.Null(game.World.Objects.FindFirst<BootService>());
    }

    [Fact]
    public void Scene_singleton_DestroySelf_disposes_and_goes()
    {
        var service = BootService.Instance!;

        // This must lead to the same dispose hook as destroying the object from outside, and run
        // it just once.
        service.DestroySelf();
        game.Step();

        Assert.Equal(1, service.disposeCount);
        Assert.True(service.SceneObject.IsDestroyed);
        Assert.Null(BootService.Instance);
    }

    [Fact]
    public void Plain_singleton_is_made_and_initialised_once_until_released()
    {
        var first = PlainService.Instance;
        Assert.Same(first, PlainService.Instance);
        Assert.Equal(1, first.initCount);

        // Drops the stored instance, so the next access constructs and initialises a fresh one.
        PlainService.Release();

        var second = PlainService.Instance;
        Assert.NotSame(first, second);
        Assert.Equal(1, second.initCount);
    }

    /// <summary>
    /// Runs the same scenario for both kinds of placed singleton; survives is what a scene load
    /// should do to the first instance. ICounting gives access to the counters of whichever type is
    /// passed.
    /// </summary>
    private void CheckPlacedSingleton<T>(bool survives) where T : S_SceneSingleton<T>, ICounting, new()
    {
        var holder = new SceneObject(game.World, "Holder");
        var firstObject = new SceneObject(game.World, "First");
        // Gives the first instance a parent, so that the survival mark can be checked on the top
        // object.
        firstObject.Transform.SetParent(holder.Transform);
        var first = firstObject.AddComponent<T>();
        var secondObject = new SceneObject(game.World, "Second");
        // The first instance is already registered, so this copy must give way. Its whole object
        // is destroyed in the next step and its Initialize never runs.
        var second = secondObject.AddComponent<T>();

        Assert.Same(first, S_SceneSingleton<T>.Instance);
        game.Step();
        Assert.True(secondObject.IsDestroyed);
        Assert.Same(first, S_SceneSingleton<T>.Instance);
        Assert.Equal((1, 0), (first.InitializeCount, second.InitializeCount));
        Assert.Equal(survives, holder.SurvivesSceneLoad);

        game.LoadEmptyScene();

        Assert.Equal(survives, !first.IsDestroyed);
        // Dispose runs just once if the load destroyed the instance, and not at all if it
        // survived.
        Assert.Equal(survives ? 0 : 1, first.DisposeCount);
        // Once the instance is gone the accessor answers null: a placed singleton is not created
        // on demand.
        Assert.Equal(survives, S_SceneSingleton<T>.Instance is not null);
        // The copy was destroyed too, but as it never became the instance its dispose hook is not
        // called.
        Assert.Equal(0, second.DisposeCount);
    }

    /// <summary>
    /// Records what Initialize can see while the accessor is still at work, for the test to read
    /// afterwards.
    /// </summary>
    private sealed class FrameworkService : D_SceneSingleton<FrameworkService>
    {
        public int initializeCount;
        public int disposeCount;
        public bool registeredDuringInitialize;
        public FrameworkService? nestedAccess;

        protected override void Initialize()
        {
            initializeCount++;
            // Read before Instance is touched, so that the nested access cannot influence the
            // recorded value.
            registeredDuringInitialize = HasInstance;
            nestedAccess = Instance;
        }

        protected override void Dispose() => disposeCount++;
    }

    /// <summary>
    /// The hooks are protected and the services share no other type with counters, so the generic
    /// check reads them through this.
    /// </summary>
    private interface ICounting
    {
        int InitializeCount { get; }

        int DisposeCount { get; }
    }

    private sealed class PlacedService : S_SceneSingleton<PlacedService>, ICounting
    {
        public int InitializeCount { get; private set; }

        public int DisposeCount { get; private set; }

        protected override void Initialize() => InitializeCount++;

        protected override void Dispose() => DisposeCount++;
    }

    /// <summary>
    /// Has the same body as PlacedService; only the base class differs, and with it the survival of
    /// a scene load.
    /// </summary>
    private sealed class KeptService : O_SceneSingleton<KeptService>, ICounting
    {
        public int InitializeCount { get; private set; }

        public int DisposeCount { get; private set; }

        protected override void Initialize() => InitializeCount++;

        protected override void Dispose() => DisposeCount++;
    }

    /// <summary>
    /// Counts both hooks, so a copy that was rejected before Init can be told from the real
    /// instance.
    /// </summary>
    private sealed class BootService : SceneSingleton<BootService>
    {
        public int initCount;
        public int disposeCount;

        protected override void Init() => initCount++;

        protected override void Dispose() => disposeCount++;
    }

    /// <summary>
    /// Has no scene object, so frames and scene loads play no part in its life.
    /// </summary>
    private sealed class PlainService : Singleton<PlainService>
    {
        public int initCount;

        public override void Init() => initCount++;

        public override void Dispose()
        {
        }
    }
}
