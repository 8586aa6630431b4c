using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Input;
using Vorlane.Engine.Physics;
using Vorlane.Engine.UI;

namespace Vorlane.Bench;

/// <summary>
/// One frame of the pointer event system over a wardrobe-sized scene: a camera, 100 box colliders and a canvas of
/// 50 images. The pointer rests over a box that no image covers, so every frame walks the whole UI and then the
/// colliders. Steady frames must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class EventSystemBenchmark
{
    private HeadlessHost host = null!;
    private PointerInput input = null!;
    private UiDrawList drawList = null!;
    private Camera camera = null!;
    private readonly List<RaycastHit> hits = new();
    private Vector2 overBox;
    private Vector2 overOtherBox;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var world = host.World;
        var cameraObject = new SceneObject(world, "MainCamera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -20f);
        camera = cameraObject.AddComponent<Camera>();

        for (var i = 0; i < 100; i++)
        {
            var box = new SceneObject(world, $"Box{i}");
            box.Transform.Position = new Vector3(((i % 10) - 4.5f) * 1.2f, ((i / 10) - 4.5f) * 1.2f, 0f);
            box.Transform.LocalEulerAngles = new Vector3(0f, i * 7f, 0f);
            box.AddComponent<BoxCollider>();
            box.AddComponent<Handler>();
        }

        var canvas = new SceneObject(world, "Canvas").AddComponent<Canvas>();
        for (var i = 0; i < 50; i++)
        {
            var obj = new SceneObject(world, $"Image{i}");
            obj.Transform.SetParent(canvas.Transform, keepWorld: false);
            var rect = obj.AddComponent<UiRect>();
            rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
            rect.AnchoredPosition = new Vector2(60f + ((i % 10) * 100f), -60f - ((i / 10) * 100f));
            rect.SizeDelta = new Vector2(80f, 80f);
            obj.AddComponent<Image>();
        }

        EventSystem.Install(world);
        input = PointerInput.Of(world);
        drawList = new UiDrawList();
        overBox = HeadlessFinger.ScreenPointOf(camera, new Vector3(0.6f, 0.6f, 0f));
        overOtherBox = HeadlessFinger.ScreenPointOf(camera, new Vector3(-1.8f, 0.6f, 0f));
        input.Position = overBox;

        // Warm up every list and cache so the measured frames are steady state.
        for (var i = 0; i < 200; i++)
        {
            input.Position = (i & 1) == 0 ? overBox : overOtherBox;
            host.Step();
            drawList.Build(world);
        }

        input.Position = overBox;
        host.Step();
    }

    [Benchmark(Baseline = true)]
    public void IdlePointerFrame() => host.Step();

    /// <summary>The pointer hops between two boxes every frame: enter and exit events each time.</summary>
    [Benchmark]
    public void MovingPointerFrame()
    {
        input.Position = (++frame & 1) == 0 ? overBox : overOtherBox;
        host.Step();
    }

    [Benchmark]
    public int UiDrawListBuild()
    {
        drawList.Build(host.World);
        return drawList.Count;
    }

    /// <summary>Every box along the pointer's ray into a reused list, nearest first.</summary>
    [Benchmark]
    public int PhysicsRaycastAll() => Physics.RaycastAll(host.World, camera.ScreenPointToRay(overBox), hits);

    private sealed class Handler : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler
    {
        public int Events { get; private set; }

        public void OnPointerEnter(PointerEventData eventData) => Events++;

        public void OnPointerExit(PointerEventData eventData) => Events++;

        public void OnPointerDown(PointerEventData eventData) => Events++;
    }
}
