using Vorlane.Engine.Core;
using Vorlane.Game.Flow.Popups;

namespace Vorlane.Game.Flow.Hud;

/// <summary>The gear's press in every level scene: a tick, the click and the settings panel over the HUD.</summary>
public static class GearButton
{
    public static void Press(World world, SceneObject? ui)
    {
        ArgumentNullException.ThrowIfNull(world);
        GameManager.TouchFeedback();
        GameManager.PlaySound(HudSounds.Button);
        if (world.Services.Get<ISettingsPanel>("the gear button") is { } settings)
        {
            settings.Open(ui);
        }
        else
        {
            // Only a world without the settings installer (a test's) gets here.
            world.Log.Info("settings: the panel is not built yet");
        }
    }
}
