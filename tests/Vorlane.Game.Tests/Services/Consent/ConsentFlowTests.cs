/*
 * Walks through the consent pages, the banner and the consent button, and checks what each leaves
 * in the store. ConsentService.Launch either calls its callback at once or first opens the consent
 * scene, depending on the region and on stored choices. Tests prepare the store before Launch,
 * because that is when it decides. In the Analytics and Advertising keys 1 means refused and 0
 * allowed, the reverse of the switches on the page. Most waits of a second or more give scene
 * changes and the banner time to settle.
 */
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.UI;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Services.Analytics;
using Vorlane.Game.Services.Consent;
using Vorlane.Game.Shell;
using Vorlane.Game.Tests.Flow.Settings;
using Vorlane.Game.Tests.Harness;
using Manager = Vorlane.Game.Flow.GameManager;

namespace Vorlane.Game.Tests.Services.Consent;

public sealed class ConsentFlowTests
{
    [Fact]
    public void AFirstLaunchWhereTheDetailedFormAppliesAsksBeforeTheGameAndTheAnalyticsSinksHonourTheChoice()
    {
        using var folder = new TempFolder();
        using var game = new SettingsWorld(ConsentRegion.Eu);
        AnalyticsSinks.DataFolder = folder.Path;
        var opened = 0;

        // The callback stands for the game opening. It must stay uncalled until the last page is
        // confirmed, hence the repeated checks that the count is still 0.
        Service(game).Launch(() => opened++);
        game.Scene.RunFor(2.5);

        Assert.Equal(SceneNames.Gdpr, game.World.Scenes.ActiveScene);
        var pages = Assert.IsType<Gdpr>(Gdpr.Instance);
        Assert.True(pages.firstPage!.ActiveSelf);
        Assert.Contains("Vorlane", pages.firstPage.Transform.Find("@1001")!.GetComponent<Text>()!.Value, StringComparison.Ordinal);
        Assert.Equal(1, game.World.Store.GetInt(ProfileKeys.IsEuName));
        Assert.Equal(0, opened);

        game.Tap(Button(pages.firstPage, "next"));
        game.Tap(Button(pages.secondPage!, "next"));
        Assert.True(pages.thirdPage!.ActiveSelf);
        // Both switches start on, so a player who changes nothing allows both uses.
        Assert.True(pages.switchbutton1!.Ison && pages.switchbutton2!.Ison);
        game.Tap(pages.switchbutton1.dot!.GetComponent<UGUIEvent>());
        Assert.False(pages.switchbutton1.Ison);
        Assert.Equal(SwitchButton.closePos, pages.switchbutton1.dot.AnchoredPosition.X);
        game.Tap(Button(pages.thirdPage, "accept"));

        // The first switch was turned off, which is stored as 1 for analytics; the untouched
        // second one is stored as 0.
        Assert.Equal((1, 0), (game.World.Store.GetInt(ProfileKeys.Analytics), game.World.Store.GetInt(ProfileKeys.Advertising)));
        // After a refusal, accepting leads to the fourth page instead of the game, and only
        // "understand" there opens it.
        Assert.True(pages.fourthPage!.ActiveSelf);
        Assert.Equal(0, opened);
        game.Tap(Button(pages.fourthPage, "understand"));
        Assert.Equal(1, opened);
        Assert.Equal(1, game.World.Store.GetInt(ProfileKeys.UserChoose));

        AnalyticsSinks.Write(game.World, "local", "level_start");
        // The first write is dropped before a file is even created. Once the key is 0 the same
        // call writes, and the file ends up with exactly one line.
        Assert.False(File.Exists(AnalyticsSinks.FilePath), "a declined analytics consent still wrote events");
        game.World.Store.SetInt(ProfileKeys.Analytics, 0);
        AnalyticsSinks.Write(game.World, "local", "level_start");
        // Closed before reading, so the line is in the file and the file is free.
        AnalyticsSinks.Close(game.World);
        Assert.Single(File.ReadAllLines(AnalyticsSinks.FilePath!));
    }

    [Fact]
    public void APlayerWhoRefusedSeesTheBannerInALevelAndItsTapEndsTheLevelAndOpensTheSwitches()
    {
        using var game = new SettingsWorld(ConsentRegion.Eu);
        // These keys describe a player in the region who has been checked, has chosen and has
        // refused advertising only. Launch therefore asks nothing and calls back at once.
        foreach (var key in new[] { ProfileKeys.IsCheaked, ProfileKeys.IsEuName, ProfileKeys.UserChoose, ProfileKeys.Advertising })
        {
            game.World.Store.SetInt(key, 1);
        }

        var opened = 0;
        Service(game).Launch(() => opened++);
        Assert.Equal(1, opened);
        Assert.True(GdprInit.GDPRChecked);

        game.Scene.Open(1);
        game.Scene.RunFor(2.5);
        var banner = Assert.IsType<TopGdprTips>(TopGdprTips.Inst);
        Assert.Equal(0f, banner.rect!.AnchoredPosition.Y, 1);
        Assert.Contains("limiting", banner.rect.Transform.Find("Text")!.GetComponent<Text>()!.Value, StringComparison.Ordinal);

        game.Tap(banner.rect.GetComponent<UGUIEvent>());
        game.Scene.RunFor(2.5);

        // Depending on whether the reference was cleared, the ended level shows as null or as a
        // destroyed manager; both count.
        Assert.True(Manager.Instance is null || Manager.Instance.IsDestroyed);
        Assert.Equal(SceneNames.Gdpr, game.World.Scenes.ActiveScene);
        Assert.True(Gdpr.Instance!.thirdPage!.ActiveSelf);
        // The switches are rebuilt from the store: analytics was not refused and is on,
        // advertising was and is off.
        Assert.True(Gdpr.Instance.switchbutton1!.Ison);
        Assert.False(Gdpr.Instance.switchbutton2!.Ison);
        Assert.Null(TopGdprTips.Inst);

        Gdpr.ChangeToThis(4);
        game.Scene.RunFor(2.5);
        // The argument is one higher than the page number kept: 4 is held as 3.
        Assert.Equal(3, Gdpr.pageNum);
    }

    [Fact]
    public void TheBannerStaysIntoTheNextLevelWhereTheConsentButtonShowsAndLeadsToWhatRefusingCosts()
    {
        using var game = new SettingsWorld(ConsentRegion.Eu);
        // Here analytics is the refused one, with advertising allowed; a single refusal is enough
        // for the banner.
        foreach (var key in new[] { ProfileKeys.IsCheaked, ProfileKeys.IsEuName, ProfileKeys.UserChoose, ProfileKeys.Analytics })
        {
            game.World.Store.SetInt(key, 1);
        }

        Service(game).Launch(() => { });
        game.Scene.Open(1);
        game.Scene.RunFor(1.5);
        var banner = TopGdprTips.Inst;
        Assert.NotNull(banner);
        // In level 1 the banner is up but the button is not yet offered; it shows in level 3.
        Assert.False(TopGdprTips.ButtonShow);

        game.Scene.Open(3);
        game.Scene.RunFor(1.5);
        // The same object must survive the change of level, not a new banner that looks like it.
        Assert.Same(banner, TopGdprTips.Inst);
        Assert.True(TopGdprTips.ButtonShow);
        var button = game.World.Objects.Find(ConsentButtonName)!.GetComponentInChildren<GDPRButton>()!;
        Assert.True(button.GetComponent<Image>()!.Enabled);
        game.Tap(button.GetComponent<UGUIEvent>());
        game.Scene.RunFor(2.5);

        Assert.Equal(SceneNames.Gdpr, game.World.Scenes.ActiveScene);
        Assert.True(Gdpr.Instance!.fourthPage!.ActiveSelf);

        // Consent no longer determined: the banner goes and the button with it.
        GdprInit.GDPRChecked = false;
        // Create also removes: called when no banner is due, it takes the existing one down, which
        // shows after the next step.
        TopGdprTips.Create();
        game.Scene.Step();
        Assert.Null(TopGdprTips.Inst);
        Assert.False(TopGdprTips.ButtonShow);
    }

    [Fact]
    public void WhereTheDetailedFormDoesNotApplyTheGameStartsAtOnceAndNoBannerShows()
    {
        using var game = new SettingsWorld(ConsentRegion.Other);
        // A stored refusal would bring up the banner in the other region; here it has no effect,
        // because the region is tested first.
        game.World.Store.SetInt(ProfileKeys.Analytics, 1);
        var opened = 0;

        Service(game).Launch(() => opened++);
        game.Scene.Open(1);
        game.Scene.RunFor(1.0);

        Assert.Equal(1, opened);
        // Launch does not mark the check as done in this region, so the key stays absent.
        Assert.False(game.World.Store.HasKey(ProfileKeys.IsCheaked));
        Assert.Null(TopGdprTips.Inst);
        Assert.False(TopGdprTips.ButtonShow);
        var consentButton = game.World.Objects.Find(ConsentButtonName)!.GetComponentInChildren<Image>()!;
        Assert.False(consentButton.Enabled);
    }

    [Fact]
    public void ThePrivacyButtonOpensTheSwitchesAndLeavingThemReturnsToTheLevel()
    {
        using var game = new SettingsWorld(ConsentRegion.Eu);
        var panel = game.OpenSettings();

        game.Tap(panel.privacy);
        game.Scene.RunFor(2.5);
        Assert.Equal(SceneNames.Gdpr, game.World.Scenes.ActiveScene);
        // With nothing refused the second page opens; the banner test, with a refusal stored,
        // lands on the switches of the third page.
        Assert.True(Gdpr.Instance!.secondPage!.ActiveSelf, "with everything allowed the pages open on what the data is for");

        // Accepting on the second page is enough to end the flow when it was opened from the
        // settings, and the choice is recorded as made.
        game.Tap(Button(Gdpr.Instance.secondPage, "accept"));
        game.Scene.RunFor(2.5);

        Assert.Equal(SceneNames.Game, game.World.Scenes.ActiveScene);
        Assert.Contains("settings: consent flow finished: no error", game.Scene.Harness.Output, StringComparison.Ordinal);
        Assert.Equal(1, game.World.Store.GetInt(ProfileKeys.UserChoose));
    }

    [Fact]
    public void TheLinkCheckComparesBothWaysAndDropsATrailingSlash()
    {
        using var game = new SettingsWorld();
        var check = new SceneObject(game.World, "check").AddComponent<GDPRCheak>();
        // Link tags are read with or without quotes around the address, and the slash at the end
        // of the second one is gone from the result.
        Assert.Equal(["https://a.example/x", "https://b.example"], GDPRCheak.LocalLinks("<link=\"https://a.example/x\">a</link> and <link=https://b.example/>b</link>"));

        // The first address is also in the local texts and gives no message. The second exists
        // only in the reply, with spaces around it that are trimmed, and is reported as missing
        // locally.
        check.Check("""{"code":"200","message":"SUCCESS","data":[{"url":"https://vorlane.example/privacy"},{"url":" https://vorlane.example/extra "}]}""");

        var output = game.Scene.Harness.Output;
        Assert.Contains("GDPR缺少链接:https://vorlane.example/extra</color>", output, StringComparison.Ordinal);
        // The opposite direction: an address in the local texts that the reply does not list is
        // reported as not yet removed.
        Assert.Contains("GDPR本地未删除链接:https://vorlane.example/privacy/partners</color>", output, StringComparison.Ordinal);
        // The closing "<" ends the address, so a longer one with the same beginning would not
        // match by accident.
        Assert.DoesNotContain("GDPR缺少链接:https://vorlane.example/privacy<", output, StringComparison.Ordinal);
        Assert.Contains("GDPR链接检测完毕!", output, StringComparison.Ordinal);

        // A reply whose code is not 200 is reported as an error with its code and message.
        check.Check("""{"code":"500","message":"DOWN","data":[]}""");
        Assert.Contains("code : 500,message : DOWN", game.Scene.Harness.Errors, StringComparison.Ordinal);
    }

    private const string ConsentButtonName = "GDPRButton";

    private static ConsentService Service(SettingsWorld game) => game.World.Services.Get<ConsentService>("the test")!;

    /// <summary>
    /// Finds a page's button by the name of its child object; a missing child fails the test right
    /// here.
    /// </summary>
    private static UGUIEvent Button(SceneObject page, string name) => page.Transform.Find(name)!.GetComponent<UGUIEvent>()!;
}
