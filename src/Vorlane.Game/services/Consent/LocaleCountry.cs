using System.Globalization;
using Vorlane.Engine.Platform;

namespace Vorlane.Game.Services.Consent;

/// <summary>The country of the system's locale ("de_DE.UTF-8" gives "DE"), and whether the detailed consent form applies there.</summary>
public static class LocaleCountry
{
    // The country is the region's formatting: LC_ALL overrides everything, then the formats' own variable, then LANG.
    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_TIME", "LC_MONETARY", "LANG"];

    /// <summary>The European Economic Area, the United Kingdom and Switzerland: where the detailed form is shown.</summary>
    private static readonly HashSet<string> DetailedFormCountries = new(StringComparer.OrdinalIgnoreCase)
    {
        "AT", "BE", "BG", "HR", "CY", "CZ", "DK", "EE", "FI", "FR", "DE", "GR", "HU", "IE", "IT", "LV", "LT", "LU",
        "MT", "NL", "PL", "PT", "RO", "SK", "SI", "ES", "SE", "IS", "LI", "NO", "GB", "CH",
    };

    /// <summary>The two-letter country, upper case, or null when the locale names none (C, POSIX, "en").</summary>
    public static string? Detect(HostEnvironment environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        foreach (var variable in LocaleVariables)
        {
            if (environment.GetVariable(variable) is { } locale)
            {
                return FromLocaleName(locale);
            }
        }

        return FromLocaleName(CultureInfo.CurrentCulture.Name);
    }

    /// <summary>The country of a POSIX ("fr_BE.UTF-8@euro") or BCP 47 ("de-AT", "zh-Hant-TW") locale name.</summary>
    public static string? FromLocaleName(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale))
        {
            return null;
        }

        var parts = locale.Split('.', '@')[0].Split('_', '-');
        return parts.Skip(1).FirstOrDefault(part => part.Length == 2 && part.All(char.IsAsciiLetter))?.ToUpperInvariant();
    }

    public static bool HasDetailedForm(string? country) => country is not null && DetailedFormCountries.Contains(country);
}
