/*
 * Keeps background time out of a wardrobe visit: with a wardrobe open outside Idle, a pause starts
 * backTime and a resume records it, and RecordPlayingData subtracts the total. The handlers are
 * attached only while the component is enabled.
 */
namespace Vorlane.Game.Level;

public sealed partial class LevelController
{
    protected override void OnEnable()
    {
        World.Device.Paused += OnAppPaused;
        World.Device.Resumed += OnAppResumed;
    }

    protected override void OnDisable()
    {
        World.Device.Paused -= OnAppPaused;
        World.Device.Resumed -= OnAppResumed;
    }

    /// <summary>Time in the background does not count as playing a wardrobe.</summary>
    private void OnAppPaused()
    {
        if (state != LevelState.Idle && curWardrobe is not null)
        {
            backTime.StartRecord();
        }
    }

    private void OnAppResumed()
    {
        if (state != LevelState.Idle && curWardrobe is not null)
        {
            backTime.RecordTime();
        }
    }
}
