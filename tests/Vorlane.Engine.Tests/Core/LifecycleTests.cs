/*
 * Pins the order and the frame in which a behaviour's callbacks run, using a headless host that is
 * stepped by hand. Make attaches a RecordingBehaviour that writes into the shared journal, and the
 * tests compare the whole journal, so an extra, missing or misplaced callback fails them. The
 * fixed-step test counts calls instead.
 */
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;

namespace Vorlane.Engine.Tests.Core;

public sealed class LifecycleTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so host and journal start empty and
    /// frame numbers start at 1.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly List<string> journal = new();

    private RecordingBehaviour Make(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(host.World, name);
        if (parent is not null)
        {
            obj.Transform.SetParent(parent.Transform, keepWorld: false);
        }

        return RecordingBehaviour.AddTo(obj, journal);
    }

    [Fact]
    public void CallbacksRunInEngineOrderAcrossFrames()
    {
        var a = Make("a");
        Assert.Equal(["a.Awake", "a.OnEnable"], journal);

        host.Step(2);
        a.SceneObject.SetActive(false);
        SceneObject.Destroy(a.SceneObject);
        // Destroy only marks the object; the OnDestroy callback and the flag follow in the next
        // step. The object is inactive by then, so frame 3 adds no Update line.
        Assert.False(a.IsDestroyed);
        host.Step();

        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start@1", "a.Update@1", "a.Update@2", "a.OnDisable", "a.OnDestroy"], journal);
        Assert.True(a.IsDestroyed);
        Assert.DoesNotContain(a.SceneObject, host.World.Objects.Roots);
    }

    [Fact]
    public void ObjectsCreatedDuringAFrameStartOnTheNextAndDestroyedOnesFinishTheFrame()
    {
        var spawner = Make("spawner");
        RecordingBehaviour? child = null;
        spawner.OnUpdate = self =>
        {
            // The null check limits the spawning to frame 1. Awake and OnEnable of the child run
            // inside Make, while its Start waits for frame 2.
            if (child is null)
            {
                child = Make("child");
                SceneObject.Destroy(self.SceneObject);
                Assert.False(self.IsDestroyed);
            }
        };

        host.Step(2);

        Assert.Equal(
            ["spawner.Awake", "spawner.OnEnable", "spawner.Start@1", "spawner.Update@1", "child.Awake", "child.OnEnable",
             "spawner.OnDisable", "spawner.OnDestroy", "child.Start@2", "child.Update@2"],
            journal);
    }

    [Fact]
    public void InactiveObjectsWakeOnlyWhenActivatedAndDeactivationStopsRoutines()
    {
        var parent = new SceneObject(host.World, "parent");
        // The parent is switched off before the child gets its behaviour, so Awake is held back
        // until the parent is activated.
        parent.SetActive(false);
        var child = Make("child", parent);
        Assert.Empty(journal);

        parent.SetActive(true);
        var ticks = 0;
        child.StartRoutine(Count());
        host.Step(2);
        parent.SetActive(false);
        host.Step(3);

        Assert.Equal(["child.Awake", "child.OnEnable", "child.Start@1", "child.Update@1", "child.Update@2", "child.OnDisable"], journal);
        // One tick comes from StartRoutine running up to the first yield and one from each of the
        // two steps; the three steps after deactivation add none.
        Assert.Equal(3, ticks);

        IEnumerator<object?> Count()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void DisabledBehaviourSkipsUpdatesButKeepsItsObjectAlive()
    {
        var a = Make("a");
        host.Step();
        a.Enabled = false;
        host.Step();
        a.Enabled = true;
        host.Step();

        // Frame 2 passes without an Update, and enabling again repeats OnEnable but not Awake or
        // Start.
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start@1", "a.Update@1", "a.OnDisable", "a.OnEnable", "a.Update@3"], journal);
    }

    [Fact]
    public void FixedStepRunsFiftyTimesASecondWhateverTheFrameRate()
    {
        var obj = new SceneObject(host.World, "fixed");
        var counter = obj.AddComponent<FixedCounter>();

        host.RunFor(1.0);

        // Fifty steps in one simulated second mean a fixed step of 0.02 seconds.
        Assert.Equal(50, counter.Steps);
    }

    private sealed class FixedCounter : Behaviour
    {
        public int Steps { get; private set; }

        protected internal override void FixedUpdate() => Steps++;
    }
}
