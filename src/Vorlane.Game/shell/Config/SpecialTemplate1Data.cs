/*
 * Binds the mannequin-mode variants to the shared table base and names their default resource
 * path.
 */
namespace Vorlane.Game.Shell.Config;

/// <summary>The mannequin-mode variants.</summary>
public sealed class SpecialTemplate1Data : ConfigTable<SpecialTemplate1Data, SpecialTemplate1>, IConfigTableAsset
{
    public const string ResourcePath = "Config/SpecialTemplate1Data";

    public static string DefaultPath => ResourcePath;
}
