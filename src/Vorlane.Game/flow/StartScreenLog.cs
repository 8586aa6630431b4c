using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Engine.UI;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow;

/// <summary>
/// Notes in the log when the start screen begins to wait for the player's tap and when the tap came. It waits
/// only once a tap on it would reach it: a level may open an offer, the review card or the store over it first.
/// </summary>
public sealed class StartScreenLog : Behaviour
{
    public const string WaitingLine = "start screen: waiting for the tap";

    public const string TappedLine = "start screen: tapped, the level begins";

    private bool waiting;
    private bool done;

    protected override void LateUpdate()
    {
        if (done || GetComponent<GameManager>() is not { IsDestroyed: false } manager)
        {
            return;
        }

        if (!waiting && manager.WaitingForTap && !ScreenFade.isScreenFade && TapReachesScreen(manager))
        {
            waiting = true;
            World.Log.Info(WaitingLine);
        }
        else if (waiting && !manager.WaitingForTap)
        {
            done = true;
            World.Log.Info(TappedLine);
        }
    }

    // What a tap in the screen's middle would reach: the screen itself, or a popup standing over it.
    private bool TapReachesScreen(GameManager manager)
    {
        if (manager.tapToStart is not { IsDestroyed: false } tap || tap.GetComponent<UiRect>() is not { } area)
        {
            return false;
        }

        var hit = EventSystem.Install(World).Raycast(area.ScreenCenter).SceneObject;
        return EventSystem.FindHandler<IPointerClickHandler>(hit) == tap.SceneObject;
    }
}
