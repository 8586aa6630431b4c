/*
 * Flies the camera back to the overview as a routine, holding the level in MoveCamera during the
 * flight and in Idle afterwards.
 */
using System.Collections;
using Vorlane.Engine.Routines;
using Vorlane.Game.Level;

namespace Vorlane.Game.Flow;

public sealed partial class GameManager
{
    private static readonly WaitSeconds CameraFlight = new(LevelController.CameraSeconds);

    /// <summary>Returns from a wardrobe close-up to the overview, then waits <paramref name="delay"/> seconds and runs <paramref name="callBack"/>.</summary>
    public IEnumerator MoveBackCamera(float delay, Action? callBack, bool hideBasket)
    {
        MoveDisplay(true);
        ShowFinish(false);
        ShowRevert(false);
        // Held in a local so that the steps after the waits act on the controller that began the
        // flight.
        var controllerNow = levelController;
        if (controllerNow is not null)
        {
            controllerNow.SetState(LevelState.MoveCamera);
            controllerNow.curWardrobe?.OpenWardrobe(false);
            controllerNow.basketController?.MoveInOutScreen(false, LevelController.CameraSeconds, false);
            var flying = camera ?? controllerNow.camera;
            if (flying is not null)
            {
                CameraMoves.Fly(flying, controllerNow.closeSettings, LevelController.CameraSeconds);
            }
        }

        // Waits even without a controller, so the callback keeps its timing.
        yield return CameraFlight;
        if (controllerNow is not null)
        {
            controllerNow.SetState(LevelState.Idle);
            // With hideBasket the row stays off screen, as when the third star ends the level.
            if (!hideBasket)
            {
                controllerNow.basketController?.MoveInOutScreen(true, 0.5f, false);
            }
        }

        // A delay of 1.5 runs the callback 1.5 seconds after the flight; zero or less adds no
        // wait.
        if (delay > 0f)
        {
            yield return new WaitSeconds(delay);
        }

        callBack?.Invoke();
    }
}
