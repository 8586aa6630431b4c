namespace Vorlane.Game.Shell.Config;

/// <summary>The wardrobes of the bonus wardrobe levels.</summary>
public sealed class SpecialWardrobeTemplateData : ConfigTable<SpecialWardrobeTemplateData, SpecialWardrobeTemplate>, IConfigTableAsset
{
    public const string ResourcePath = "Config/SpecialWardrobeTemplateData";

    public static string DefaultPath => ResourcePath;
}
