/*
 * Runs the real boot with the services installed and checks the state it ends in once the game
 * scene is open. The shell drives the start, so unlike the other service tests nothing here starts
 * the layers by hand. The results are read from the ad network, the analytics file and the log.
 */
using Vorlane.Game.Services;
using Vorlane.Game.Services.Ads;
using Vorlane.Game.Services.Analytics;
using Vorlane.Game.Shell;
using Vorlane.Game.Shell.Config;
using Vorlane.Game.Tests.Harness;
using Vorlane.Game.Tests.Shell;

namespace Vorlane.Game.Tests.Services;

public sealed class ServicesBootTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose()
    {
        data.Dispose();
    }

    [Fact]
    public void The_boot_starts_the_network_then_social_analytics_and_ads_and_the_level_opens_with_an_ad_ready()
    {
        var shell = new ShellWorld();
        // Set before the installer runs, so the analytics lines go to the scratch folder.
        AnalyticsSinks.DataFolder = data.Path;
        ServicesInstaller.Install(shell.World);
        var network = LocalAdNetwork.Current!;
        // The game reaches the network through AdsSdk.Current, so both must be one object for the
        // checks below to mean anything.
        Assert.Same(network, AdsSdk.Current);

        shell.Launch();
        Assert.True(shell.Host.RunUntil(() => shell.World.Scenes.ActiveScene == SceneNames.Game, 60 * 10));
        shell.Host.RunFor(1);

        Assert.True(network.IsInitialized);
        Assert.Equal(BuildSettings.Instance.AdsSdkEifc, network.ExtraParameter(AdsSdk.EifcParameter));
        Assert.True(TamberAnalyticsHelper.Instance!.TamberAnalyticsEnabled);
        Assert.True(network.IsRewardedAdReady(ServiceSettings.Current.RewardedAdUnitId));
        Assert.Equal(LocalAdNetwork.NetworkName, AdsManager.RewardedVideoAdNetwork);
        var lines = File.ReadAllLines(AnalyticsSinks.FilePath!);
        Assert.Contains(lines, l => l.Contains("\"service\":\"social\",\"event\":\"activate_app\"", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("\"event\":\"game_start\"", StringComparison.Ordinal));
        // The SDK key is searched for in all log lines together, as it must not be written to the
        // log.
        Assert.DoesNotContain(BuildSettings.Instance.AdsSdkKey, string.Join('\n', shell.Sink.Entries.Select(e => e.Line)), StringComparison.Ordinal);
        Assert.Empty(shell.Errors);
    }
}
