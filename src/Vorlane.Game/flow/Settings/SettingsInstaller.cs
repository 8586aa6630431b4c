using Vorlane.Engine.Core;
using Vorlane.Game.Flow.Art;
using Vorlane.Game.Flow.Popups;

namespace Vorlane.Game.Flow.Settings;

/// <summary>Installs the settings panel: its pictures, its two templates and the gear button's service.</summary>
public static class SettingsInstaller
{
    public static void Install(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        PanelArt.Book.Register(world.Resources);
        world.Resources.RegisterTemplate(SettingsPanel.TemplatePath, w => SettingsTemplate.Build(w, eu: false));
        world.Resources.RegisterTemplate(SettingsPanel.EuTemplatePath, w => SettingsTemplate.Build(w, eu: true));
        world.Services.Register<ISettingsPanel>(new SettingsPanelService());
    }
}
