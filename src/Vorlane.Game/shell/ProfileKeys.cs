using System.Globalization;

namespace Vorlane.Game.Shell;

/// <summary>
/// Every key the game keeps in the persistent store. The player profile is nothing but these keys;
/// flags hold 0 or 1 and a few switches are stored inverted (1 = off).
/// </summary>
public static class ProfileKeys
{
    /// <summary>Integer, default 1: the level to play next in the main sequence (1-based).</summary>
    public const string PlayerLevel = "Vorlane_PlayerLevel";

    /// <summary>Integer, default 0: how many times the whole level sequence has been played through.</summary>
    public const string PlayerLoop = "Vorlane_PlayerLoop";

    /// <summary>Integer, default 0: the player's cash.</summary>
    public const string PlayerCash = "Vorlane_PlayerCash";

    /// <summary>Flag: the first-levels guidance has been completed.</summary>
    public const string NoviceGuidance = "Vorlane_NoviceGuidance";

    /// <summary>Flag, inverted: 1 = vibration switched off.</summary>
    public const string Vibrate = "Vorlane_Vibrate";

    /// <summary>Integer, default 10: undo charges left.</summary>
    public const string RevokeCount = "Player_RevokeCount";

    /// <summary>Format of the flag "timed task of level {0} was won".</summary>
    public const string WardrobeTaskFormat = "WardrobeTask_{0}";

    /// <summary>Format of the flag "the special level offered at main level {0} has been entered".</summary>
    public const string SpecialLevelFormat = "Player_SpecialLevel_{0}";

    /// <summary>Format of the flag "skin {1} of item kind {0} is owned".</summary>
    public const string SkinOwnedFormat = "{0}_{1}";

    /// <summary>Flag: every skin counts as owned.</summary>
    public const string AllSkinUnlocked = "Player_AllSkin_Unlocked";

    /// <summary>Flag: the lipstick-mode guidance has been shown.</summary>
    public const string LipstickGuide = "Lipstick_Guide";

    /// <summary>Text: the day of the first start.</summary>
    public const string InstallDay = "Player_install_day";

    public const string RetainedDay1 = "Player_retained_day1";

    public const string RetainedDay3 = "Player_retained_day3";

    public const string RetainedDay7 = "Player_retained_day7";

    /// <summary>Flag (flushed): the store review has been requested.</summary>
    public const string FirstRateShow = "first_rate_show";

    /// <summary>Flag (flushed): all audio muted.</summary>
    public const string Sound2DMute = "isSound2DMute";

    /// <summary>Flag (flushed): music muted.</summary>
    public const string Sound2DMuteBackground = "isSound2DMuteBackground";

    /// <summary>Flag (flushed): sound effects muted.</summary>
    public const string Sound2DMuteSoundEffect = "isSound2DMuteSoundEffect";

    /// <summary>Text, default "1": older sound-effect switch; nothing writes it.</summary>
    public const string Voice = "GameSetting_voice";

    /// <summary>Text, default "1": older music switch; nothing writes it.</summary>
    public const string Music = "GameSetting_music";

    /// <summary>Flag: the advertising layer has started once.</summary>
    public const string FirstInstallation = "Player_FirstInstallation";

    /// <summary>Integer: rewarded videos closed so far (stops after the fifteenth-video milestone).</summary>
    public const string WatchRvFrequency = "Player_WatchRvFrequency";

    public const string WatchRewarded1 = "Player_watch_rewarded_1";

    public const string WatchRewarded2 = "Player_watch_rewarded_2";

    public const string WatchRewarded3 = "Player_watch_rewarded_3";

    public const string WatchRewarded5 = "Player_watch_rewarded_5";

    public const string WatchRewarded15 = "Player_watch_rewarded_15";

    /// <summary>Prefix of a stored remote configuration value; an empty text means none is stored.</summary>
    public const string RemoteConfigPrefix = "rmtcfg_";

    /// <summary>Flag: remote configuration values have been stored; nothing writes it.</summary>
    public const string RemoteConfigInited = "rmtcfg_inited";

    /// <summary>Flag: this install took part in the A/B test at installation.</summary>
    public const string AbTestSign = "A_BTEST1.0.0";

    /// <summary>Flag (flushed): the consent pages have been opened at launch.</summary>
    public const string IsEuName = "IsEUName";

    /// <summary>Flag (flushed): the player has finished the consent pages.</summary>
    public const string UserChoose = "UserChoose";

    /// <summary>Flag (flushed), inverted: 1 = analytics consent switched off.</summary>
    public const string Analytics = "ANALYTICS";

    /// <summary>Flag (flushed), inverted: 1 = advertising consent switched off.</summary>
    public const string Advertising = "ADVERTISING";

    /// <summary>Flag: consent was already asked for; nothing writes it.</summary>
    public const string IsCheaked = "IsCheaked";

    public const int DefaultLevel = 1;

    public const int DefaultRevokeCount = 10;

    public static string WardrobeTask(int level) => Format(WardrobeTaskFormat, level);

    public static string SpecialLevel(int mainLevel) => Format(SpecialLevelFormat, mainLevel);

    public static string SkinOwned(string itemKind, int skin) => string.Format(CultureInfo.InvariantCulture, SkinOwnedFormat, itemKind, skin);

    public static string RemoteConfig(string configId) => RemoteConfigPrefix + configId;

    private static string Format(string format, int number) => string.Format(CultureInfo.InvariantCulture, format, number);
}
