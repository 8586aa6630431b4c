/*
 * Registers a JSON reader for each table and settings type, which the loads in ConfigTable and
 * ConfigBase depend on, so Register has to run before the first of them is read.
 */
using Vorlane.Engine.Resources;

namespace Vorlane.Game.Shell.Config;

/// <summary>Lets the resource store read the tables and settings from their JSON files under the content folder.</summary>
internal static class ConfigLoaders
{
    public static void Register(ResourceStore resources)
    {
        BasketTemplateData.RegisterLoader(resources);
        ItemsStoreTemplateData.RegisterLoader(resources);
        ItemsTemplateData.RegisterLoader(resources);
        PrincessWardrobeTemplateData.RegisterLoader(resources);
        SkinItemTemplateData.RegisterLoader(resources);
        SpecialTemplate1Data.RegisterLoader(resources);
        SpecialWardrobeTemplateData.RegisterLoader(resources);
        WardrobeTemplateData.RegisterLoader(resources);
        // These files hold one object each, not a "data" array of keyed records, so they bypass
        // ConfigTableFile.
        resources.RegisterFileLoader(".json", JsonAssetFile.ReadObject<SettingAsset>);
        resources.RegisterFileLoader(".json", JsonAssetFile.ReadObject<BuildSettings>);
        resources.RegisterFileLoader(".json", JsonAssetFile.ReadObject<ResourceConfig>);
    }
}
