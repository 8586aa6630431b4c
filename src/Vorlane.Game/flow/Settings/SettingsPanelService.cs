using Vorlane.Engine.Core;
using Vorlane.Game.Flow.Popups;

namespace Vorlane.Game.Flow.Settings;

/// <summary>What the gear button asks for: the settings panel under the HUD root.</summary>
internal sealed class SettingsPanelService : ISettingsPanel
{
    public void Open(SceneObject? parent) => SettingsPanel.Show(parent);
}
