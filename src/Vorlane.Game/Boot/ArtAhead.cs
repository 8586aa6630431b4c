using Vorlane.Game.Flow.Art;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Boot;

/// <summary>
/// Paints the game's pictures on a worker as the game starts, the first frame's first, so the frames
/// that show them only copy what is ready. Every picture is painted once per process anyway (a frame that
/// needs one before the worker got to it paints it itself, or waits for the worker's copy); this changes
/// only when and where the painting happens.
/// </summary>
public static class ArtAhead
{
    private static int started;

    /// <summary>Starts the worker once per process; later calls do nothing.</summary>
    /// <param name="laterPicturesAfter">
    /// The pictures the first frame does not show wait for it: painting them while the window opens slows
    /// the opening down more than it saves. Null paints everything at once.
    /// </param>
    public static Task Start(Task? laterPicturesAfter = null)
    {
        if (Interlocked.Exchange(ref started, 1) != 0)
            return Task.CompletedTask;
        return Task.Run(async () =>
        {
            LoadingArt.PaintAll();
            // The debug panel is built, hidden, with the application scene in the first frame.
            _ = HudArt.Book.Get(SuccessArt.Panel);
            _ = PanelArt.Book.Get(PanelArt.Close);
            _ = PanelArt.Book.Get(PanelArt.Field);
            if (laterPicturesAfter is not null)
                await laterPicturesAfter.ConfigureAwait(false);
            HudArt.Book.PaintAll();
            PanelArt.Book.PaintAll();
            TaskArt.Book.PaintAll();
            OfferArt.Book.PaintAll();
            FingerArt.Book.PaintAll();
            _ = PulseArt.Sprite;
        });
    }
}
