/*
 * Checks what SceneObject.Instantiate does with a small tree whose root carries a Linked
 * behaviour. The references in Linked point both inside the copied tree and outside it, so one
 * copy shows which are remapped and which are kept. The poses and the Awake counter are then read
 * from the copy.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;

namespace Vorlane.Engine.Tests.Core;

public sealed class CloneTests
{
    [Fact]
    public void CopyRemapsInnerReferencesKeepsOuterOnesAndStartsRuntimeStateFresh()
    {
        var host = new HeadlessHost();
        var outside = new SceneObject(host.World, "outside");
        var root = new SceneObject(host.World, "root");
        var child = new SceneObject(host.World, "child");
        child.Transform.SetParent(root.Transform, keepWorld: false);
        child.Transform.LocalPosition = new Vector3(1, 2, 3);
        var linked = root.AddComponent<Linked>();
        linked.Inner = child;
        linked.Outer = outside;
        linked.Items.Add(child);
        // The setter of Runtime is private, so the value 42 counts as runtime state and the copy
        // must read 0.
        linked.SetRuntime(42);

        var parent = new SceneObject(host.World, "parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        var copy = SceneObject.Instantiate(root, parent.Transform, keepLocalPose: false);
        var copied = copy.GetComponent<Linked>()!;

        Assert.NotSame(child, copied.Inner);
        Assert.Equal("child", copied.Inner!.Name);
        Assert.Same(copy.Transform.GetChild(0).SceneObject, copied.Inner);
        Assert.Same(outside, copied.Outer);
        Assert.Same(copied.Inner, Assert.Single(copied.Items));
        Assert.Equal(0, copied.Runtime);
        Assert.Equal(new Vector3(10, 0, 0), copy.Transform.Position);
        // The child keeps its local (1, 2, 3) under a root that now sits at x = 10, which gives
        // (11, 2, 3).
        Assert.Equal(new Vector3(11, 2, 3), copied.Inner.Transform.Position);
        // The source has already been awake once, so a copied counter would read 2 here.
        Assert.Equal(1, copied.AwakeCount);
    }

    private sealed class Linked : Behaviour
    {
        public SceneObject? Inner;
        public SceneObject? Outer;
        public List<SceneObject> Items = new();

        public int Runtime { get; private set; }

        public int AwakeCount { get; private set; }

        public void SetRuntime(int value) => Runtime = value;

        protected internal override void Awake() => AwakeCount++;
    }
}
