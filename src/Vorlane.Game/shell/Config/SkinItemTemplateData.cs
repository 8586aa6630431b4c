namespace Vorlane.Game.Shell.Config;

/// <summary>The skins of the item kinds, keyed "{kind}_{skin}".</summary>
public sealed class SkinItemTemplateData : ConfigTable<SkinItemTemplateData, SkinItemTemplate>, IConfigTableAsset
{
    public const string ResourcePath = "Config/SkinItemTemplateData";

    public static string DefaultPath => ResourcePath;
}
