/*
 * Binds basket records to the shared table code and supplies the path Instance loads on first use.
 */
namespace Vorlane.Game.Shell.Config;

/// <summary>The basket task times, keyed "level{0}".</summary>
public sealed class BasketTemplateData : ConfigTable<BasketTemplateData, BasketTemplate>, IConfigTableAsset
{
    public const string ResourcePath = "Config/BasketTemplateData";

    public static string DefaultPath => ResourcePath;
}
