using Vorlane.Engine.Core;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow;

/// <summary>Registers the "PopupLab" scene: a plain start with <see cref="PopupLab"/> watching for the level scene.</summary>
public static class PopupLabInstaller
{
    public static void Install(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Scenes.Register(PopupLab.SceneName, static w =>
        {
            if (w.GetSystem<PopupLab>() is null)
            {
                var popup = Environment.GetEnvironmentVariable(PopupLab.PopupVariable);
                w.AddSystem(new PopupLab(string.IsNullOrWhiteSpace(popup) ? PopupLab.DefaultPopup : popup.Trim().ToLowerInvariant()));
            }

            new SceneObject(w, "InitApplication").AddComponent<InitApplication>();
        });
    }
}
