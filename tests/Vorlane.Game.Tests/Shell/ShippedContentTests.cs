/*
 * Builds a headless shell world on the shipped content and checks that the paths named in the
 * shell's code lead to real content. Template tables are looked for as JSON files on disk, while
 * assets go through the resource system with the type the shell asks for. Two settings are then
 * read through static accessors, which is why the world has to be built first.
 */
using Vorlane.Engine.Core;
using Vorlane.Engine.Rendering;
using Vorlane.Game.Shell;
using Vorlane.Game.Shell.Config;

namespace Vorlane.Game.Tests.Shell;

public sealed class ShippedContentTests
{
    [Fact]
    public void EveryPathTheShellNamesResolves()
    {
        var shell = new ShellWorld();
        var resources = shell.World.Resources;

        Assert.All(
            new[] { BasketTemplateData.DefaultPath, ItemsStoreTemplateData.DefaultPath, ItemsTemplateData.DefaultPath, PrincessWardrobeTemplateData.DefaultPath, SkinItemTemplateData.DefaultPath, Vorlane.Game.Sound.SoundTemplateData.DefaultPath, SpecialTemplate1Data.DefaultPath, SpecialWardrobeTemplateData.DefaultPath, WardrobeTemplateData.DefaultPath },
            path => Assert.True(File.Exists(resources.ContentFile(path + ".json")), path));
        Assert.True(resources.Exists<SettingAsset>("Settings/SettingAsset"));
        Assert.True(resources.Exists<BuildSettings>(BuildSettings.ResourcePath));
        Assert.True(resources.Exists<ResourceConfig>(ResourceConfig.ResourcePath));
        Assert.True(resources.Exists<SceneObject>(ScreenFade.TemplatePath));
        Assert.All(new[] { "UI/Loading/background", "UI/Loading/logo", "UI/Loading/bar_back", "UI/Loading/bar_fill" }, path => Assert.True(resources.Exists<Sprite>(path), path));
        Assert.True(File.Exists(resources.ContentFile("store/remoteconfig.plist")));
        Assert.Equal("GameData", ResourceConfig.Instance.ResourceFolder);
        Assert.Equal(UiLanguage.English, SettingReader.Setting.Language);
        // Checked last, so an error logged by the lookups or the static readers above also fails
        // the test.
        Assert.Empty(shell.Errors);
    }
}
