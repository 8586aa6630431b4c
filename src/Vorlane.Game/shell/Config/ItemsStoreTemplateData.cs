/*
 * Binds the item-store offer records to the shared table base and names the resource path used by
 * default.
 */
namespace Vorlane.Game.Shell.Config;

/// <summary>The item-store offers, keyed "level{0}_{1}".</summary>
public sealed class ItemsStoreTemplateData : ConfigTable<ItemsStoreTemplateData, ItemsStoreTemplate>, IConfigTableAsset
{
    public const string ResourcePath = "Config/ItemsStoreTemplateData";

    public static string DefaultPath => ResourcePath;
}
