/*
 * Builds a small headless world in which pointer events can be aimed at colliders and canvas
 * images. The constructor prepares host, screen size, camera, canvas and finger; tests then add
 * targets with Box and Image, aim with ScreenPointOf and compare the result of TakeLog. Recorders
 * attached by Listen write to the same list, so the order of events across different objects can
 * be checked.
 */
using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Physics;
using Vorlane.Engine.UI;

namespace Vorlane.Engine.Tests.Input;

/// <summary>A camera at z = -10 looking along +z at unit boxes on the z = 0 plane, a canvas, a finger and one shared event log.</summary>
internal sealed class PointerScene
{
    public PointerScene(int screenWidth = 540, int screenHeight = 1080)
    {
        // Comes first because World reads through Host, and the screen, camera, canvas and finger
        // below are built on them.
        Host = new HeadlessHost();
        Screen.Of(World).SetSize(screenWidth, screenHeight);
        var cameraObject = new SceneObject(World, "MainCamera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera = cameraObject.AddComponent<Camera>();
        Canvas = new SceneObject(World, "Canvas").AddComponent<Canvas>();
        Finger = new HeadlessFinger(Host);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public Camera Camera { get; }

    public Canvas Canvas { get; }

    public HeadlessFinger Finger { get; }

    public List<string> Log { get; } = new();

    public SceneObject Box(string name, Vector3 position, bool listening = true)
    {
        var obj = new SceneObject(World, name);
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider>();
        if (listening)
        {
            Listen(obj);
        }

        return obj;
    }

    public EventRecorder Listen(SceneObject obj)
    {
        var recorder = obj.AddComponent<EventRecorder>();
        // Shares the scene's list instead of a copy, so TakeLog also empties what this recorder
        // has written.
        recorder.Log = Log;
        return recorder;
    }

    public Image Image(string name, Vector2 anchoredPosition, Vector2 size, Component? parent = null)
    {
        var obj = new SceneObject(World, name);
        // A missing parent means the canvas; passing another component nests the image under that
        // component's transform.
        obj.Transform.SetParent((parent ?? Canvas).Transform, keepWorld: false);
        var rect = obj.AddComponent<UiRect>();
        rect.AnchoredPosition = anchoredPosition;
        rect.SizeDelta = size;
        return obj.AddComponent<Image>();
    }

    public Vector2 ScreenPointOf(SceneObject obj) => HeadlessFinger.ScreenPointOf(Camera, obj.Transform.Position);

    /// <summary>The log since the last call, then cleared.</summary>
    public string[] TakeLog()
    {
        // Copied before the clear, since the recorders hold on to this same list instance.
        var lines = Log.ToArray();
        Log.Clear();
        return lines;
    }
}
