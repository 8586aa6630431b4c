using System.Collections;
using Vorlane.Engine.Core;
using Vorlane.Game.Base.Routines;

namespace Vorlane.Game.Shell;

/// <summary>
/// Opens a scene inside the fade's black half; asked while a fade is still running (a quick tap as the screen
/// clears), it waits for that fade instead of being dropped, so the player is never stranded.
/// </summary>
public static class FadedSceneLoad
{
    public static void Load(World world, string scene)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!ScreenFade.isScreenFade)
        {
            ScreenFade.Show(0, _ => world.Scenes.Load(scene), null);
            return;
        }

        RoutineManager.Instance.DoAction(WaitThenLoad(world, scene));
    }

    private static IEnumerator WaitThenLoad(World world, string scene)
    {
        while (ScreenFade.isScreenFade)
        {
            yield return null;
        }

        ScreenFade.Show(0, _ => world.Scenes.Load(scene), null);
    }
}
