using Vorlane.Engine.Core;

namespace Vorlane.Game.Flow.Popups;

/// <summary>The settings panel the gear button opens under the HUD root.</summary>
public interface ISettingsPanel
{
    void Open(SceneObject? parent);
}
