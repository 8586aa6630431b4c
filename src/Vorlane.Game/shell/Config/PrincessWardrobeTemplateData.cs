/*
 * Binds the princess wardrobe records to the shared table base and names the resource path used by
 * default.
 */
namespace Vorlane.Game.Shell.Config;

/// <summary>The wardrobes of the princess levels.</summary>
public sealed class PrincessWardrobeTemplateData : ConfigTable<PrincessWardrobeTemplateData, PrincessWardrobeTemplate>, IConfigTableAsset
{
    public const string ResourcePath = "Config/PrincessWardrobeTemplateData";

    public static string DefaultPath => ResourcePath;
}
