using Vorlane.Game.Shell.Config;

namespace Vorlane.Game.Items;

/// <summary>A shoe box. Its templates are sized from the promotional scenes' item table.</summary>
public sealed class ShoesBox : ItemBase
{
    public const string PromotionItemTable = "Config/AdItemData";

    public override void RefreshCollider()
    {
        ItemsTemplateData.Reload(PromotionItemTable);
        base.RefreshCollider();
    }
}
