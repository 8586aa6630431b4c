using Vorlane.Game.Items;
using Vorlane.Game.Level;
using Vorlane.Game.Level.Files;

namespace Vorlane.Game.Flow.Hint;

/// <summary>
/// The level as the solver sees it, read from the scene: the items in, in the order they went in, the basket picked
/// and the wardrobe open. The row's baskets stand in the level file's order, so a basket's place in the row is its
/// index in the file.
/// </summary>
public sealed record HintState(IReadOnlyList<SolverPlacement> Placed, int? Basket, int? Open)
{
    public static HintState Read(LevelController controller)
    {
        ArgumentNullException.ThrowIfNull(controller);
        var baskets = controller.basketController?.baskets ?? [];
        var placed = PlacedItems(controller).Select(item => new SolverPlacement(
            item.basket is { } basket ? baskets.IndexOf(basket) : -1,
            string.Empty,
            item.type.ToString(),
            controller.wardrobes.IndexOf(item.wardrobeBase!) + 1,
            controller.wardrobes.IndexOf(item.wardrobeBase!) + 1,
            new Footprint(item.placedCubes.Select(cube => new GridCell(cube.x, cube.y, cube.z)).ToList(), default, default))).ToList();
        var picked = controller.curBasket is { } selected && baskets.IndexOf(selected) is var index and >= 0 ? index : (int?)null;
        var open = controller.curWardrobe is { } wardrobeOpen ? controller.wardrobes.IndexOf(wardrobeOpen) + 1 : (int?)null;
        return new HintState(placed, picked, open is > 0 ? open : null);
    }

    /// <summary>The placed items, in order, as the scene holds them (for pointing at one to take back).</summary>
    public static List<ItemBase> PlacedItems(LevelController controller)
    {
        ArgumentNullException.ThrowIfNull(controller);
        return controller.wardrobes.SelectMany(wardrobe => wardrobe.items)
            .Where(item => !item.isRevert && !item.IsDestroyed && item.placedCubes.Count > 0)
            .OrderBy(item => item.placeOrder).ToList();
    }

    /// <summary>Whether the state names only what the level file has: every placed item's basket and wardrobe.</summary>
    public bool Fits(LevelFile level) =>
        Placed.All(p => p.Basket >= 0 && p.Basket < level.Baskets.Count && p.Wardrobe >= 1 && p.Wardrobe <= level.Wardrobes.Count);
}
