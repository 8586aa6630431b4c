/*
 * Keeps the built-in rows in one dictionary that Dic builds on first use and Tem searches by
 * joined key.
 */
namespace Vorlane.Game.Shell;

/// <summary>The built-in sound rows: the button click every control plays.</summary>
public sealed class SoundTemplate
{
    public const string ButtonKey = "Common:button";

    public string key = string.Empty;
    public string MutexSoundID = string.Empty;
    public string MutexAndStopSoundID = string.Empty;
    public string Name = string.Empty;
    public float Delay;
    public bool IsLoop;
    public float Volume;

    private static Dictionary<string, SoundTemplate>? rows;

    public static bool IsBuilt => rows is not null;

    /// <summary>
    /// An unknown key gives null, yet even a miss builds the rows and turns IsBuilt true.
    /// </summary>
    public static SoundTemplate? Tem(params object[] keys) => Dic().GetValueOrDefault(BuiltInKey.Join(keys));

    /// <summary>
    /// Callers share this instance, so edits show everywhere until a reset. Matching is
    /// case-sensitive: "common:button" finds nothing.
    /// </summary>
    public static Dictionary<string, SoundTemplate> Dic() => rows ??= new Dictionary<string, SoundTemplate>(StringComparer.Ordinal)
    {
        [ButtonKey] = new SoundTemplate { key = ButtonKey, Name = "button", Delay = 0, IsLoop = false, Volume = 1 },
    };

    internal static void ResetStatics() => rows = null;
}
