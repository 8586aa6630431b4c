/*
 * Checks the static helpers of Common, GameSetting and ProfileKeys, along with SettingReader's
 * language, against a fresh ShellWorld. These helpers take no world argument, so a test first
 * constructs a ShellWorld, even one it discards, and then changes language, strings, version or
 * services. Tests about saved data open a PersistentStore on a temporary folder and open that
 * folder again, which stands for a restart of the program.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Storage;
using Vorlane.Engine.UI;
using Vorlane.Game.Shell;
using Vorlane.Game.Shell.Config;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Shell;

public sealed class CommonTests
{
    /// <summary>
    /// An empty cell falls back to English: the row has no traditional Chinese or Japanese text,
    /// and traditional Chinese does not borrow the simplified column.
    /// </summary>
    [Theory]
    [InlineData(UiLanguage.English, "english text")]
    [InlineData(UiLanguage.German, "deutscher Text")]
    [InlineData(UiLanguage.ChineseTraditional, "english text")]
    [InlineData(UiLanguage.Chinese, "中文")]
    [InlineData(UiLanguage.Japanese, "english text")]
    public void GetStringPicksTheLanguageColumnAndFallsBackToTheEnglishCell(UiLanguage language, string expected)
    {
        _ = new ShellWorld();
        // The row goes in after the world is built and is read through the same dictionary that
        // GetString searches.
        StringsTemplate.Dic()["@greeting"] = new StringsTemplate { key = "@greeting", text_en = "english text", text_de = "deutscher Text", text_zh = "中文" };
        SettingReader.Setting.Language = language;

        Assert.Equal(expected, Common.GetString("@greeting"));
    }

    [Fact]
    public void GetStringOfABuiltInRowAndOfAMissingOne()
    {
        _ = new ShellWorld();
        SettingReader.Setting.Language = UiLanguage.German;

        Assert.Equal("Hey mate!😄 Come have some fun now!😄", Common.GetString("thirdday"));
        // A missing row gives an empty string, not null and not the key itself.
        Assert.Equal(string.Empty, Common.GetString("no-such-row"));
    }

    [Fact]
    public void ShowFirstTimeRateAsksOnceAcrossARestartOfTheProgram()
    {
        using var data = new TemporaryFolder();
        var reviews = 0;

        var first = new ShellWorld(PersistentStore.Open(data.Path));
        World.Current.Services.Register<IStoreReview>(new StandInReview(() => reviews++));
        Assert.True(Common.ShowFirstTimeRate());
        // The first call asks and returns true; the second finds the request already recorded and
        // returns false.
        Assert.False(Common.ShowFirstTimeRate());
        // A clean store means the record has already been written out, which the restart below
        // depends on.
        Assert.False(first.World.Store.IsDirty);

        // A new process: a fresh world and a store read back from the data folder.
        _ = new ShellWorld(PersistentStore.Open(data.Path));
        World.Current.Services.Register<IStoreReview>(new StandInReview(() => reviews++));
        Assert.False(Common.ShowFirstTimeRate());
        Assert.Equal(1, reviews);
    }

    [Fact]
    public void AFreshProfileReadsTheDefaultsOfTheKeyTable()
    {
        // Nothing has been stored, so each read returns the default passed with it: level 1 and 10
        // revokes come from ProfileKeys, the others are given here.
        _ = new ShellWorld();

        Assert.Equal(1, GameSetting.GetConfig_Int(ProfileKeys.PlayerLevel, ProfileKeys.DefaultLevel));
        Assert.Equal(0, GameSetting.GetConfig_Int(ProfileKeys.PlayerLoop, 0));
        Assert.Equal(0, GameSetting.GetConfig_Int(ProfileKeys.PlayerCash, 0));
        Assert.Equal(10, GameSetting.GetConfig_Int(ProfileKeys.RevokeCount, ProfileKeys.DefaultRevokeCount));
        Assert.Equal("1", GameSetting.GetConfig(ProfileKeys.Voice, "1"));
        // The helpers build key names from a prefix and an index or name. Saved values are found
        // by these exact strings, so a changed format would no longer find them.
        Assert.Equal("WardrobeTask_7", ProfileKeys.WardrobeTask(7));
        Assert.Equal("Player_SpecialLevel_3", ProfileKeys.SpecialLevel(3));
        Assert.Equal("Dress_2", ProfileKeys.SkinOwned("Dress", 2));
        Assert.Equal("rmtcfg_confversion", ProfileKeys.RemoteConfig("confversion"));
    }

    [Fact]
    public void GameSettingWritesAreFlushedToTheDataFolderAtOnce()
    {
        using var data = new TemporaryFolder();
        _ = new ShellWorld(PersistentStore.Open(data.Path));
        // The three calls cover the int, string and float forms of SetConfig.
        GameSetting.SetConfig(ProfileKeys.PlayerCash, 250);
        GameSetting.SetConfig(ProfileKeys.InstallDay, "2025-01-01");
        GameSetting.SetConfig("volume", 0.5f);

        // The folder is opened a second time with no save call in between, so the values can only
        // come from what SetConfig itself wrote to disk.
        var reopened = PersistentStore.Open(data.Path);
        Assert.Equal(250, reopened.GetInt(ProfileKeys.PlayerCash));
        Assert.Equal("2025-01-01", reopened.GetString(ProfileKeys.InstallDay));
        Assert.Equal(0.5f, reopened.GetFloat("volume"));
    }

    /// <summary>
    /// Group A holds both 1090 and 1093, but the pattern does not repeat from there: 1094 belongs
    /// to no group, so membership cannot be computed as a remainder of three.
    /// </summary>
    [Theory]
    [InlineData(1090, true, false, false)]
    [InlineData(1091, false, true, false)]
    [InlineData(1092, false, false, true)]
    [InlineData(1093, true, false, false)]
    [InlineData(1094, false, false, false)]
    public void TheExperimentVersionNamesTheGroup(int version, bool a, bool b, bool c)
    {
        _ = new ShellWorld();
        Common.confVersion = version;
        Assert.Equal((a, b, c), (Common.IsAGroup(), Common.IsBGroup(), Common.IsCGroup()));
    }

    /// <summary>
    /// The height to width ratios are about 1.78 for 1080x1920, 2.0 for 1080x2160 and 1.33 for
    /// 1536x2048; among the PC cases only the 2.0 screen counts as notched.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, "PC", false, false)]
    [InlineData(1080, 2160, "PC", true, false)]
    [InlineData(1536, 2048, "iPad13,1", false, true)]
    public void DeviceShapeQueries(int width, int height, string model, bool notch, bool iPad)
    {
        var shell = new ShellWorld();
        Vorlane.Engine.Cameras.Screen.Of(shell.World).SetSize(width, height);
        shell.Device.DeviceModel = model;

        Assert.Equal(notch, Common.IsNotchDevice());
        Assert.Equal(iPad, Common.IsIPad());
    }

    [Fact]
    public void TheGameStateFollowsLevelStartAndEnd()
    {
        _ = new ShellWorld();
        // A fresh world already counts as in the game, before LevelStart has been called.
        Assert.True(Common.InTheGame());
        Common.LevelEnd();
        Assert.Equal(GameState.OutTheGame, Common.gameState);
        Common.LevelStart();
        Assert.True(Common.InTheGame());
    }

    [Fact]
    public void IdentityStringsComeFromTheBuildSettingsAndKeepTheNameTheyWereBuiltWith()
    {
        _ = new ShellWorld();
        var settings = BuildSettings.Instance;
        // The long store address and the rating address are both assembled from the build
        // settings, so the expected value is built the same way instead of being written out.
        var page = settings.StorePageAddress + "?id=" + settings.PackageName;

        Assert.Equal("Vorlane", Common.DESCRIPTION_NAME);
        Assert.Equal("market://details?id=" + settings.PackageName, Common.THIS_APP_STORE_URL);
        Assert.Equal(page, Common.THIS_APP_STORE_URL_LONG);
        Assert.Equal(page, Common.RATE_URL);
        Assert.Equal(settings.SupportEmail + "|Feedback about Vorlane!(Android) V", Common.EMAIL_FEEDBACK);
        // The share text is one string with | between its fields. Splitting it must give four: an
        // empty one, the subject, the body and another empty one, so a | inside the text would
        // shift them.
        Assert.Equal(["", "Vorlane!", "Look at the best app for you!\n\nIt's the funnest game.\n\nHere is a link to Vorlane in the App Store: " + page, ""], Common.EMAIL_SHARE.Split('|'));
        Assert.Equal(86, settings.AdsSdkKey.Length);
        Assert.Matches("^[A-Za-z0-9_-]{86}$", settings.AdsSdkKey);
        Assert.Equal(10, settings.AdsSdkEifc.Length);

        // Resetting to Chinese changes the display name, while the feedback subject keeps the name
        // Vorlane.
        Common.Reset("chinese");
        Assert.Equal(settings.ChineseDisplayName, Common.DESCRIPTION_NAME);
        Assert.Contains("Feedback about Vorlane!", Common.EMAIL_FEEDBACK, StringComparison.Ordinal);
    }

    [Fact]
    public void InstantiateDumpLocalisesEveryAtNamedTextAndKeepsThePlacement()
    {
        var shell = new ShellWorld();
        StringsTemplate.Dic()["@title"] = new StringsTemplate { key = "@title", text_en = "Well done!", text_fr = "Bravo !" };
        SettingReader.Setting.Language = UiLanguage.French;
        // The template holds one child for each case: an inactive text whose @ name has a row, a
        // text without the @ prefix, and an @ name with no row.
        shell.World.Resources.RegisterTemplate("Prefabs/Popup", static w =>
        {
            var popup = new SceneObject(w, "Popup");
            popup.Transform.LocalPosition = new Vector3(0, 50, 0);
            var hidden = new SceneObject(w, "@title");
            hidden.Transform.SetParent(popup.Transform, keepWorld: false);
            hidden.AddComponent<Text>().Value = "placeholder";
            hidden.SetActive(false);
            var plain = new SceneObject(w, "caption");
            plain.Transform.SetParent(popup.Transform, keepWorld: false);
            plain.AddComponent<Text>().Value = "left alone";
            var unknown = new SceneObject(w, "@missing");
            unknown.Transform.SetParent(popup.Transform, keepWorld: false);
            unknown.AddComponent<Text>().Value = "placeholder";
            return popup;
        });
        var parent = new SceneObject(shell.World, "ui");

        var copy = Common.InstantiateDump("Prefabs/Popup", parent)!;

        Assert.Same(parent.Transform, copy.Transform.Parent);
        // The popup keeps its own local offset under the new parent instead of being moved to the
        // parent's origin.
        Assert.Equal(new Vector3(0, 50, 0), copy.Transform.LocalPosition);
        var texts = copy.GetComponentsInChildren<Text>(includeInactive: true).ToDictionary(t => t.Name, t => t.Value);
        Assert.Equal("Bravo !", texts["@title"]);
        Assert.Equal("left alone", texts["caption"]);
        // An @ name without a row has its placeholder replaced by an empty string, in line with
        // GetString for a missing key.
        Assert.Equal(string.Empty, texts["@missing"]);
        Assert.Null(Common.InstantiateDump("Prefabs/Nothing", parent));
    }
}
