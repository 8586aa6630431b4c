namespace Vorlane.Game.Base;

/// <summary>The sound switches of the settings, stored as texts where "1" means on.</summary>
public static class Voice
{
    public const string voice = "GameSetting_voice";
    public const string music = "GameSetting_music";
    public const string vibrator = "GameSetting_vibrator";
    public const string touchFeedback = "GameSetting_touchFeedback";

    private const string On = "1";

    static Voice() => BaseStatics.Register(ResetStatics);

    /// <summary>Reads a stored text by key, answering the given default when there is none; the profile by default.</summary>
    public static Func<string, string, string> ReadSetting { get; set; } = DefaultReader;

    public static bool GetVoice() => ReadSetting(voice, On) == On;

    public static bool GetMusic() => ReadSetting(music, On) == On;

    internal static void ResetStatics() => ReadSetting = DefaultReader;

    private static string DefaultReader(string key, string fallback) =>
        Vorlane.Engine.Core.World.HasCurrent ? Vorlane.Engine.Core.World.Current.Store.GetString(key, fallback) : fallback;
}
