/*
 * Checks how a host's locale becomes a country and how that country decides whether the detailed
 * consent form applies. LocaleCountry does the text work, and ConsentService combines its answer
 * with a ConsentRegion option that can overrule it. The locale is passed in through a
 * HostEnvironment built by hand, so the machine's own settings play no part.
 */
using Vorlane.Engine.Platform;
using Vorlane.Game.Services.Consent;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Services.Consent;

public sealed class ConsentRegionTests
{
    /// <summary>
    /// The language part has no say: fr_BE gives BE. Encoding and modifier suffixes are dropped,
    /// and a script subtag is skipped, so zh-Hant-TW gives TW. C and POSIX name no country, and a
    /// null country means no detailed form.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "DE", true)]
    [InlineData("fr_BE.UTF-8@euro", "BE", true)]
    [InlineData("de-AT", "AT", true)]
    [InlineData("en_GB.UTF-8", "GB", true)]
    [InlineData("en_US.UTF-8", "US", false)]
    [InlineData("zh-Hant-TW", "TW", false)]
    [InlineData("C.UTF-8", null, false)]
    [InlineData("POSIX", null, false)]
    [InlineData("", null, false)]
    public void TheLocalesCountryDecidesWhetherTheDetailedFormApplies(string locale, string? country, bool detailed)
    {
        Assert.Equal(country, LocaleCountry.FromLocaleName(locale));
        Assert.Equal(detailed, LocaleCountry.HasDetailedForm(LocaleCountry.FromLocaleName(locale)));
    }

    /// <summary>
    /// Only System reads LANG. Other turns the form off despite a German locale, and Eu turns it on
    /// despite an American one.
    /// </summary>
    [Theory]
    [InlineData(ConsentRegion.System, "de_DE.UTF-8", true)]
    [InlineData(ConsentRegion.System, "en_US.UTF-8", false)]
    [InlineData(ConsentRegion.Other, "de_DE.UTF-8", false)]
    [InlineData(ConsentRegion.Eu, "en_US.UTF-8", true)]
    public void TheRegionOptionOverridesTheSystem(ConsentRegion region, string lang, bool applies)
    {
        using var harness = new GameHarness();
        var environment = new HostEnvironment(OperatingSystemKind.Linux, "/home/player", new Dictionary<string, string> { ["LANG"] = lang });

        Assert.Equal(applies, new ConsentService(harness.World, region, environment).FormApplies);
    }

    [Fact]
    public void LCAllOutranksLang()
    {
        var environment = new HostEnvironment(OperatingSystemKind.Linux, "/home/player", new Dictionary<string, string> { ["LANG"] = "en_US.UTF-8", ["LC_ALL"] = "it_IT.UTF-8" });

        Assert.Equal("IT", LocaleCountry.Detect(environment));
    }
}
