using Vorlane.Engine.Core;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Items;

// The basket row is drawn by its own camera, which sees only the basket layer: whatever a basket adds must share it.
public sealed partial class ItemBasket
{
    private SceneObject? OnBasketLayer(SceneObject? added)
    {
        if (added is not null)
        {
            Utils.SetLayerInChildren(added, SceneObject.Layer);
        }

        return added;
    }
}
