using Vorlane.Game.Shell.Config;

namespace Vorlane.Game.Flow;

// The six tables a level needs, reloaded in the order the boot loads them.
public sealed partial class GameManager
{
    public static void LoadTemplate()
    {
        BasketTemplateData.Reload(BasketTemplateData.DefaultPath);
        ItemsStoreTemplateData.Reload(ItemsStoreTemplateData.DefaultPath);
        ItemsTemplateData.Reload(ItemsTemplateData.DefaultPath);
        PrincessWardrobeTemplateData.Reload(PrincessWardrobeTemplateData.DefaultPath);
        SkinItemTemplateData.Reload(SkinItemTemplateData.DefaultPath);
        WardrobeTemplateData.Reload(WardrobeTemplateData.DefaultPath);
    }
}
