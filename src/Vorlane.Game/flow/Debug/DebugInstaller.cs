using Vorlane.Engine.Core;
using Vorlane.Game.Flow.Art;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow.Debug;

/// <summary>Installs the debug panel: its template, and the panel in each of the game's scenes unless the run has one already.</summary>
public static class DebugInstaller
{
    public static void Install(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        PanelArt.Book.Register(world.Resources);
        world.Resources.RegisterTemplate(DebugPanel.TemplatePath, DebugPanelTemplate.Build);
        world.Scenes.SceneLoaded += scene =>
        {
            if (IsGameScene(scene))
            {
                DebugPanel.Ensure(world);
            }
        };
    }

    private static bool IsGameScene(string scene) =>
        scene is SceneNames.Application or SceneNames.Game or SceneNames.Princess or SceneNames.Gdpr
        || scene.StartsWith(SceneNames.SpecialPrefix, StringComparison.Ordinal);
}
