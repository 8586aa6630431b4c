using Vorlane.Engine.Core;

namespace Vorlane.Game.Level.Files;

/// <summary>Plays a solver's placement through a built level's own wardrobes: the basket is chosen and the wardrobe touched at the placement's point.</summary>
public static class LevelReplay
{
    /// <summary>Places one object; answers the item made, or null when the wardrobe refused.</summary>
    public static SceneObject? Place(LevelController controller, SolverPlacement placement)
    {
        var baskets = controller.basketController?.baskets;
        if (baskets is null || placement.Basket >= baskets.Count || placement.Wardrobe > controller.wardrobes.Count)
        {
            return null;
        }

        controller.SetCurSelect(baskets[placement.Basket]);
        return controller.wardrobes[placement.Wardrobe - 1].TryToPlaceObj(placement.Place.Touch);
    }
}
