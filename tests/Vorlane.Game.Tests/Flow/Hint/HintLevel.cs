using System.Numerics;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Input;
using Vorlane.Engine.UI;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Demo;
using Vorlane.Game.Flow.Hint;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Level;
using Vorlane.Game.Level.Files;
using Vorlane.Game.Tests.Flow.GameManagerTests;

namespace Vorlane.Game.Tests.Flow.Hint;

/// <summary>
/// A shipped level in the real level scene, past its guidance, with a player who does what the in-game hint shows
/// through the finger: presses H, taps the glowing wardrobe or basket, drags onto the ghost.
/// </summary>
public sealed class HintLevel : IDisposable
{
    public HintLevel(int level)
    {
        Shipped = new Keys.ShippedLevel(level, pastGuidance: true);
        Sight = new DemoSight(Scene.World);
        Aim = new DemoAim(Scene.World, Sight);
    }

    public Keys.ShippedLevel Shipped { get; }

    public LevelSceneWorld Scene => Shipped.Scene;

    public GameManager Manager => Scene.Manager;

    public LevelController Controller => Manager.levelController!;

    public HintDriver Hint => Manager.Hint!;

    public HeadlessFinger Finger => Scene.Harness.Finger;

    internal DemoSight Sight { get; }

    internal DemoAim Aim { get; }

    /// <summary>Wardrobes the hint named that no point on the screen let the finger tap.</summary>
    public int HiddenTaps { get; private set; }

    public int ItemsLeft => Controller.basketController!.baskets.Sum(basket => basket.Items.Count);

    /// <summary>Presses H as the keyboard does and waits for the answer to be shown.</summary>
    public LevelHintAnswer PressH()
    {
        var shown = Hint.HintsShown;
        var keys = PointerInput.Of(Scene.World);
        keys.SetKey(Key.H, true);
        Scene.Step();
        keys.SetKey(Key.H, false);
        Assert.True(Scene.Harness.Host.RunUntil(() => Hint.HintsShown > shown, 60 * 30), "no hint came");
        return Hint.Shown!;
    }

    public void Open(WardrobeBase wardrobe)
    {
        // A low drawer may show only a strip above the basket row, or (level 36's bottom drawer, back from a
        // close-up at 540 x 1080) none at all: then the tap is sent to it as the event system would send it.
        if ((Sight.WardrobeTapPoint(wardrobe, Manager.camera!) ?? VisibleStrip(wardrobe)) is { } point)
        {
            Finger.Tap(point);
        }
        else
        {
            HiddenTaps++;
            wardrobe.uguiEvent!.OnPointerClick(Vorlane.Engine.Input.EventSystem.Install(Scene.World).Pointer);
        }

        Scene.RunFor(1.5);
        WaitOutPopups();
    }

    private Vector2? VisibleStrip(WardrobeBase wardrobe)
    {
        var boxes = DemoSight.Colliders(wardrobe.eventCollider).Concat(DemoSight.Colliders(wardrobe.colliderObj)).Concat(DemoSight.Colliders(wardrobe.SceneObject));
        foreach (var box in boxes)
        {
            var (min, max) = DemoSight.Bounds(box, Manager.camera!);
            for (var y = 0; y <= 24; y++)
            {
                for (var x = 0; x <= 24; x++)
                {
                    var point = Vector2.Lerp(min, max, 0f) + ((max - min) * new Vector2(x / 24f, y / 24f));
                    if (Sight.Reaches(point, wardrobe))
                    {
                        return point;
                    }
                }
            }
        }

        return null;
    }

    /// <summary>Back to the overview through the finish button, as a player leaves a close-up.</summary>
    public void Leave()
    {
        Assert.True(Scene.Harness.Host.RunUntil(() => Sight.IsUsable(Manager.finish), 60 * 5), "the finish button did not come out");
        Finger.Tap(Sight.Center(Manager.finish!));
        Scene.RunFor(1.5);
    }

    /// <summary>Taps the basket's card once the row has slid; false when the close-up ended meanwhile (its group full).</summary>
    public bool PickBasket(int index)
    {
        var basket = Controller.basketController!.baskets[index];
        var view = Manager.basketTex!.GetComponent<BasketViewInput>()!;
        Scene.RunFor(0.5);
        if (Controller.curWardrobe is null)
        {
            return false;
        }

        var point = Sight.BasketPoint(basket, view);
        Assert.True(point is not null, $"the hinted {basket.type} basket is not in view (the row slid to {Controller.basketController!.Transform.LocalPosition.X})");
        Finger.Tap(point!.Value);
        Scene.RunFor(0.6);
        WaitOutPopups();
        return true;
    }

    /// <summary>Lays the selected basket's next item onto the ghost's cells with one drag, as the demo aims it.</summary>
    public void DragOntoGhost(SolverPlacement step)
    {
        var ghost = Hint.Ghost!;
        Assert.Equal(step.Place.Cells.Select(c => (c.X, c.Y, c.Z)).Order(), ghost.Cells.Select(c => (c.x, c.y, c.z)).Order());
        Lay(ghost.Wardrobe!, step);
    }

    /// <summary>Lays the selected basket's next item onto the step's cells of <paramref name="target"/> with one drag.</summary>
    public void Lay(WardrobeBase target, SolverPlacement step)
    {
        var camera = Manager.camera!;
        var point = Aim.Aim(target, step, camera, held: false);
        Assert.True(point is not null, $"no touch lays the {step.Kind} on its cells");
        var press = Aim.PressPoint(target, point!.Value, camera);
        Assert.NotNull(press);
        var before = target.filledCubes;
        Finger.Press(press!.Value);
        Scene.Step();
        Finger.MoveTo(point.Value);
        Scene.Step();
        Assert.True(DemoAim.Holds(target, step.Place.Cells.Select(cell => (cell.X, cell.Y, cell.Z)).ToList()) && target.filledCubes == before + step.Place.Cells.Count, $"the {step.Kind} did not go onto its cells");
        for (var frame = 0; frame < 15 && !Aim.SafeToLift(target, Finger.Position); frame++)
        {
            Scene.Step();
        }

        if (!Aim.SafeToLift(target, Finger.Position) && Aim.WayOut(target, Finger.Position) is { } away)
        {
            Finger.MoveTo(away);
            Scene.Step();
        }

        Finger.Release();
        Scene.RunFor(0.3);
        WaitOutPopups();
    }

    // The task card closes by itself; a praise picture or a star's pop needs nothing of the player.
    public void WaitOutPopups() =>
        Scene.Harness.Host.RunUntil(() => !TimeChallenge.IsOpen, 60 * 10);

    public Vector2 ScreenPoint(Engine.Core.SceneObject button) => HeadlessFinger.ScreenPointOf(button.GetComponent<UiRect>()!);

    public void Dispose() => Shipped.Dispose();
}
