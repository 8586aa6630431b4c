using System.Drawing;
using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Engine.Physics;
using Vorlane.Engine.UI;
using Vorlane.Game.Flow.Demo;
using Vorlane.Game.Items;
using Vorlane.Game.Level;

namespace Vorlane.Game.Flow.Keyboard;

// The keys in the level itself: the wardrobes of the overview, the basket row and the cells of a close-up.
public sealed partial class KeyboardPlay
{
    /// <summary>A basket card's size in design units, for the ring when the card has no box to measure.</summary>
    private static readonly Vector2 CardSize = new(250f, 320f);

    public const string StartLegend = "Enter: start   Tab: buttons";
    public const string OverviewLegend = "Tab/arrows: wardrobe   Enter: open   Q/E: baskets";
    public const string RowLegend = "Left/Right: basket   Up: into the wardrobe   Esc: back";
    public const string CellLegend = "Arrows: cell   Space: place   Q/E: basket   Backspace: undo";
    public const string ButtonLegend = "Tab: next button   Enter: press   Esc: back";

    /// <summary>The wardrobes a tap could open now, in reading order.</summary>
    public List<WardrobeBase> Wardrobes(GameManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        var found = new List<WardrobeBase>();
        if (manager.levelController is not { } controller)
        {
            return found;
        }

        foreach (var wardrobe in controller.wardrobes)
        {
            if (wardrobe.uguiEvent is { Interrupt: false } && TapPoint(manager, wardrobe) is not null)
            {
                found.Add(wardrobe);
            }
        }

        var line = Screen.Of(World).Height * ButtonFocus.LineShare;
        found.Sort((a, b) => ButtonFocus.ReadingOrder(TapPoint(manager, a)!.Value, TapPoint(manager, b)!.Value, line));
        return found;
    }

    private Vector2? TapPoint(GameManager manager, WardrobeBase wardrobe) =>
        Camera(manager) is { } camera ? sight!.WardrobeTapPoint(wardrobe, camera) : null;

    private void TapWardrobe(GameManager manager, WardrobeBase wardrobe)
    {
        if (TapPoint(manager, wardrobe) is not { } at)
        {
            return;
        }

        var hit = EventSystem.Install(World).Raycast(at);
        if (EventSystem.FindHandler<IPointerClickHandler>(hit.SceneObject) is { } target)
        {
            touch!.Tap(target, at, hit);
        }
    }

    private void StepWardrobe(GameManager manager, Vector2 arrow)
    {
        var wardrobes = Wardrobes(manager);
        if (wardrobes.Count == 0)
        {
            return;
        }

        if (FocusedWardrobe is not { } from || !wardrobes.Contains(from))
        {
            FocusedWardrobe = wardrobes[0];
            return;
        }

        points.Clear();
        foreach (var wardrobe in wardrobes)
        {
            points.Add(TapPoint(manager, wardrobe));
        }

        var next = ScreenStep.Nearest(TapPoint(manager, from)!.Value, arrow, points);
        if (next >= 0)
        {
            FocusedWardrobe = wardrobes[next];
        }
    }

    // Drawn every frame while the ring is on a wardrobe, so the boxes go into a list kept for it.
    private RectangleF? WardrobeBox(WardrobeBase wardrobe, Camera camera)
    {
        var boxes = ringBoxes;
        CollectShownBoxes(wardrobe.eventCollider, boxes);
        if (boxes.Count == 0)
        {
            CollectShownBoxes(wardrobe.colliderObj, boxes);
        }

        if (boxes.Count == 0)
        {
            return null;
        }

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var box in boxes)
        {
            var (low, high) = DemoSight.Bounds(box, camera);
            min = Vector2.Min(min, low);
            max = Vector2.Max(max, high);
        }

        return new RectangleF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private static void CollectShownBoxes(SceneObject? holder, List<BoxCollider> into)
    {
        into.Clear();
        holder?.CollectInChildren(into, includeInactive: true);
        into.RemoveAll(static box => !box.SceneObject.ActiveInHierarchy);
    }

    private void ArrowInCloseUp(GameManager manager, LevelController controller, Vector2 arrow)
    {
        if (!InCells)
        {
            if (arrow.Y < 0f)
            {
                InCells = true;
            }
            else if (arrow.X != 0f)
            {
                ChooseBasket(manager, arrow.X < 0f ? -1 : 1);
            }

            return;
        }

        if (Camera(manager) is not { } camera)
        {
            return;
        }

        if (!cursor.Step(arrow, camera))
        {
            // Down past the front row goes back to the baskets.
            if (arrow.Y > 0f && touch!.Held is null)
            {
                InCells = false;
            }

            return;
        }

        // Held, the touch slides on to the new cell, as a drag does.
        if (touch!.Held is not null && cursor.Current is { } spot && CellCursor.Aim(spot, camera, EventSystem.Install(World), controller.state == LevelState.Revert) is { } aim)
        {
            touch.MoveTo(aim.At, aim.Hit);
        }
    }

    private void PressCell(LevelController controller)
    {
        if (cursor.Current is not { } spot || Camera(GetComponent<GameManager>()!) is not { } camera)
        {
            return;
        }

        var revert = controller.state == LevelState.Revert;
        if (CellCursor.Aim(spot, camera, EventSystem.Install(World), revert) is { } aim)
        {
            touch!.Press(aim.Target, aim.At, aim.Hit, thenDrag: !revert);
        }
    }

    /// <summary>
    /// Moves the ring to the basket beside the one it is on (or the one up, or the one nearest the middle of the row)
    /// and picks it as a tap on its card does. A basket whose tap does more than raise it (a wrapped task basket starts
    /// its countdown, a padlocked one or one in a trial skin asks for a video) only gets the ring: Enter or Space
    /// taps it, so passing by never starts anything.
    /// </summary>
    private void ChooseBasket(GameManager manager, int way)
    {
        if (manager.levelController?.basketController is not { } row || row.basketCamera is not { } view)
        {
            return;
        }

        var usable = row.baskets.Where(b => b.uguiEvent is { Interrupt: false } && b.ItemEnoughToPlace()).ToList();
        if (usable.Count == 0)
        {
            return;
        }

        ItemBasket? next;
        // From the ringed basket while only the ring is on it, else from the one up.
        var ringOnly = FocusedBasket is { IsDestroyed: false } ringed && ringed != row.Selection && usable.Contains(ringed) ? ringed : null;
        if ((ringOnly ?? row.Selection ?? FocusedBasket) is { IsDestroyed: false } up && row.baskets.IndexOf(up) is var from and >= 0)
        {
            var beside = usable.Where(b => Math.Sign(row.baskets.IndexOf(b) - from) == way).OrderBy(b => Math.Abs(row.baskets.IndexOf(b) - from));
            next = beside.FirstOrDefault();
        }
        else
        {
            next = usable.OrderBy(b => MathF.Abs((row.ViewShare(b) ?? 0.5f) - 0.5f)).First();
        }

        if (next is null)
        {
            return;
        }

        if (!row.IsInView(next))
        {
            DragRow(view, next, Card(view, next) is { } card ? card with { X = view.PixelWidth / 2f } : null);
        }

        FocusedBasket = next;
        if (AsksFirst(next))
        {
            // The ring shows on the row, where Enter taps the card.
            InCells = false;
        }
        else
        {
            TapCard(view, next);
        }
    }

    /// <summary>A tap on this basket does more than raise it.</summary>
    public static bool AsksFirst(ItemBasket basket) => (basket.IsTask && !basket.IsTasked) || basket.TaskLocked || basket.replaceSkinIndex != 0;

    private void TapCard(Camera view, ItemBasket basket)
    {
        if (Card(view, basket) is { } at)
        {
            touch!.Tap(basket.uguiEvent!.SceneObject, at, CardHit(view, basket));
        }
    }

    // Enter or Space on the row: the ringed basket gets its tap when it is not up (one that asks first, or one that
    // undo mode put down); else into the cells.
    private void ConfirmOnRow(GameManager manager)
    {
        var row = manager.levelController?.basketController;
        if (FocusedBasket is { IsDestroyed: false } ringed && row?.basketCamera is { } view && row.Selection != ringed && ringed.ItemEnoughToPlace())
        {
            TapCard(view, ringed);
            return;
        }

        InCells = true;
    }

    // The ringed card on the screen, through the row's picture.
    private static RectangleF? CardBox(GameManager manager, ItemBasket basket)
    {
        if (manager.basketTex?.GetComponent<BasketViewInput>() is not { Viewer: { } view } picture || basket.uguiEvent is not { } card)
        {
            return null;
        }

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var box in DemoSight.Colliders(card.SceneObject))
        {
            var (low, high) = DemoSight.Bounds(box, view);
            if (!picture.TryViewerToScreen(low, out var a) || !picture.TryViewerToScreen(high, out var b))
            {
                min = new Vector2(float.MaxValue);
                break;
            }

            min = Vector2.Min(min, Vector2.Min(a, b));
            max = Vector2.Max(max, Vector2.Max(a, b));
        }

        if (min.X <= max.X && min.X < float.MaxValue)
        {
            return new RectangleF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }

        // A card without a box of its own: a card's size around its middle.
        if (Card(view, basket) is not { } middle || !picture.TryViewerToScreen(middle, out var at))
        {
            return null;
        }

        var size = CardSize * Canvas.ScaleFor(Screen.Of(manager.World));
        return new RectangleF(at.X - (size.X / 2f), at.Y - (size.Y / 2f), size.X, size.Y);
    }

    // Q/E in the overview: the row moves by one basket, as a finger dragging it.
    private void SlideRow(GameManager manager, int way)
    {
        if (manager.levelController?.basketController is not { } row || row.basketCamera is not { } view || row.baskets.Count == 0)
        {
            return;
        }

        var middle = row.baskets.OrderBy(b => MathF.Abs((row.ViewShare(b) ?? 0.5f) - 0.5f)).First();
        var index = Math.Clamp(row.baskets.IndexOf(middle) + way, 0, row.baskets.Count - 1);
        DragRow(view, row.baskets[index], Card(view, middle));
    }

    // Presses the card and drags it to the given point of the row's picture; the row follows within its limits.
    private void DragRow(Camera view, ItemBasket grip, Vector2? to)
    {
        if (grip.uguiEvent is not { } card || Card(view, grip) is not { } from || to is not { } end)
        {
            return;
        }

        var hit = CardHit(view, grip);
        touch!.Press(card.SceneObject, from, hit, thenDrag: false);
        touch.MoveTo(end, hit);
        touch.Release();
    }

    private static Vector2? Card(Camera view, ItemBasket basket)
    {
        if (basket.uguiEvent is not { } card)
        {
            return null;
        }

        var pixel = view.WorldToScreenPoint(card.Transform.Position);
        return pixel.Z > 0f ? new Vector2(pixel.X, pixel.Y) : null;
    }

    private static RaycastResult CardHit(Camera view, ItemBasket basket) =>
        new() { SceneObject = basket.uguiEvent!.SceneObject, WorldPosition = basket.uguiEvent.Transform.Position, WorldNormal = -Vector3.UnitZ, Camera = view };

    private string LegendFor(GameManager manager)
    {
        // Something over the level covers the gear: a popup, whose buttons are all there is to press.
        var popup = manager.setting is { } gear && !ButtonFocus.CanPress(World, gear);
        if (manager.WaitingForTap && !popup && (FocusedButton is null || FocusedButton == manager.tapToStart))
        {
            return StartLegend;
        }

        if (FocusedButton is not null || popup)
        {
            return ButtonLegend;
        }

        if (cursor.Open is not null)
        {
            return InCells ? CellLegend : RowLegend;
        }

        return OverviewLegend;
    }
}
