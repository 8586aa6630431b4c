using Vorlane.Engine.Core;

namespace Vorlane.Game.Shell;

/// <summary>The start scene's one component: brings up the resource manager, then opens the application scene.</summary>
public sealed class InitApplication : Behaviour
{
    private bool opened;

    protected override void OnEnable()
    {
        if (opened)
        {
            return;
        }

        opened = true;
        ResourceManager.Instance.Init(null);
        World.Scenes.Load(SceneNames.Application);
    }
}
