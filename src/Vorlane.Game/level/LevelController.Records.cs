namespace Vorlane.Game.Level;

public sealed partial class LevelController
{
    /// <summary>Area index → how that wardrobe was played.</summary>
    public Dictionary<int, WardrobePlayingData> playingDatas = new();

    /// <summary>The current visit.</summary>
    public TimeRecord playingTime = new();

    /// <summary>The time the app spent in the background during the current visit.</summary>
    public TimeRecord backTime = new();

    /// <summary>The end of a visit.</summary>
    public void RecordPlayingData()
    {
        if (curWardrobe is null)
        {
            return;
        }

        curWardrobe.StopAnim();
        curWardrobe = null;
    }
}
