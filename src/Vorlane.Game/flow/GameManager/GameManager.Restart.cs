using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow;

// The restart button: the same level again, in a fresh scene.
public sealed partial class GameManager
{
    /// <summary>Set by a restart; the next level load reports a restart.</summary>
    public static bool restartClicked
    {
        get => Run.restartClicked;
        set => Run.restartClicked = value;
    }

    public void OnRestartClicked(PointerEventData? data, SceneObject? go)
    {
        TouchFeedback();
        PlaySound(ButtonSound);

        // A running task stops counting before the fade, so it can neither end nor write its result meanwhile.
        tasks.Stop();
        levelController?.RecordPlayingData();
        restart?.SetInterrupt(true);
        restartClicked = true;
        Common.LevelEnd();
        var scene = princess ? SceneNames.Princess : special ? SceneNames.Special(specialKey) : SceneNames.Game;
        var world = World;
        ScreenFade.Show(0f, _ => world.Scenes.Load(scene), null);
    }
}
