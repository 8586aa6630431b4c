using System.Collections;
using System.Globalization;
using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Input;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Flow.Keyboard;
using Vorlane.Game.Items;
using Vorlane.Game.Level;

namespace Vorlane.Game.Flow.Demo;

// The keyboard player: every touch of the demo becomes the keys a player without a mouse presses. A tap on a button
// or a wardrobe is Tab until the ring is on it, then Enter; a basket is Q/E until it is up; an item is the arrows
// to its cell and Space. The plan says which cell and which basket; the keys must get there.
internal sealed partial class DemoScript
{
    /// <summary>Key presses one move (a focus, a basket, a cell) may take before the keyboard player calls it unreachable.</summary>
    private const int KeyTries = 40;

    private DemoKeys? keys;

    private bool ByKeys => player.Style == DemoStyle.Keys;

    private DemoKeys Keys => keys ??= new DemoKeys(world);

    private static KeyboardPlay? Keyboard => GameManager.Instance is { IsDestroyed: false } manager ? manager.GetComponent<KeyboardPlay>() : null;

    /// <summary>A tap at the point: the finger's, or for the keyboard player the keys that press what a tap there reaches.</summary>
    private IEnumerator Touch(Vector2 point) => ByKeys ? KeyTap(point) : finger.Tap(point);

    private IEnumerator KeyTap(Vector2 point)
    {
        var hit = EventSystem.Install(world).Raycast(point);
        if (GameManager.Instance is { basketTex: { } picture, levelController.basketController: { } row } && hit.SceneObject == picture
            && picture.GetComponent<BasketViewInput>()?.RaycastViewer(point).SceneObject?.GetComponentInParent<ItemBasket>() is { } basket)
        {
            yield return KeySelectBasket(row, basket);
            yield break;
        }

        var handler = EventSystem.FindHandler<IPointerClickHandler>(hit.SceneObject);
        if (handler is null || Keyboard is not { } play)
        {
            world.Log.Debug(string.Create(CultureInfo.InvariantCulture, $"demo: no key reaches ({point.X:0}, {point.Y:0})"));
            yield return null;
            yield break;
        }

        var button = hit.IsUi ? handler.GetComponent<UGUIEvent>() : null;
        var wardrobe = hit.IsUi ? null : handler.GetComponentInParent<WardrobeBase>();
        if (button is not null && GameManager.Instance is { } manager && button == manager.tapToStart && manager.WaitingForTap)
        {
            yield return Keys.Press(Key.Enter);
            yield break;
        }

        for (var tries = 0; tries < KeyTries && !(button is not null ? play.FocusedButton == button : play.FocusedWardrobe == wardrobe && wardrobe is not null); tries++)
        {
            yield return Keys.Press(Key.Tab);
        }

        if (button is not null ? play.FocusedButton != button : play.FocusedWardrobe != wardrobe || wardrobe is null)
        {
            world.Log.Debug("demo: Tab never reached " + handler.Name);
            yield break;
        }

        yield return Keys.Press(Key.Enter);
    }

    // Q/E until the ring is on the basket (the row slides by itself to keep it in view); one that asks first (a task,
    // a padlock, a trial skin) is then tapped with Enter, as a player does once sure of it.
    private IEnumerator KeySelectBasket(BasketController row, ItemBasket basket)
    {
        for (var tries = 0; tries < KeyTries && row.Selection != basket && !row.IsDestroyed && Keyboard is { } play; tries++)
        {
            if (play.FocusedBasket == basket)
            {
                // The ring is on it but it is not up: Enter on the row taps it; Down leads out of the cells to the row.
                yield return Keys.Press(play.InCells ? Key.Down : Key.Enter);
                yield return Idle(play.InCells ? 0.0 : 0.4);
                continue;
            }

            var at = play.FocusedBasket ?? row.Selection;
            var way = at is not null && row.baskets.IndexOf(at) > row.baskets.IndexOf(basket) ? Key.Q : Key.E;
            yield return Keys.Press(way);
            yield return Idle(0.2);
        }
    }

    // The planned item: the arrows to the cell the plan touches, then Space.
    private IEnumerator KeyPlace(GameManager manager, int index, Camera camera)
    {
        var controller = manager.levelController!;
        var step = plan![index];
        var target = controller.wardrobes[step.Wardrobe - 1];
        var expected = step.Place.Cells.Select(c => (c.X, c.Y, c.Z)).ToList();
        if (Keyboard is not { } play || SpotOf(play, target, step.Place.Touch) is not { } spot)
        {
            Disagree(Describe(index, step, "the cursor has no spot at the planned touch"));
            yield break;
        }

        yield return MoveCursor(play, spot, camera);
        if (play.Cursor.Current != spot || !play.InCells)
        {
            Disagree(Describe(index, step, "the arrows never brought the cursor to the planned cell"));
            yield break;
        }

        var before = target.filledCubes;
        yield return Keys.Press(Key.Space);
        if (target.filledCubes != before + expected.Count || !DemoAim.Holds(target, expected))
        {
            Disagree(Describe(index, step, "Space did not lay the item on the planned cells"));
            yield break;
        }

        plan.MarkDone(index);
    }

    // Without a plan: a basket the group takes, then Space on every spot with room, one after the other.
    private IEnumerator KeySweep(WardrobeBase open, Camera camera)
    {
        if (Keyboard is not { } play)
        {
            yield break;
        }

        foreach (var spot in play.Cursor.Spots.Where(CellCursor.HasRoom).ToList())
        {
            yield return MoveCursor(play, spot, camera);
            if (play.Cursor.Current == spot && play.InCells && open.controller?.state == LevelState.Place)
            {
                yield return Keys.Press(Key.Space);
            }
        }
    }

    // A guided drag: the first free cell takes an item in Place, the latest item goes back in undo mode, and the
    // row's own step is a slide of the row.
    private IEnumerator KeyGuidedSlide(GameManager manager, Camera camera)
    {
        var controller = manager.levelController!;
        if (Keyboard is not { } play)
        {
            yield break;
        }

        if (controller.state == LevelState.Idle)
        {
            yield return Keys.Press(Key.E);
            yield break;
        }

        if (controller.state == LevelState.Revert && controller.LatestTakeBack() is { } latest
            && latest.placedCubes.FirstOrDefault() is { } cube && play.Cursor.Spots.FirstOrDefault(s => s.Holds(latest.wardrobeBase!, cube.x, cube.z)) is var spot && spot.Owner is not null)
        {
            yield return MoveCursor(play, spot, camera);
        }
        else if (!play.InCells)
        {
            yield return Keys.Press(Key.Up);
        }

        yield return Keys.Press(Key.Space);
    }

    private static CellSpot? SpotOf(KeyboardPlay play, WardrobeBase target, Vector3 touch)
    {
        foreach (var spot in play.Cursor.Spots)
        {
            if (spot.Owner != target)
            {
                continue;
            }

            var cell = target.Cube(spot.X, 0, spot.Z).pos;
            if (MathF.Abs(touch.X - cell.X) <= 0.5f && (target is ArrayedWardrobe || MathF.Abs(touch.Z - cell.Z) <= 0.5f))
            {
                return spot;
            }
        }

        return null;
    }

    // Arrow by arrow towards the spot: within one wardrobe cell by cell (columns first), each time the arrow that
    // points at the next cell on the screen; into another wardrobe of the group, the arrow towards it.
    private IEnumerator MoveCursor(KeyboardPlay play, CellSpot spot, Camera camera)
    {
        for (var tries = 0; tries < KeyTries && (play.Cursor.Current != spot || !play.InCells); tries++)
        {
            if (!play.InCells)
            {
                yield return Keys.Press(Key.Up);
                continue;
            }

            if (play.Cursor.Current is not { } now || CellCursor.GridMiddle(now, camera) is not { } from)
            {
                yield break;
            }

            var next = now.Owner != spot.Owner ? spot
                : now.X != spot.X ? now with { X = now.X + Math.Sign(spot.X - now.X) }
                : now with { Z = now.Z + Math.Sign(spot.Z - now.Z) };
            if (CellCursor.GridMiddle(next, camera) is not { } to)
            {
                yield break;
            }

            var offset = to - from;
            var key = MathF.Abs(offset.X) >= MathF.Abs(offset.Y) ? (offset.X < 0f ? Key.Left : Key.Right) : (offset.Y < 0f ? Key.Up : Key.Down);
            yield return Keys.Press(key);
        }
    }
}
