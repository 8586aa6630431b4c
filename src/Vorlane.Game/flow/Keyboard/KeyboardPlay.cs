using System.Drawing;
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Engine.Physics;
using Vorlane.Engine.UI;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Flow.Demo;
using Vorlane.Game.Items;
using Vorlane.Game.Level;

namespace Vorlane.Game.Flow.Keyboard;

/// <summary>
/// The level played from the keyboard. Tab and Shift+Tab step a focus ring through what a tap could press (the
/// wardrobes in the overview, every button of the HUD or of the popup on top); Enter or Space presses it. In the
/// overview the arrows move between wardrobes and Q/E slide the basket row. In a close-up the focus starts on the
/// basket row, where Left/Right (and Q/E anywhere) pick the basket beside; Up moves into the wardrobe, where the
/// arrows move the cell cursor and Down off the front row goes back to the row; Space or Enter there presses the
/// cell as a finger would, and moving the cursor while it is held drags on. Every action is a touch sent to what a
/// finger at that point would reach (<see cref="KeyTouch"/>), so the game's own rules decide.
/// </summary>
public sealed partial class KeyboardPlay : Behaviour
{
    private readonly List<UGUIEvent> buttons = new();
    private readonly List<UGUIEvent> scratch = new();
    private readonly List<Vector2?> points = new();
    private readonly List<BoxCollider> ringBoxes = new();
    private readonly CellCursor cursor = new();
    private KeyTouch? touch;
    private FocusOverlay? overlay;
    private DemoSight? sight;
    private Vector2 lastPointer;
    private bool keysInUse;

    /// <summary>The button the ring is on, if it is on a button.</summary>
    public UGUIEvent? FocusedButton { get; private set; }

    /// <summary>The wardrobe the ring is on in the overview.</summary>
    public WardrobeBase? FocusedWardrobe { get; private set; }

    /// <summary>The basket the ring is on in a close-up's row.</summary>
    public ItemBasket? FocusedBasket { get; private set; }

    /// <summary>In a close-up: the cursor is in the wardrobe (else the focus is on the basket row).</summary>
    public bool InCells { get; private set; }

    public CellCursor Cursor => cursor;

    /// <summary>Whether the ring and the cursor show: a key has been used since the mouse last moved.</summary>
    public bool KeysInUse => keysInUse;

    public FocusOverlay? Overlay => overlay;

    protected override void Start()
    {
        touch = new KeyTouch();
        sight = new DemoSight(World);
        overlay = new FocusOverlay(World);
        lastPointer = PointerInput.Of(World).Position;
    }

    protected override void Update()
    {
        var manager = GetComponent<GameManager>();
        if (manager is null || manager.IsDestroyed || touch is null || overlay is null || overlay.IsDestroyed)
        {
            return;
        }

        var input = PointerInput.Of(World);
        if (input.Position != lastPointer || input.WasButtonPressed)
        {
            // The mouse is back: the keyboard's marks go, so what is shown is what the mouse does.
            lastPointer = input.Position;
            keysInUse = false;
            touch.Release();
        }

        FollowLevel(manager);
        if (!Modified(input))
        {
            ReadKeys(manager, input);
        }

        Draw(manager);
    }

    private static bool Modified(PointerInput input) =>
        input.IsKeyDown(Key.LeftControl) || input.IsKeyDown(Key.RightControl) || input.IsKeyDown(Key.LeftAlt)
        || input.IsKeyDown(Key.RightAlt) || input.IsKeyDown(Key.LeftSuper) || input.IsKeyDown(Key.RightSuper);

    private static bool Pressed(PointerInput input, Key key) => input.WasKeyPressed(key);

    private static bool Confirm(PointerInput input) => Pressed(input, Key.Enter) || Pressed(input, Key.KeypadEnter) || Pressed(input, Key.Space);

    private static bool ConfirmHeld(PointerInput input) => input.IsKeyDown(Key.Enter) || input.IsKeyDown(Key.KeypadEnter) || input.IsKeyDown(Key.Space);

    // The cursor belongs to the open close-up; leaving it (or undo mode starting) lets go of any held touch.
    private void FollowLevel(GameManager manager)
    {
        var controller = manager.levelController;
        var closeUp = controller is { state: LevelState.Place or LevelState.Revert, curWardrobe: not null };
        if (!closeUp)
        {
            if (cursor.Open is not null)
            {
                touch!.Release();
                cursor.Clear();
                InCells = false;
                FocusedBasket = null;
            }

            return;
        }

        if (cursor.Open != controller!.curWardrobe && Camera(manager) is { } camera)
        {
            touch!.Release();
            cursor.Reset(controller.curWardrobe!, camera);
            FocusedBasket = controller.curBasket;

            // Straight into the cells only with a basket up that the group takes; else the row comes first.
            var open = controller.curWardrobe!;
            InCells = controller.curBasket is { } up && new[] { open }.Concat(open.relatedWardrobe).Any(w => w.containsItem.Contains(up.type));
        }

        if (FocusedWardrobe is not null)
        {
            FocusedWardrobe = null;
        }
    }

    private void ReadKeys(GameManager manager, PointerInput input)
    {
        if (FocusedButton is not null && !ButtonFocus.CanPress(World, FocusedButton))
        {
            FocusedButton = null;
        }

        if (touch!.Held is not null && !ConfirmHeld(input))
        {
            touch.Release();
        }

        var controller = manager.levelController;
        var closeUp = cursor.Open is not null;
        var used = false;
        if (Pressed(input, Key.Tab))
        {
            StepFocus(manager, input.IsKeyDown(Key.LeftShift) || input.IsKeyDown(Key.RightShift) ? -1 : 1);
            used = true;
        }
        else if (Confirm(input))
        {
            used = true;
            if (FocusedButton is { } button)
            {
                PressButton(button);

                // In a close-up the next Space is for the cells again, as after a tap on the button.
                if (closeUp)
                {
                    FocusedButton = null;
                }
            }
            else if (manager.WaitingForTap && manager.tapToStart is { } start && ButtonFocus.CanPress(World, start))
            {
                PressButton(start);
            }
            else if (closeUp)
            {
                if (InCells)
                {
                    PressCell(controller!);
                }
                else
                {
                    ConfirmOnRow(manager);
                }
            }
            else if (controller is { state: LevelState.Idle })
            {
                if (FocusedWardrobe is { } wardrobe && TapPoint(manager, wardrobe) is not null)
                {
                    TapWardrobe(manager, wardrobe);
                }
                else
                {
                    FocusedWardrobe = Wardrobes(manager).FirstOrDefault();
                }
            }
        }
        else if (Arrow(input) is { } arrow)
        {
            used = true;
            FocusedButton = null;
            if (closeUp)
            {
                ArrowInCloseUp(manager, controller!, arrow);
            }
            else if (controller is { state: LevelState.Idle })
            {
                StepWardrobe(manager, arrow);
            }
        }
        else if (Pressed(input, Key.Q) || Pressed(input, Key.E))
        {
            used = true;
            var way = Pressed(input, Key.Q) ? -1 : 1;
            if (closeUp)
            {
                ChooseBasket(manager, way);
            }
            else if (controller is { state: LevelState.Idle })
            {
                SlideRow(manager, way);
            }
        }

        used |= Pressed(input, Key.Escape) || Pressed(input, Key.Backspace);
        if (used)
        {
            keysInUse = true;
            lastPointer = input.Position;
        }
    }

    private static Vector2? Arrow(PointerInput input) =>
        Pressed(input, Key.Left) ? new Vector2(-1f, 0f)
        : Pressed(input, Key.Right) ? new Vector2(1f, 0f)
        : Pressed(input, Key.Up) ? new Vector2(0f, -1f)
        : Pressed(input, Key.Down) ? new Vector2(0f, 1f)
        : null;

    // Tab's stops: the buttons of the canvas on top and, in the overview at rest, the wardrobes, in reading order.
    private void StepFocus(GameManager manager, int way)
    {
        ButtonFocus.Collect(World, buttons, scratch);
        var stops = new List<(Vector2 At, UGUIEvent? Button, WardrobeBase? Wardrobe)>();
        foreach (var button in buttons)
        {
            stops.Add((ButtonFocus.Middle(button), button, null));
        }

        if (manager.levelController is { state: LevelState.Idle } && !manager.WaitingForTap)
        {
            foreach (var wardrobe in Wardrobes(manager))
            {
                stops.Add((TapPoint(manager, wardrobe)!.Value, null, wardrobe));
            }
        }

        if (stops.Count == 0)
        {
            return;
        }

        var line = Engine.Cameras.Screen.Of(World).Height * ButtonFocus.LineShare;
        stops.Sort((a, b) => ButtonFocus.ReadingOrder(a.At, b.At, line));
        var at = stops.FindIndex(stop => (FocusedButton is not null && stop.Button == FocusedButton) || (FocusedWardrobe is not null && stop.Wardrobe == FocusedWardrobe));
        var next = at < 0 ? (way > 0 ? 0 : stops.Count - 1) : (at + way + stops.Count) % stops.Count;
        FocusedButton = stops[next].Button;
        FocusedWardrobe = stops[next].Wardrobe;
    }

    private void PressButton(UGUIEvent button) => ButtonFocus.Press(World, touch!, button);

    private static Engine.Cameras.Camera? Camera(GameManager manager) => manager.camera ?? manager.levelController?.camera;

    private void Draw(GameManager manager)
    {
        if (!keysInUse)
        {
            overlay!.HideAll();
            return;
        }

        RectangleF? ring = null;
        if (FocusedButton is { } button && ButtonFocus.CanPress(World, button))
        {
            ring = button.GetComponent<UiRect>()!.ScreenRect;
        }
        else if (FocusedWardrobe is { } wardrobe && manager.levelController is { state: LevelState.Idle } && Camera(manager) is { } camera)
        {
            ring = WardrobeBox(wardrobe, camera);
        }
        else if (cursor.Open is not null && !InCells && FocusedBasket is { IsDestroyed: false } basket)
        {
            ring = CardBox(manager, basket);
        }

        if (ring is { } box)
        {
            overlay!.ShowRing(box);
        }
        else
        {
            overlay!.Ring.Hide();
        }

        if (InCells && cursor.Current is { } spot && Camera(manager) is { } eye && CellCursor.Bounds(spot, eye) is { } cell)
        {
            overlay.Cursor.Show(cell);
        }
        else
        {
            overlay.Cursor.Hide();
        }

        overlay.ShowLegend(LegendFor(manager));
    }
}
