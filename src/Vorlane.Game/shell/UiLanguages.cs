using Vorlane.Engine.Platform;

namespace Vorlane.Game.Shell;

/// <summary>Turns system languages into UI languages and UI languages into table language keys.</summary>
public static class UiLanguages
{
    public const string EnglishKey = "english";

    public const string ChineseKey = "chinese";

    // Lookups form the key on every call; the names never change, so they are lowered once.
    private static readonly Dictionary<UiLanguage, string> Keys =
        Enum.GetValues<UiLanguage>().ToDictionary(static language => language, static language => language.ToString().ToLowerInvariant());

    /// <summary>The UI language for a system language; simplified Chinese becomes plain Chinese.</summary>
    public static UiLanguage FromSystem(SystemLanguage system) => system == SystemLanguage.ChineseSimplified
        ? UiLanguage.Chinese
        : Enum.TryParse<UiLanguage>(system.ToString(), out var language) ? language : UiLanguage.Unknown;

    /// <summary>The lower-case name of the language ("english", "chinesetraditional", ...).</summary>
    public static string Key(UiLanguage language) => Keys.TryGetValue(language, out var key) ? key : language.ToString().ToLowerInvariant();
}
