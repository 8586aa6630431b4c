using Vorlane.Engine.Core;
using Vorlane.Engine.Logging;
using Vorlane.Engine.Platform;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Art;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Services.Consent;

/// <summary>Installs the consent layer: the service, the play scenes' banner hooks, the "GDPR" scene and the banner's template.</summary>
public static class ConsentInstaller
{
    /// <summary>Where the player is for the consent rules (the launcher's --consent-region); read at install.</summary>
    public static ConsentRegion Region
    {
        get => Run.Region;
        set => Run.Region = value;
    }

    /// <summary>The process environment the region is read from; tests give their own.</summary>
    public static HostEnvironment Environment
    {
        get => Run.Environment;
        set => Run.Environment = value;
    }

    public static void Install(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        PanelArt.Book.Register(world.Resources);
        var service = new ConsentService(world, Region, Environment);
        world.Services.Register(service);
        world.Services.Register<IConsentRules>(service);
        world.Services.Register<IConsentFlow>(service);
        world.Services.Register<IConsentLaunch>(service);
        world.Services.Register<IConsentOverlay>(new ConsentOverlay());
        world.Scenes.Register(SceneNames.Gdpr, static w => GdprScene.Build(w));
        world.Resources.RegisterTemplate(TopGdprTips.TemplatePath, GdprTipTemplate.Build);
        world.Log.For("consent").Debug(service.FormApplies ? "the detailed consent form applies" : "the detailed consent form does not apply");
    }

    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public ConsentRegion Region = ConsentRegion.System;
        public HostEnvironment Environment = HostEnvironment.Current;
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
