using Vorlane.Engine.Core;
using Vorlane.Game.Base;

namespace Vorlane.Game.Services;

/// <summary>Installs the services into a world: their settings, the local rewarded-video network and the offer templates.</summary>
public static class ServicesInstaller
{
    static ServicesInstaller() => BaseStatics.Register(static () => AdsMode = AdsMode.Ready);

    /// <summary>How the rewarded-video network behaves (the launcher's --ads); read at install.</summary>
    public static AdsMode AdsMode { get; set; } = AdsMode.Ready;

    public static void Install(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        ServiceSettings.Current = ServiceSettings.Load(world);
        LocalAdNetwork.Current = new LocalAdNetwork(world, AdsMode);
        RVTipTemplate.Register(world);
    }
}
