using Vorlane.Engine.Core;

namespace Vorlane.Game.Items;

/// <summary>Registers the item gallery, a review scene of every item kind, under its scene name.</summary>
public static class ItemGalleryInstaller
{
    public static void Install(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Scenes.Register(ItemGallery.SceneName, ItemGallery.Build);
    }
}
