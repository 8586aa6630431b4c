namespace Vorlane.Game.Base;

/// <summary>The sound switches of the settings, stored as texts where "1" means on.</summary>
public static class Voice
{
    public const string voice = "GameSetting_voice";
    public const string music = "GameSetting_music";
    public const string vibrator = "GameSetting_vibrator";
    public const string touchFeedback = "GameSetting_touchFeedback";

    private const string On = "1";

    /// <summary>Reads a stored text by key, answering the given default when there is none; the profile by default.</summary>
    public static Func<string, string, string> ReadSetting
    {
        get => Run.ReadSetting;
        set => Run.ReadSetting = value;
    }

    public static bool GetVoice() => ReadSetting(voice, On) == On;

    public static bool GetMusic() => ReadSetting(music, On) == On;

    private static string DefaultReader(string key, string fallback) =>
        Vorlane.Engine.Core.World.HasCurrent ? Vorlane.Engine.Core.World.Current.Store.GetString(key, fallback) : fallback;

    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public Func<string, string, string> ReadSetting = DefaultReader;
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
