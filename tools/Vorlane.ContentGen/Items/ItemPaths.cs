namespace Vorlane.ContentGen.Items;

/// <summary>Where the item content lives, by resource path.</summary>
public static class ItemPaths
{
    /// <summary>The items table's folder prefix of placed-item templates: the template is this followed by the kind (and "_" and the skin).</summary>
    public const string Item = "Prefabs/Items/";

    /// <summary>The items table's folder prefix of red previews: this, the kind, then "Red" or "Red_" and the skin.</summary>
    public const string Red = "Prefabs/Items/Red/";

    /// <summary>The display room names skinned items here, whatever the table says.</summary>
    public const string Display = "Prefabs/Item/";

    /// <summary>Basket objects of the plain look: this, the kind, "/", the variant number.</summary>
    public const string Basket = "Prefabs/BasketItems/";

    /// <summary>Basket objects of a skin: this, the kind, "_", the skin, "/", the variant number (the skin table's path with "*" filled in).</summary>
    public const string Skin = "Prefabs/Skin/";

    public const string Icon = "UI/Icon/icon_";

    public const string SkinIcon = "UI/Skin/icon_";

    public static string TemplateKey(string kind, int skin) => skin == 0 ? kind : $"{kind}_{skin}";

    public static string RedTemplate(string kind, int skin) => skin == 0 ? $"{Red}{kind}Red" : $"{Red}{kind}Red_{skin}";

    public static string BasketObject(string kind, int skin, int variant) =>
        skin == 0 ? $"{Basket}{kind}/{variant}" : $"{Skin}{kind}_{skin}/{variant}";

    public static string SkinObjectPattern(string kind, int skin) => $"{Skin}{kind}_{skin}/*";
}
