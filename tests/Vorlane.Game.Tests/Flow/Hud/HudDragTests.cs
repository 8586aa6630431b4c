/*
 * Plays a finger drag through a shipped level to show that the progress bar does not swallow it.
 * The wardrobe must be open and a matching basket selected before the drag starts, otherwise
 * nothing could be laid. The finger then goes from the bar's centre to a cell's opening, and the
 * wardrobe must hold an item afterwards.
 */
using System.Numerics;
using Vorlane.Engine.UI;
using Vorlane.Game.Level;
using Vorlane.Game.Tests.Flow.Keys;
using Vorlane.Game.Tests.Level.Files;

namespace Vorlane.Game.Tests.Flow.Hud;

/// <summary>A drag meant for a wardrobe reaches it wherever it starts: on the progress bar, or on the room beside it.</summary>
public sealed class HudDragTests
{
    [Fact]
    public void A_drag_from_the_progress_bar_onto_an_empty_cell_lays_an_item()
    {
        using var level = new ShippedLevel(1);
        var wardrobe = level.Controller.wardrobes[0];
        level.Open(wardrobe);
        // The basket's type must be one this wardrobe takes.
        var basket = level.Controller.basketController!.baskets.First(b => wardrobe.containsItem.Contains(b.type));
        level.Controller.SetCurSelect(basket);
        level.Scene.Step();

        var bar = level.Scene.Hud.progressbar!.SceneObject.GetComponentsInChildren<UiRect>().Select(part => part.ScreenRect).Aggregate(System.Drawing.RectangleF.Union);
        var from = new Vector2(bar.X + (bar.Width / 2f), bar.Y + (bar.Height / 2f));
        var to = CellReach.OpeningPoints(level.Manager.camera!, wardrobe, wardrobe.Cube(wardrobe.Nx / 2, 0, 0))[0];
        var finger = level.Finger;
        finger.Press(from);
        // The scene steps after each twentieth of the way, so the game sees a moving finger and
        // not one jump; the last step lands exactly on the cell.
        for (var i = 1; i <= 20; i++)
        {
            finger.MoveTo(Vector2.Lerp(from, to, i / 20f));
            level.Scene.Step();
        }

        finger.Release();
        level.Scene.RunFor(0.5);
        Assert.NotEmpty(wardrobe.items);
    }
}
