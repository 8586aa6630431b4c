using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Engine.Tweening;
using Vorlane.Engine.UI;
using Vorlane.Game.Flow.Art;

namespace Vorlane.Game.Flow;

/// <summary>
/// Our stand-in for the device's light selection tick: a mouse cannot vibrate, so each tick is counted and
/// shown as a small ring that swells and fades where the finger is, over everything else.
/// </summary>
public sealed class HapticPulse : Behaviour
{
    public const int SortingOrder = 1000;
    public const float Seconds = 0.18f;
    public const float Side = 72f;

    private static HapticPulse? live
    {
        get => Run.live;
        set => Run.live = value;
    }

    private const float StartScale = 0.6f;
    private const float EndScale = 1.25f;

    private Image? ring;
    private float age = Seconds;

    /// <summary>Ticks shown so far in this process.</summary>
    public static int Shown
    {
        get => Run.Shown;
        private set => Run.Shown = value;
    }

    /// <summary>Counts a tick and shows it in the current world, making the overlay on first use.</summary>
    public static void Tick()
    {
        Shown++;
        if (!World.HasCurrent)
        {
            return;
        }

        var world = World.Current;
        if (live is null || live.IsDestroyed || live.World != world)
        {
            live = Build(world);
        }

        live.Play();
    }

    private static HapticPulse Build(World world)
    {
        var root = new SceneObject(world, "HapticPulse");
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        root.AddComponent<UiRect>().Stretch();
        var pulse = root.AddComponent<HapticPulse>();
        var dot = new SceneObject(world, "ring");
        dot.Transform.SetParent(root.Transform, keepWorld: false);
        var rect = dot.AddComponent<UiRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = new Vector2(Side);
        pulse.ring = dot.AddComponent<Image>();
        pulse.ring.Sprite = PulseArt.Sprite;
        pulse.ring.RaycastTarget = false;
        pulse.ring.Color = new Vector4(1f, 1f, 1f, 0f);
        return pulse;
    }

    private void Play()
    {
        if (ring is null)
        {
            return;
        }

        var screen = Screen.Of(World);
        var scale = Canvas.ScaleFor(screen);
        var pointer = PointerInput.Of(World).Position;
        ring.Rect.AnchoredPosition = new Vector2(pointer.X / scale, (screen.Height - pointer.Y) / scale);
        age = 0f;
        Show(0f);
    }

    // The ring runs on its own clock rather than on tweens: a tick comes with every item laid in a drag,
    // and two fresh tweens each time would allocate on those frames.
    protected override void Update()
    {
        if (ring is null || age >= Seconds)
        {
            return;
        }

        age = MathF.Min(age + World.Clock.UnscaledDeltaTime, Seconds);
        Show(age / Seconds);
    }

    private void Show(float progress)
    {
        var eased = Easing.Evaluate(Ease.OutQuad, progress);
        ring!.Transform.LocalScale = new Vector3(StartScale + (EndScale - StartScale) * eased);
        ring.Color = new Vector4(1f, 1f, 1f, 1f - eased);
    }

    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public HapticPulse? live;

        public int Shown;
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
