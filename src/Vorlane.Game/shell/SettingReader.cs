using Vorlane.Engine.Core;
using Vorlane.Engine.Logging;

namespace Vorlane.Game.Shell;

/// <summary>Finds the settings asset once: "SubGameSettingAsset" when a sub-game ships one, else "SettingAsset".</summary>
public static class SettingReader
{
    public const string SubGameAssetName = "SubGameSettingAsset";

    public const string AssetName = "SettingAsset";

    public const string Folder = "Settings/";

    private static SettingAsset? setting
    {
        get => Run.setting;
        set => Run.setting = value;
    }

    /// <summary>The settings in use for the rest of the run.</summary>
    public static SettingAsset Setting => setting ??= Load();

    private static SettingAsset Load()
    {
        var resources = World.Current.Resources;
        if (resources.TryLoad<SettingAsset>(Folder + SubGameAssetName, out var sub) && sub is not null)
        {
            return sub;
        }

        if (resources.TryLoad<SettingAsset>(Folder + AssetName, out var main) && main is not null)
        {
            return main;
        }

        World.Current.Log.For("shell").Error("Resources 资源目录中无法找到 配置文件 -> " + AssetName);

        // Lookups still need a language; English is the asset's own default.
        return new SettingAsset();
    }

    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public SettingAsset? setting;
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
