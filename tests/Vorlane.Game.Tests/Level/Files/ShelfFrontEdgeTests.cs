using System.Numerics;
using Vorlane.Game.Level;
using Vorlane.Game.Tests.Flow.Keys;

namespace Vorlane.Game.Tests.Level.Files;

/// <summary>The front edge of a shelf's floor board is the shelf's front as the player sees it.</summary>
public sealed class ShelfFrontEdgeTests
{
    [Fact]
    public void A_drag_along_the_front_edge_of_level_2s_middle_shelf_lays_items_in_its_front_row()
    {
        using var level = new ShippedLevel(2);
        var shelf = (StackedWardrobe)level.Controller.wardrobes[1];
        level.Open(shelf);
        level.Controller.SetCurSelect(level.Controller.basketController!.baskets.First(b => shelf.containsItem.Contains(b.type)));
        level.Scene.Step();

        // Down the middle of the screen, the first point below the opening where the floor board's front shows.
        var events = level.Finger.EventSystem;
        var y = Enumerable.Range(500, 400).First(y => events.Raycast(new Vector2(270f, y)) is { IsValid: true } hit
            && hit.SceneObject == shelf.touchColliderDown!.SceneObject && hit.WorldNormal.Z < -0.9f);
        var finger = level.Finger;
        finger.Press(new Vector2(120f, y + 2f));
        for (var x = 124f; x <= 420f; x += 4f)
        {
            finger.MoveTo(new Vector2(x, y + 2f));
            level.Scene.Step();
        }

        finger.Release();
        level.Scene.RunFor(0.5);
        // Side by side along the front row, not piled on the first one while the finger is still over it.
        Assert.True(shelf.items.Count >= 2, $"{shelf.items.Count} items laid");
        var laid = string.Join("; ", shelf.items.Select(item => string.Join(" ", item.placedCubes.Select(cube => $"({cube.x},{cube.y},{cube.z})"))));
        Assert.All(shelf.items, item => Assert.True(item.placedCubes.Any(cube => cube.z == 0 && cube.y == 0), laid));
    }
}
