using System.Globalization;
using Vorlane.Engine.Platform;
using Vorlane.Game.Flow.Demo;
using Vorlane.Game.Services.Ads;
using Vorlane.Game.Services.Consent;

namespace Vorlane;

/// <summary>The options a recording keeps (they shape the run but are not input) and how a replay takes them back.</summary>
internal static class RunSettings
{
    public static Dictionary<string, string> Of(GameOptions options) => new(StringComparer.Ordinal)
    {
        ["scene"] = options.Scene ?? "",
        ["ads"] = options.Ads.ToString(),
        ["demo"] = options.Demo ? "true" : "false",
        ["demoLevels"] = options.DemoLevels?.ToString(CultureInfo.InvariantCulture) ?? "",
        ["demoStyle"] = options.DemoStyle.ToString(),
        ["demoOffers"] = options.DemoOffers.ToString(),
        // As this machine places the player, so a replay elsewhere shows the same consent pages.
        ["consentRegion"] = (options.ConsentRegion != ConsentRegion.System ? options.ConsentRegion
            : LocaleCountry.HasDetailedForm(LocaleCountry.Detect(HostEnvironment.Current)) ? ConsentRegion.Eu : ConsentRegion.Other).ToString(),
    };

    /// <summary>The options with the recorded run's seed and settings in place; throws <see cref="FormatException"/> on a value this game does not know.</summary>
    public static GameOptions Apply(GameOptions options, int seed, IReadOnlyDictionary<string, string> settings)
    {
        string Get(string name) => settings.TryGetValue(name, out var value) ? value : "";
        return options with
        {
            Seed = seed,
            Scene = Get("scene") is { Length: > 0 } scene ? scene : null,
            Ads = Parse<AdsMode>(Get("ads"), AdsMode.Ready),
            Demo = Get("demo") == "true",
            DemoLevels = Get("demoLevels") is { Length: > 0 } levels ? int.Parse(levels, NumberStyles.Integer, CultureInfo.InvariantCulture) : null,
            DemoStyle = Parse<DemoStyle>(Get("demoStyle"), DemoStyle.Plan),
            DemoOffers = Parse<DemoOffers>(Get("demoOffers"), DemoOffers.Refuse),
            ConsentRegion = Parse<ConsentRegion>(Get("consentRegion"), ConsentRegion.System),
        };
    }

    private static T Parse<T>(string text, T fallback)
        where T : struct, Enum =>
        text.Length == 0 ? fallback : Enum.TryParse<T>(text, out var value) && Enum.IsDefined(value) ? value : throw new FormatException($"'{text}' is not a {typeof(T).Name}");
}
