using System.Globalization;
using System.Text;
using Vorlane.Engine.Core;
using Vorlane.Engine.Logging;

namespace Vorlane.Game.Level;

public sealed partial class LevelController
{
    /// <summary>Area index → how that wardrobe was played.</summary>
    public Dictionary<int, WardrobePlayingData> playingDatas = new();

    /// <summary>The current visit.</summary>
    public TimeRecord playingTime = new();

    /// <summary>The time the app spent in the background during the current visit.</summary>
    public TimeRecord backTime = new();

    /// <summary>The end of a visit: its whole seconds (background time left out) and the group's fill rate go into the area's record.</summary>
    public void RecordPlayingData()
    {
        if (curWardrobe is null)
        {
            return;
        }

        if (!playingDatas.TryGetValue(curWardrobe.areaIndex, out var record))
        {
            World.Current.Log.For("level").Error("No areaIndex!");
        }
        else
        {
            var visit = record.playTimes;
            record.playTimes++;
            var seconds = Math.Ceiling(playingTime.GetTime() - backTime.totalSeconds);
            switch (visit)
            {
                case 0:
                    record.first = seconds;
                    break;
                case 1:
                    record.second = seconds;
                    break;
                case 2:
                    record.third = seconds;
                    break;
                default:
                    World.Current.Log.For("level").Error("Playing times is out of counting range!");
                    break;
            }

            record.fillRate = GroupFillRate(curWardrobe);
        }

        curWardrobe.StopAnim();
        curWardrobe = null;
    }

    public string GetFirstPlayTime() => Join(record => Text(record.first));

    public string GetSecondPlayTime() => Join(record => Text(record.second));

    public string GetThirdPlayTime() => Join(record => Text(record.third));

    public string GetFillRate() => Join(record => record.fillRate.ToString(CultureInfo.InvariantCulture));

    public string GetPlayTimes() => playingDatas.Values.Sum(record => record.playTimes).ToString(CultureInfo.InvariantCulture);

    /// <summary>The fill rate cut to two decimals; for a group, the cut sum shared out over its wardrobes.</summary>
    private static float GroupFillRate(WardrobeBase wardrobe)
    {
        if (wardrobe.relatedWardrobe.Count == 0)
        {
            return MathF.Floor(wardrobe.GetFillRate() * 100f) / 100f;
        }

        var sum = wardrobe.GetFillRate() + wardrobe.relatedWardrobe.Sum(related => related.GetFillRate());
        return MathF.Floor(sum * 100f) / 100f / (wardrobe.relatedWardrobe.Count + 1);
    }

    /// <summary>Areas 1 to the number of records, comma-separated; an area without a record reads 0.</summary>
    private static string Text(double value) => value.ToString(CultureInfo.InvariantCulture);

    private string Join(Func<WardrobePlayingData, string> value)
    {
        var text = new StringBuilder();
        for (var area = 1; area <= playingDatas.Count; area++)
        {
            if (area > 1)
            {
                text.Append(',');
            }

            text.Append(playingDatas.TryGetValue(area, out var record) ? value(record) : "0");
        }

        return text.ToString();
    }
}
