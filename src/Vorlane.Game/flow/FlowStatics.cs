namespace Vorlane.Game.Flow;

/// <summary>Puts the process-wide state of the HUD duties back to program start, so tests can begin from nothing.</summary>
internal static class FlowStatics
{
    internal static void ResetAll()
    {
        GameManager.restartClicked = false;
        GameManager.loop = 0;
        FlowOutlets.ResetStatics();
    }
}
