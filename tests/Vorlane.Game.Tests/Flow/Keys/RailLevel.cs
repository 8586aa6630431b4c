using System.Numerics;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Input;
using Vorlane.Engine.Physics;
using Vorlane.Game.Flow;
using Vorlane.Game.Items;
using Vorlane.Game.Level;
using Vorlane.Game.Tests.Flow.Demo;
using Vorlane.Game.Tests.Flow.GameManagerTests;

namespace Vorlane.Game.Tests.Flow.Keys;

/// <summary>A level of two rails (dresses left, shirts right) in the real level scene, played through the finger.</summary>
public sealed class RailLevel : IDisposable
{
    public const int Level = 3;

    public RailLevel()
    {
        Scene = new LevelSceneWorld();
        DemoLevels.Install(Scene.World, LevelPaths.First(1), LevelPaths.First(2), LevelPaths.First(Level));
        Scene.Open(Level);
        Scene.RunFor(1.5);
    }

    public LevelSceneWorld Scene { get; }

    public GameManager Manager => Scene.Manager;

    public LevelController Controller => Manager.levelController!;

    public BasketController Row => Controller.basketController!;

    public HeadlessFinger Finger => Scene.Harness.Finger;

    public PointerInput Keys => PointerInput.Of(Scene.World);

    public KeyShortcuts Shortcuts => Manager.GetComponent<KeyShortcuts>()!;

    public ArrayedWardrobe Rail(int index) => (ArrayedWardrobe)Controller.wardrobes[index];

    public void TapToStart() => Scene.TapToStart();

    /// <summary>Taps the closed rail and waits for the camera to arrive.</summary>
    public void OpenRail(int index)
    {
        Finger.Tap(OnScreen(Centre(Rail(index).clickCollider!, 0f)));
        Scene.RunFor(1.2);
    }

    /// <summary>Taps a basket on the row's picture.</summary>
    public void PickBasket(int index)
    {
        Assert.True(TryBasketPoint(Row.baskets[index], out var screen));
        Finger.Tap(screen);
        Scene.RunFor(0.6);
    }

    public bool TryBasketPoint(ItemBasket basket, out Vector2 screen)
    {
        var view = Scene.Hud.basketTex!.GetComponent<BasketViewInput>()!;
        var pixel = Manager.BasketViewCamera!.WorldToScreenPoint(basket.uguiEvent!.Transform.Position);
        return view.TryViewerToScreen(new Vector2(pixel.X, pixel.Y), out screen);
    }

    /// <summary>Drags along the open rail's back from end to end.</summary>
    public void SweepRail(int index)
    {
        var back = Rail(index).touchCollider_back!;
        // The upper part of the back: the lower edge lies behind the row's picture at this close-up.
        var from = OnScreen(Centre(back, -0.45f, 0.4f));
        var to = OnScreen(Centre(back, 0.45f, 0.4f));
        Finger.Drag(from, to, 24);
        Scene.RunFor(0.8);
    }

    /// <summary>Holds a chord for a frame, or presses and releases it inside one frame (a quick chord).</summary>
    public void Press(bool quick, params Key[] chord)
    {
        foreach (var key in chord)
        {
            Keys.SetKey(key, true);
        }

        if (!quick)
        {
            Scene.Step();
        }

        foreach (var key in chord)
        {
            Keys.SetKey(key, false);
        }

        Scene.Step();
    }

    /// <summary>A point of a collider's face: 0 the centre, ±0.5 its ends along and up.</summary>
    public static Vector3 Centre(BoxCollider collider, float along, float up = 0f) =>
        collider.Transform.TransformPoint(collider.Center + new Vector3(collider.Size.X * along, collider.Size.Y * up, 0f));

    public Vector2 OnScreen(Vector3 world) => HeadlessFinger.ScreenPointOf(Manager.camera!, world);

    public void Dispose() => Scene.Dispose();
}
