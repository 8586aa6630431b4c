using Vorlane.Engine.Core;
using Vorlane.Game.Flow.Art;
using Vorlane.Game.Flow.Hud;

namespace Vorlane.Game.Flow;

/// <summary>Installs the level HUD's content: its pictures by path and the templates of the HUD, the success screen, the cash tip and the effects.</summary>
public static class FlowInstaller
{
    public static void Install(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var resources = world.Resources;
        HudArt.Book.Register(resources);
        resources.RegisterTemplate(GameHud.TemplatePath, HudTemplate.Build);
        resources.RegisterTemplate(HudPaths.Finish, SuccessTemplate.Build);
        resources.RegisterTemplate(HudPaths.CashTip, PopupTemplates.CashTip);
        resources.RegisterTemplate(HudPaths.MoneyEffect, w => PopupTemplates.Money(w, second: false));
        resources.RegisterTemplate(HudPaths.MoneyEffect + "2", w => PopupTemplates.Money(w, second: true));
        resources.RegisterTemplate(HudPaths.StandbyEffect, PopupTemplates.Standby);
        LevelWarmUp.Install(world);
        LevelTemplateRelease.Install(world);
    }
}
