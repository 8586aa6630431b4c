using System.Globalization;
using Vorlane.Engine.Core;
using Vorlane.Engine.Logging;
using Vorlane.Game.Flow;
using Vorlane.Game.Shell;
using Vorlane.Game.Shell.Config;

namespace Vorlane.Game.Level;

public partial class WardrobeBase
{
    public const string TaskLockPath = "Prefabs/Wardrobe_Lock";

    /// <summary>The special level whose wardrobes carry neither video locks nor tasks.</summary>
    public const int SpecialLevelWithoutLocks = 3;

    private static readonly string[] PrincessSuffixes = ["_npl", "_pl", "_1080", "_b", "_sp", "_d"];

    /// <summary>
    /// Sets the wardrobe up from its table row. <paramref name="key"/> is the level object's name, "_"
    /// and the wardrobe's 1-based position ("level12_b_3"); each kind of level turns it into its table's key.
    /// </summary>
    public void InitTask(string key, bool princess, bool special)
    {
        World.Current.Log.For("level").Info("task key : " + key);
        WardrobeTemplate? record;
        if (princess)
        {
            record = PrincessWardrobeTemplateData.Instance?.Tem(PrincessKey(key));
        }
        else if (special)
        {
            record = SpecialWardrobeTemplateData.Instance?.Tem(key.Replace("_sp", string.Empty, StringComparison.Ordinal));
            if (record is null)
            {
                return;
            }

            TakeSizes(record);
            if (GameManager.curSpecialLevel == SpecialLevelWithoutLocks)
            {
                return;
            }

            isRv = record.NeedRv;
            if (isRv)
            {
                CreateVideoLock(withMoney: true);
            }

            return;
        }
        else
        {
            World.Current.Log.For("level").Info("WardrobeTemplateData key ---> " + key);
            var parts = key.Split('_');
            if (parts.Length > 1)
            {
                key = parts[0] + "_" + parts[^1];
            }

            World.Current.Log.For("level").Info("WardrobeTemplateData key 222 ---> " + key);
            record = WardrobeTemplateData.Instance?.Tem(key);
            World.Current.Log.For("level").Info("WardrobeTemplateData key ---> " + key + ", data : " + (record?.Index.ToString(CultureInfo.InvariantCulture) ?? "none"));
        }

        if (record is null)
        {
            return;
        }

        TakeSizes(record);
        isRv = record.NeedRv;
        task = record.Task && World.Store.GetInt(ProfileKeys.WardrobeTask(GameManager.level), 0) == 0;
        taskTime = record.TaskTime;
        if (isRv)
        {
            CreateVideoLock(withMoney: true);
        }
        else if (task)
        {
            lockObj = Utils.InstantiateDump(TaskLockPath, SceneObject);
            if (lockObj is not null)
            {
                lockObj.Transform.Position += Transform.Up * record.LockHeight;
            }
        }
    }

    /// <summary>The princess table's key: the name without every occurrence of the first level suffix it contains.</summary>
    public static string PrincessKey(string key)
    {
        foreach (var suffix in PrincessSuffixes)
        {
            if (key.Contains(suffix, StringComparison.Ordinal))
            {
                return key.Replace(suffix, string.Empty, StringComparison.Ordinal);
            }
        }

        return key;
    }

    /// <summary>The wardrobe found its table row, so its sizes are the authored ones.</summary>
    public bool HasTableRow { get; private set; }

    private void TakeSizes(WardrobeTemplate record)
    {
        HasTableRow = true;
        areaIndex = record.Index;
        settings = new WardrobeSettings(record.Length, record.Width, record.Height);
        minSize = new WardrobeSettings(1f, record.IgnoreWidth ? record.Width : 1f, record.IgnoreHeight ? record.Height : 1f);
    }
}
