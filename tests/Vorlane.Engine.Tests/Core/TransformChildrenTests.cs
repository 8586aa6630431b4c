/*
 * Checks that enumerating Transform.Children creates no garbage, by comparing the thread's
 * allocation counter before and after a walk.
 */
using Vorlane.Engine.Core;

namespace Vorlane.Engine.Tests.Core;

public sealed class TransformChildrenTests
{
    [Fact]
    public void Walking_a_hierarchy_allocates_nothing()
    {
        var world = new World();
        var root = new SceneObject(world, "Root");
        for (var i = 0; i < 4; i++)
            new SceneObject(world, "Child").Transform.SetParent(root.Transform, keepWorld: false);
        var count = 0;
        void Walk()
        {
            foreach (var child in root.Transform.Children)
                count += child.ChildCount + 1;
        }

        // The first walk is a warm-up that keeps one-time allocations out of the measurement.
        Walk();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Walk();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Each of the four childless children adds 0 + 1, so two walks give 8.
        Assert.Equal(8, count);
    }
}
