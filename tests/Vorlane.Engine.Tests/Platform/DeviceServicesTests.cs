/*
 * Checks the device services: a persistent identifier, pause events and language detection. The
 * identifier tests use temporary folders and compare fresh instances, so that only the file can
 * carry the value across. The language test passes in its own environment, which keeps the
 * machine's real locale out of the result.
 */
using Vorlane.Engine.Platform;
using Vorlane.Engine.Tests.Storage;

namespace Vorlane.Engine.Tests.Platform;

public sealed class DeviceServicesTests
{
    [Fact]
    public void The_unique_identifier_is_made_once_per_data_folder()
    {
        using var folder = new TemporaryFolder();
        using var otherFolder = new TemporaryFolder();

        var first = new DesktopDeviceServices(folder.Path).UniqueIdentifier;
        var second = new DesktopDeviceServices(folder.Path).UniqueIdentifier;
        var elsewhere = new DesktopDeviceServices(otherFolder.Path).UniqueIdentifier;

        Assert.True(Guid.TryParse(first, out _));
        Assert.Equal(first, second);
        // Trim allows for white space around the stored identifier.
        Assert.Equal(first, File.ReadAllText(folder.File(DeviceIdentifier.FileName)).Trim());
        Assert.NotEqual(first, elsewhere);
    }

    [Fact]
    public void A_damaged_identifier_file_is_replaced_by_a_lasting_new_one()
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(folder.File(DeviceIdentifier.FileName), "not a guid");

        var replaced = DeviceIdentifier.LoadOrCreate(folder.Path);

        Assert.True(Guid.TryParse(replaced, out _));
        // A second load returning the same value shows that the replacement was written to disk,
        // not just returned.
        Assert.Equal(replaced, DeviceIdentifier.LoadOrCreate(folder.Path));
    }

    [Fact]
    public void Pause_and_resume_are_raised_once_per_change()
    {
        var device = new TestDeviceServices();
        var events = new List<string>();
        device.Paused += () => events.Add("paused");
        device.Resumed += () => events.Add("resumed");

        device.RaisePause(true);
        // Repeating the current state must raise nothing; only the changes to true and back to
        // false are counted.
        device.RaisePause(true);
        Assert.True(device.IsPaused);
        device.RaisePause(false);
        device.RaisePause(false);

        Assert.Equal(["paused", "resumed"], events);
    }

    /// <summary>
    /// LC_ALL wins over LANG, as the English and French row shows. Chinese is told apart by region
    /// (CN, TW) or by script (Hant), with underscores or hyphens as separators. Norwegian is
    /// recognised from nb, and locales without a match, including C, give Unknown.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", null, SystemLanguage.German)]
    [InlineData("en_US.UTF-8", "fr_FR.UTF-8", SystemLanguage.French)]
    [InlineData("zh_CN.UTF-8", null, SystemLanguage.ChineseSimplified)]
    [InlineData("zh_TW.Big5", null, SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-HK", null, SystemLanguage.ChineseTraditional)]
    [InlineData("pt_BR", null, SystemLanguage.Portuguese)]
    [InlineData("nb_NO.UTF-8", null, SystemLanguage.Norwegian)]
    [InlineData("sr_RS@latin", null, SystemLanguage.Unknown)]
    [InlineData("C", null, SystemLanguage.Unknown)]
    public void The_system_language_comes_from_the_locale(string lang, string? lcAll, SystemLanguage expected)
    {
        var variables = new Dictionary<string, string> { ["LANG"] = lang };
        // A null leaves the variable out altogether, which is how an unset LC_ALL looks.
        if (lcAll is not null)
            variables["LC_ALL"] = lcAll;

        var language = SystemLanguageDetector.Detect(new HostEnvironment(OperatingSystemKind.Linux, "/home/ann", variables));

        Assert.Equal(expected, language);
    }
}
