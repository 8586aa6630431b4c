namespace Vorlane.Game.Sound;

/// <summary>The older built-in sound table, used by the button clicks; its rows are fixed here.</summary>
public sealed class SoundTemplate
{
    private static Dictionary<string, SoundTemplate> Rows => Run.Rows;
    private static bool built
    {
        get => Run.built;
        set => Run.built = value;
    }

    public string key = "";
    public string MutexSoundID = "";
    public string MutexAndStopSoundID = "";

    /// <summary>Clip names under "Audio/", separated by ':'.</summary>
    public string Name = "";
    public float Delay;
    public bool IsLoop;
    public float Volume = 1f;

    /// <summary>The row whose key is the parts, turned to text and joined by ':', or null.</summary>
    public static SoundTemplate? Tem(params object[] keys)
    {
        var key = string.Join(':', keys.Select(static part => Convert.ToString(part, System.Globalization.CultureInfo.InvariantCulture)));
        return Dic().TryGetValue(key, out var row) ? row : null;
    }

    public static Dictionary<string, SoundTemplate> Dic()
    {
        if (!built)
        {
            built = true;
            Add(new SoundTemplate { key = SoundKeys.Button, Name = "button", Delay = 0f, IsLoop = false, Volume = 1f });
        }

        return Rows;
    }

    private static void Add(SoundTemplate row) => Rows[row.key] = row;

    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public readonly Dictionary<string, SoundTemplate> Rows = new(StringComparer.Ordinal);

        public bool built;
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
