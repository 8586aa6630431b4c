using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.Logging;
using Vorlane.Game.Services.Ads;
using Vorlane.Game.Shell.Config;

namespace Vorlane.Game.Shell;

/// <summary>Game-wide state: the experiment version, whether a level is played, device and language queries.</summary>
public static partial class Common
{
    /// <summary>The experiment version when the program starts; the boot settles it.</summary>
    public const int StartConfVersion = 1090;

    /// <summary>The experiment version of this run; not persisted.</summary>
    public static int confVersion
    {
        get => Run.confVersion;
        set => Run.confVersion = value;
    }

    public static GameState gameState
    {
        get => Run.gameState;
        set => Run.gameState = value;
    }

    public static bool IsAGroup() => confVersion is 1090 or 1093;

    public static bool IsBGroup() => confVersion == 1091;

    public static bool IsCGroup() => confVersion == 1092;

    public static void LevelStart() => gameState = GameState.InTheGame;

    public static void LevelEnd() => gameState = GameState.OutTheGame;

    public static bool InTheGame() => gameState == GameState.InTheGame;

    public static bool IsIPad() => World.Current.Device.DeviceModel.StartsWith("iPad", StringComparison.Ordinal);

    /// <summary>A screen narrower than 9:16.</summary>
    public static bool IsNotchDevice()
    {
        var screen = Screen.Of(World.Current);
        return (float)screen.Width / screen.Height < 0.5625f;
    }

    public static bool IsEu() => World.Current.Services.Get<IConsentRules>("the consent check")?.FormApplies ?? false;

    public static bool IsAdsSdkInitialized() => AdsSdk.Current.IsInitialized;

    /// <summary>This build is never the Chinese edition.</summary>
    public static bool IsChinese() => false;

    /// <summary>This build is never a store-review edition.</summary>
    public static bool IsAuditPackage() => false;

    public static string GetDeviceUID() => World.Current.Device.UniqueIdentifier;

    /// <summary>Asks for the store review the first time only, across restarts; true when it asked.</summary>
    public static bool ShowFirstTimeRate()
    {
        var store = World.Current.Store;
        if (store.GetInt(ProfileKeys.FirstRateShow) != 0)
        {
            return false;
        }

        if (World.Current.Services.Get<IStoreReview>("the first-time rate") is { } review)
        {
            review.RequestReview();
        }
        else
        {
            World.Current.Log.For("shell").Info("store review requested (no review prompt is installed in this world)");
        }

        store.SetInt(ProfileKeys.FirstRateShow, 1);
        store.Flush();
        return true;
    }

    /// <summary>Called once at boot with the lower-case UI language name.</summary>
    public static void Reset(string language)
    {
        if (language == UiLanguages.ChineseKey)
        {
            DESCRIPTION_NAME = BuildSettings.Instance.ChineseDisplayName;
        }
    }
}
