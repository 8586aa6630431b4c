using Vorlane.Engine.Core;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow;

/// <summary>Notes in the log when the start screen begins to wait for the player's tap and when the tap came.</summary>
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

        var ready = manager.WaitingForTap && !ScreenFade.isScreenFade;
        if (ready && !waiting)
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
}
