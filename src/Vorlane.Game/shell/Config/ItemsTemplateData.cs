namespace Vorlane.Game.Shell.Config;

/// <summary>The item kinds, keyed by kind name.</summary>
public sealed class ItemsTemplateData : ConfigTable<ItemsTemplateData, ItemsTemplate>, IConfigTableAsset
{
    public const string ResourcePath = "Config/ItemsTemplateData";

    public static string DefaultPath => ResourcePath;
}
