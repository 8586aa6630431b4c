namespace Vorlane.Game.Shell.Config;

/// <summary>The wardrobes of the normal levels, keyed by level and wardrobe ("level12_3").</summary>
public sealed class WardrobeTemplateData : ConfigTable<WardrobeTemplateData, WardrobeTemplate>, IConfigTableAsset
{
    public const string ResourcePath = "Config/WardrobeTemplateData";

    public static string DefaultPath => ResourcePath;
}
