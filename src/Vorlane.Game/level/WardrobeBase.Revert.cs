using Vorlane.Game.Items;

namespace Vorlane.Game.Level;

public partial class WardrobeBase
{
    public bool CanRevert() => items.Count > 0;

    /// <summary>An item can go back only from the open group, and only when nothing rests on it.</summary>
    public bool CanRevertItem(ItemBase item)
    {
        var owner = item.wardrobeBase;
        var current = controller?.curWardrobe;
        if (owner is null || current is null || (owner != current && !owner.relatedWardrobe.Contains(current)))
        {
            return false;
        }

        var top = item.GetTopUnitCubes();
        if (top.Count == 0)
        {
            return true;
        }

        var layer = top[0].y;
        if (layer >= owner.Ny - 1)
        {
            return true;
        }

        foreach (var cube in top)
        {
            if (!owner.Cube(cube.x, layer + 1, cube.z).isEmpty)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Destroys the items that have gone back to their baskets; the others keep their order.</summary>
    public void CheckRevertItem() => items.RemoveAll(item => item.CheckRevert());
}
