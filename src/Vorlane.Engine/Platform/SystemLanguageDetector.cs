/*
 * Turns the machine's locale settings into one SystemLanguage value. Detect settles on a single
 * locale name, from the first environment variable that is set, else the UI culture, else the
 * Windows registry, and passes it to FromLocaleName. That method cuts the name down to its
 * language code and looks it up in a fixed table, except for Chinese, where the later parts choose
 * the script. A missing or unlisted name gives Unknown.
 */
using System.Globalization;
using Microsoft.Win32;

namespace Vorlane.Engine.Platform;

/// <summary>Works out the <see cref="SystemLanguage"/> from locale variables, then from the OS culture.</summary>
public static class SystemLanguageDetector
{
    // POSIX precedence for the language of messages.
    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>
    /// The older codes "iw" and "in" map like "he" and "id". Chinese is absent because
    /// FromLocaleName settles it before the lookup.
    /// </summary>
    private static readonly Dictionary<string, SystemLanguage> ByIsoCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["ar"] = SystemLanguage.Arabic,
        ["bg"] = SystemLanguage.Bulgarian,
        ["ca"] = SystemLanguage.Catalan,
        ["cs"] = SystemLanguage.Czech,
        ["da"] = SystemLanguage.Danish,
        ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English,
        ["fi"] = SystemLanguage.Finnish,
        ["fr"] = SystemLanguage.French,
        ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek,
        ["he"] = SystemLanguage.Hebrew,
        ["iw"] = SystemLanguage.Hebrew,
        ["hi"] = SystemLanguage.Hindi,
        ["hu"] = SystemLanguage.Hungarian,
        ["id"] = SystemLanguage.Indonesian,
        ["in"] = SystemLanguage.Indonesian,
        ["it"] = SystemLanguage.Italian,
        ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean,
        ["nb"] = SystemLanguage.Norwegian,
        ["nn"] = SystemLanguage.Norwegian,
        ["no"] = SystemLanguage.Norwegian,
        ["pl"] = SystemLanguage.Polish,
        ["pt"] = SystemLanguage.Portuguese,
        ["ro"] = SystemLanguage.Romanian,
        ["ru"] = SystemLanguage.Russian,
        ["sk"] = SystemLanguage.Slovak,
        ["es"] = SystemLanguage.Spanish,
        ["sv"] = SystemLanguage.Swedish,
        ["th"] = SystemLanguage.Thai,
        ["tr"] = SystemLanguage.Turkish,
        ["uk"] = SystemLanguage.Ukrainian,
        ["vi"] = SystemLanguage.Vietnamese,
    };

    public static SystemLanguage Detect(HostEnvironment environment)
    {
        foreach (var variable in LocaleVariables)
        {
            var locale = environment.GetVariable(variable);
            // The first variable that is set decides alone: with LC_ALL=C and LANG=de_DE the
            // result is Unknown, and LANG is not read.
            if (locale is not null)
                return FromLocaleName(locale);
        }

        // The culture name is empty when the process runs with invariant globalization, as the game does.
        var culture = CultureInfo.CurrentUICulture.Name;
        // The given environment may claim Windows while the process runs elsewhere, as in a test,
        // so the real system is checked too before the registry is touched.
        if (culture.Length == 0 && environment.OperatingSystem == OperatingSystemKind.Windows && System.OperatingSystem.IsWindows())
            culture = WindowsLocaleName() ?? "";
        return FromLocaleName(culture);
    }

    /// <summary>Maps a POSIX ("de_DE.UTF-8") or BCP 47 ("zh-Hant-TW") locale name to a language.</summary>
    public static SystemLanguage FromLocaleName(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale))
            return SystemLanguage.Unknown;

        // Encoding and modifier go first, then the region: "de_DE.UTF-8" becomes "de_DE", then
        // "de".
        var name = locale.Split('.', '@')[0];
        var parts = name.Split('_', '-');
        var language = parts[0];
        if (language.Equals("zh", StringComparison.OrdinalIgnoreCase))
            return IsTraditionalChinese(parts) ? SystemLanguage.ChineseTraditional : SystemLanguage.ChineseSimplified;

        return ByIsoCode.GetValueOrDefault(language, SystemLanguage.Unknown);
    }

    // Windows keeps the user's locale in the registry, not in the environment.
    [System.Runtime.Versioning.SupportedOSPlatform("windows")]
    private static string? WindowsLocaleName()
    {
        using var international = Registry.CurrentUser.OpenSubKey(@"Control Panel\International");
        // A missing key, a missing value or one that is not a string gives null, which Detect
        // turns into Unknown.
        return international?.GetValue("LocaleName") as string;
    }

    /// <summary>
    /// Skips the language code itself: "zh-Hant-TW" is Traditional, while "zh_CN" and plain "zh"
    /// are Simplified.
    /// </summary>
    private static bool IsTraditionalChinese(string[] parts) =>
        parts.Skip(1).Any(part => part.ToUpperInvariant() is "HANT" or "TW" or "HK" or "MO");
}
