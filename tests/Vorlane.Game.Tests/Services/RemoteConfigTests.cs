/*
 * Checks how RemoteConfig finds a value: first an override in the player's store, then the
 * defaults read from store/remoteconfig.plist, and null if neither has it. RemoteConfig is static
 * and works on the world that ShellWorld sets up, so each test builds its shell before the first
 * lookup. The tests on broken and missing files also need the content folder changed before that,
 * because the shell is given its path when it is built. Log lines are checked as well, since they
 * show which source answered.
 */
using Vorlane.Engine.Logging;
using Vorlane.Game.Services;
using Vorlane.Game.Tests.Shell;

namespace Vorlane.Game.Tests.Services;

public sealed class RemoteConfigTests
{
    [Fact]
    public void TheShippedDefaultsAreReadAndAnOverrideWinsUntilItIsDeleted()
    {
        var shell = new ShellWorld();

        // The lookups below work although nothing has been initialised: the defaults do not depend
        // on it.
        Assert.False(RemoteConfig.IsInited());
        Assert.Equal("1091", RemoteConfig.GetRemoteConfigValue("confversion"));
        Assert.Equal(3, RemoteConfig.GetRemoteConfigIntValue("rv_cash_multiple"));
        Assert.Equal(1f, RemoteConfig.GetRemoteConfigFloatValue("loading_bar_speed"));

        // Writing straight to the store shows that an override is looked up on each call: the
        // value changes from 1091 to 1092 with no reload.
        shell.World.Store.SetString("rmtcfg_confversion", "1092");
        Assert.Equal("1092", RemoteConfig.GetRemoteConfigValue("confversion"));
        Assert.True(shell.Sink.Contains(LogLevel.Info, "remote value found", "confversion", "1092"));

        shell.World.Store.SetString("rmtcfg_confversion", "");
        Assert.Equal("1091", RemoteConfig.GetRemoteConfigValue("confversion"));
        shell.World.Store.DeleteKey("rmtcfg_confversion");
        Assert.Equal("1091", RemoteConfig.GetRemoteConfigValue("confversion"));
        Assert.True(shell.Sink.Contains(LogLevel.Info, "local value found", "confversion", "1091"));
        Assert.Empty(shell.Errors);
    }

    [Fact]
    public void SetRemoteConfigValueStoresTheOverrideUnderThePrefix()
    {
        var shell = new ShellWorld();
        RemoteConfig.SetRemoteConfigValue("confversion", "1093");

        Assert.Equal("1093", shell.World.Store.GetString("rmtcfg_confversion"));
        Assert.Equal(1093, RemoteConfig.GetRemoteConfigIntValue("confversion"));
    }

    [Fact]
    public void UnknownAndUnparsableValuesGiveNullOrZeroWithoutThrowing()
    {
        var shell = new ShellWorld();
        Assert.Null(RemoteConfig.GetRemoteConfigValue("nothing"));
        Assert.Equal(0, RemoteConfig.GetRemoteConfigIntValue("nothing"));
        Assert.Equal(0f, RemoteConfig.GetRemoteConfigFloatValue("nothing"));
        // An unknown key is logged as information only, whereas a value that is present but is not
        // a number is logged below as an error naming both the text and the key. The integer
        // getter returns 0 either way, so a caller can't tell these cases from a real 0.
        Assert.True(shell.Sink.Contains(LogLevel.Info, "no value found", "nothing"));

        RemoteConfig.SetRemoteConfigValue("word", "many");
        Assert.Equal(0, RemoteConfig.GetRemoteConfigIntValue("word"));
        Assert.True(shell.Sink.Contains(LogLevel.Error, "\"many\"", "word"));
    }

    /// <summary>
    /// Each row holds the file text, a part of the expected error and the identifiers that survive.
    /// Reading stops at the first bad entry and keeps what came before it: with a=1, b=2, a=3, c=4
    /// the repeated a ends the reading, so a stays 1 and c is never reached. Elements are counted
    /// from 1, so the loose string after one dictionary is element 2.
    /// </summary>
    public static TheoryData<string, string, string[]> BrokenLists => new()
    {
        { "<plist><array><dict><key>ConfigId</key><string>a</string></array></plist>", "is not a valid property list", [] },
        { "<plist><dict/></plist>", "must hold an array of dictionaries, not a dictionary", [] },
        { Entries(("a", "1"), ("b", "2"), ("a", "3"), ("c", "4")), "the identifier \"a\" repeats", ["a", "b"] },
        { Entries(("a", "1")).Replace("</array>", "<string>loose</string></array>", StringComparison.Ordinal), "element 2 of store/remoteconfig.plist", ["a"] },
    };

    [Theory]
    [MemberData(nameof(BrokenLists))]
    public void ABrokenListIsOneClearErrorAndTheGameBootsOn(string plist, string problem, string[] kept)
    {
        // The broken text goes into a copy of the content, which leaves the shipped file intact
        // for other tests.
        using var content = ContentFolder.Copy();
        File.WriteAllText(content.File("store/remoteconfig.plist"), plist);
        var shell = new ShellWorld(contentRoot: content.Path);
        shell.Launch();

        Assert.Equal(kept.Length > 0 ? "1" : null, RemoteConfig.GetRemoteConfigValue("a"));
        Assert.Null(RemoteConfig.GetRemoteConfigValue("c"));
        var error = Assert.Single(shell.Errors);
        Assert.Contains(problem, error, StringComparison.Ordinal);

        Assert.True(shell.Host.RunUntil(() => shell.World.Scenes.ActiveScene == "GameScene", maxFrames: 600));
        // Counted again after the boot has reached the game scene, so the bad file must not be
        // reported a second time on the way.
        Assert.Single(shell.Errors);
    }

    [Fact]
    public void AMissingDefaultsFileIsReportedAndLeavesNoDefaults()
    {
        using var content = ContentFolder.Copy();
        var file = content.File("store/remoteconfig.plist");
        File.Delete(file);
        var shell = new ShellWorld(contentRoot: content.Path);

        Assert.Null(RemoteConfig.GetRemoteConfigValue("confversion"));
        // Each log line has a prefix ending in a bracket and a space. Cutting two characters past
        // the first bracket leaves the message, which must match in full.
        Assert.Equal(["base: File not exist at: " + file], shell.Errors.Select(line => line[(line.IndexOf(']', StringComparison.Ordinal) + 2)..]));
    }

    /// <summary>
    /// Identifiers and values go into the XML unescaped, so they must not contain markup
    /// characters.
    /// </summary>
    private static string Entries(params (string Id, string Value)[] entries) =>
        "<plist><array>" + string.Concat(entries.Select(e => $"<dict><key>ConfigId</key><string>{e.Id}</string><key>DefaultValue</key><string>{e.Value}</string></dict>")) + "</array></plist>";
}
