namespace Vorlane.Game.Shell.Config;

/// <summary>The framework's resource settings; the game carries them but does not read them.</summary>
public sealed class ResourceConfig : ConfigBase<ResourceConfig>
{
    public string ResourceFolder = "GameData";
    public byte[] BuildCodes = [];
}
