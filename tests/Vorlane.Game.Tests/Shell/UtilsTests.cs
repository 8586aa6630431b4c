/*
 * Pins down the shell's static helpers: signed angles, screen scaling, object lookup, parenting,
 * template copies, the resource manager and canvas groups. The angle tests are pure arithmetic.
 * The others first build a ShellWorld, because its constructor sets World.Current and the static
 * helpers are handed no world of their own. Small object trees are then made in that world, with
 * Child as the shortcut for nesting.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Logging;
using Vorlane.Engine.UI;
using Vorlane.Game.Shell;
using Vorlane.Game.Shell.Config;

namespace Vorlane.Game.Tests.Shell;

public sealed class UtilsTests
{
    /// <summary>
    /// 190 becomes 190 - 360 = -170 and 359 becomes -1, while exactly 180 stays positive and -30 is
    /// left as it is.
    /// </summary>
    [Theory]
    [InlineData(190f, -170f)]
    [InlineData(180f, 180f)]
    [InlineData(-30f, -30f)]
    [InlineData(359f, -1f)]
    public void AngleSignedMapsAnglesAbove180(float angle, float expected) => Assert.Equal(expected, Utils.AngleSigned(angle), 4);

    /// <summary>
    /// Turning from X to Y about +Z counts as +90 and the way back as -90. Opposite vectors have a
    /// zero cross product, which gives no side, and the expected answer there is +180.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, 1, 0, 90f)]
    [InlineData(0, 1, 0, 1, 0, 0, -90f)]
    [InlineData(1, 0, 0, -1, 0, 0, 180f)]
    public void AngleSignedAboutAnAxis(float fx, float fy, float fz, float tx, float ty, float tz, float expected) =>
        Assert.Equal(expected, Utils.AngleSigned(new Vector3(fx, fy, fz), new Vector3(tx, ty, tz), Vector3.UnitZ), 3);

    /// <summary>
    /// The expected factor is (height / 2160) / (width / 1080). So 1080 by 1920 gives 0.889 / 1 =
    /// 0.889, and 1170 by 2532 gives 1.172 / 1.083 = 1.082.
    /// </summary>
    [Theory]
    [InlineData(1080, 2160, 1f)]
    [InlineData(1080, 1920, 0.8888889f)]
    [InlineData(1170, 2532, 1.0f * 2532 / 2160 / (1170f / 1080))]
    public void GetCorrectValueComparesTheScreenWithTheDesignShape(int width, int height, float expected)
    {
        var shell = new ShellWorld();
        Vorlane.Engine.Cameras.Screen.Of(shell.World).SetSize(width, height);
        Assert.Equal(expected, Utils.GetCorrectValue(), 5);
    }

    /// <summary>
    /// Direct children are matched before the search goes deeper: "first" comes before the shallow
    /// "target" and holds one of its own, yet the shallow one wins.
    /// </summary>
    [Fact]
    public void FindGameobjectByNamePrefersAShallowChildOverAnEarlierDeepNamesake()
    {
        var shell = new ShellWorld();
        var root = new SceneObject(shell.World, "root");
        var first = Child(root, "first");
        var deep = Child(first, "target");
        var shallow = Child(root, "target");
        var hidden = Child(Child(root, "box"), "hidden");
        hidden.SetActive(false);

        Assert.Same(shallow, Utils.FindGameobjectByName(root, "target"));
        Assert.Same(deep, Utils.FindGameobjectByName(first, "target"));
        // An inactive object is still found when the search starts from a given parent.
        Assert.Same(hidden, Utils.FindGameobjectByName(root, "hidden"));
        // The starting object is not a candidate for its own search. With a null parent "root" is
        // found, but the inactive "hidden" below it is not.
        Assert.Null(Utils.FindGameobjectByName(root, "root"));
        Assert.Same(root, Utils.FindGameobjectByName(null, "root"));
        Assert.Null(Utils.FindGameobjectByName(null, "hidden"));
    }

    [Fact]
    public void AddChildZeroesThePlacementButKeepsTheScaleAndCanTakeTheLayer()
    {
        var shell = new ShellWorld();
        var parent = new SceneObject(shell.World, "parent") { Layer = 5 };
        parent.Transform.LocalScale = new Vector3(3);
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        var child = new SceneObject(shell.World, "child");
        child.Transform.LocalPosition = new Vector3(1, 2, 3);
        child.Transform.LocalEulerAngles = new Vector3(0, 45, 0);
        child.Transform.LocalScale = new Vector3(2);

        // Position and rotation start out non-zero so that their reset shows. The parent's scale
        // of 3 and offset of 10 must not leak into the child's local values, and its local scale
        // stays 2.
        Utils.AddChild(parent, child, layerFollowParent: true);

        Assert.Same(parent.Transform, child.Transform.Parent);
        Assert.Equal(Vector3.Zero, child.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, child.Transform.LocalRotation);
        Assert.Equal(new Vector3(2), child.Transform.LocalScale);
        Assert.Equal(5, child.Layer);
    }

    /// <summary>
    /// Two errors are expected for one failed call: the resource lookup reports the path, and then
    /// the helper reports the prefab path it was given.
    /// </summary>
    [Fact]
    public void InstantiateDumpOfAMissingTemplateLogsAndAnswersNull()
    {
        var shell = new ShellWorld();
        Assert.Null(Utils.InstantiateDump("Prefabs/Nothing", null));
        Assert.True(shell.Sink.Contains(LogLevel.Error, "resource not found: Prefabs/Nothing"));
        Assert.True(shell.Sink.Contains(LogLevel.Error, "NULL! Check prefabPath:Prefabs/Nothing."));
    }

    [Fact]
    public void InstantiateDumpPlacesAFreshCopyUnderTheParent()
    {
        var shell = new ShellWorld();
        shell.World.Resources.RegisterTemplate("Prefabs/Thing", static w =>
        {
            var thing = new SceneObject(w, "Thing");
            thing.Transform.LocalPosition = new Vector3(4, 5, 6);
            return thing;
        });
        var parent = new SceneObject(shell.World, "parent");

        var copy = Utils.InstantiateDump("Prefabs/Thing", parent)!;

        // The template sits at (4, 5, 6), so a zero local position shows that the copy was placed
        // afresh under the parent.
        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Equal(Vector3.Zero, copy.Transform.LocalPosition);
        Assert.True(copy.ActiveInHierarchy);
    }

    [Fact]
    public void TheResourceManagerLivesUnderTheSurvivingFrameworkRoot()
    {
        var shell = new ShellWorld();
        var manager = ResourceManager.Instance;
        var called = false;
        manager.Init(() => called = true);

        // No step is run between Init and this check, so the callback has to be called before Init
        // returns.
        Assert.True(called);
        Assert.Same(manager, ResourceManager.Instance);
        var root = manager.Transform.Parent!.SceneObject;
        Assert.Equal("MardoFramework", root.Name);
        Assert.True(root.SurvivesSceneLoad);
        Assert.Equal(typeof(ResourceManager).FullName, manager.Name);
        Assert.Null(manager.LoadResSync<WardrobeTemplateData>("Config/Missing"));
        Assert.True(shell.Sink.Contains(LogLevel.Error, "resource not found: Config/Missing"));
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void ControlCanvasGroupShowsOrHidesAWholeGroup(bool show, float alpha)
    {
        var shell = new ShellWorld();
        var group = new SceneObject(shell.World, "panel").AddComponent<CanvasGroup>();
        // The starting values are the opposite of the expected ones, so a call that left the group
        // alone would fail. The null group below must be accepted without an exception.
        group.Alpha = 0.5f;
        group.Interactable = !show;
        group.BlocksRaycasts = !show;

        Utils.ControlCanvasGroup(group, show);
        Utils.ControlCanvasGroup(null, show);

        Assert.Equal((alpha, show, show), (group.Alpha, group.Interactable, group.BlocksRaycasts));
    }

    /// <summary>
    /// Makes an object under the parent in the parent's world; keepWorld false leaves its local
    /// placement as it was.
    /// </summary>
    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(parent.World, name);
        child.Transform.SetParent(parent.Transform, keepWorld: false);
        return child;
    }
}
