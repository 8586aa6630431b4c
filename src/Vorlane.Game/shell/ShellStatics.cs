/*
 * Calls ResetStatics on one class after another, keeping no state of its own; an exception in one
 * call leaves the classes after it unreset.
 */
using Vorlane.Game.Services;

namespace Vorlane.Game.Shell;

/// <summary>Puts the process-wide state of the shell and its services back to program start, so tests can begin from nothing.</summary>
internal static class ShellStatics
{
    /// <summary>
    /// Nothing discovers classes automatically: one with static state is covered only if it has a
    /// line here.
    /// </summary>
    internal static void ResetAll()
    {
        Common.ResetStatics();
        ConfigConstants.ResetStatics();
        SettingReader.ResetStatics();
        BuildSettings.ResetStatics();
        ResourceConfig.ResetStatics();
        // Sets the hooks to null, so a test that needs one must install it after this call.
        ShellHooks.ResetStatics();
        ApplicationScene.ResetStatics();
        ScreenFade.ResetStatics();
        BasketTemplateData.ResetStatics();
        ItemsStoreTemplateData.ResetStatics();
        ItemsTemplateData.ResetStatics();
        PrincessWardrobeTemplateData.ResetStatics();
        SkinItemTemplateData.ResetStatics();
        SpecialTemplate1Data.ResetStatics();
        SpecialWardrobeTemplateData.ResetStatics();
        WardrobeTemplateData.ResetStatics();
        GDPRTemplate.ResetStatics();
        StringsTemplate.ResetStatics();
        RemoteConfig.ResetStatics();
        AbTest.ResetStatics();
        AdsSdk.ResetStatics();
    }
}
