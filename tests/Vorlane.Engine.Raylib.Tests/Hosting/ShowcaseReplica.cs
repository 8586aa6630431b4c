using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.UI;
using Vorlane.Showcase;

namespace Vorlane.Engine.Raylib.Tests.Hosting;

/// <summary>
/// The showcase run headless on the same fixed step as the windowed run, so the test knows where
/// every shape and panel is on the screen at the frame the screenshot shows.
/// </summary>
internal sealed class ShowcaseReplica
{
    private readonly World world = new();

    public ShowcaseReplica(int width, int height, int frames)
    {
        EngineSetup.InstallStandard(world);
        ShowcaseScene.Register(world);
        Screen.Of(world).SetSize(width, height);
        var host = new HeadlessHost(world, 1f / 60f);
        world.Scenes.LoadNow(ShowcaseScene.Name);
        host.Step(frames);
    }

    public Camera MainCamera => Camera.MainIn(world) ?? throw new InvalidOperationException("the showcase has no main camera");

    public SceneObject Find(string name) =>
        Walk(world.Objects.Roots).FirstOrDefault(o => o.Name == name) ?? throw new InvalidOperationException($"the showcase has no '{name}'");

    /// <summary>Where a point in an object's own space shows on the screen.</summary>
    public Vector2 ScreenPointOf(string name, Vector3 local) =>
        HeadlessFinger.ScreenPointOf(MainCamera, Find(name).Transform.TransformPoint(local));

    public System.Drawing.RectangleF ScreenRectOf(string name) => Find(name).GetComponent<UiRect>()!.ScreenRect;

    private static IEnumerable<SceneObject> Walk(IEnumerable<SceneObject> objects)
    {
        foreach (var obj in objects)
        {
            yield return obj;
            foreach (var child in Walk(obj.Transform.Children.Select(t => t.SceneObject)))
                yield return child;
        }
    }
}
