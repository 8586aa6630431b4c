using System.Text.Json.Nodes;
using Vorlane.Engine.Core;
using Vorlane.Engine.Platform;
using Vorlane.Game.Services;
using Vorlane.Game.Services.Ads;
using Vorlane.Game.Services.Analytics;
using Vorlane.Game.Shell;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Services;

/// <summary>
/// A fresh game world with the services installed, analytics written to a scratch data folder and test account
/// values; <see cref="Boot"/> starts them the way the boot does.
/// </summary>
internal sealed class ServicesGame : IDisposable
{
    public const string UnitId = "0123456789abcdef";

    private readonly TempFolder data = new();

    public ServicesGame(AdsMode mode = AdsMode.Ready, bool withScriptedScreen = true)
    {
        World.Current = Game.World;
        AnalyticsSinks.DataFolder = data.Path;
        ServicesInstaller.AdsMode = mode;
        ServicesInstaller.Install(Game.World);
        ServiceSettings.Current = TestSettings();
        Network = LocalAdNetwork.Current!;
        if (withScriptedScreen)
        {
            Network.Screen = Screen;
        }
    }

    public GameHarness Game { get; } = new();

    public World World => Game.World;

    public LocalAdNetwork Network { get; }

    public ScriptedVideoScreen Screen { get; } = new();

    public TestDeviceServices Device => (TestDeviceServices)World.Device;

    /// <summary>Every analytics line written so far.</summary>
    public IReadOnlyList<JsonObject> Events
    {
        get
        {
            var path = AnalyticsSinks.FilePath!;
            return File.Exists(path)
                ? File.ReadAllLines(path).Select(line => JsonNode.Parse(line)!.AsObject()).ToList()
                : [];
        }
    }

    public static ServiceSettings TestSettings() => new()
    {
        RewardedAdUnitId = UnitId,
        AttributionAppToken = "apptoken0001",
        WatchRewardedTokens = new() { [1] = "tok001", [2] = "tok002", [3] = "tok003", [5] = "tok005", [15] = "tok015" },
    };

    /// <summary>The event names one service received, in order.</summary>
    public List<string> Names(string service) =>
        Events.Where(e => (string?)e["service"] == service).Select(e => (string)e["event"]!).ToList();

    /// <summary>The parameter texts of one custom event of the second analytics service, in order.</summary>
    public List<string> Custom(string eventName) =>
        Events.Where(e => (string?)e["service"] == GameEvents.Service && (string?)e["event"] == eventName)
            .Select(e => (string)e["fields"]!["parameters"]!).ToList();

    public List<string> AttributionTokens() =>
        Events.Where(e => (string?)e["service"] == AttributionService.Service && (string?)e["event"] == "custom")
            .Select(e => (string)e["fields"]!["token"]!).ToList();

    /// <summary>Starts the network and the three layers in the boot's order, and waits for analytics (and an ad when one can load).</summary>
    public void Boot(bool waitForAd = true)
    {
        // What the boot does: start the SDK, then the three layers the installer registered.
        AdsSdk.Current.Initialize("test-sdk-key", () => { });
        var layers = World.Services.Get<IServiceLayers>("the test")!;
        layers.StartSocialEvents();
        layers.StartPublisherAnalytics();
        layers.StartAds();
        Assert.True(Game.Host.RunUntil(() => TamberAnalyticsHelper.Instance?.TamberAnalyticsEnabled == true, 600));
        if (waitForAd)
        {
            Assert.True(Game.Host.RunUntil(() => Network.IsRewardedAdReady(UnitId), 600));
        }
    }

    public void RunFor(double seconds) => Game.Host.RunFor(seconds);

    public void Dispose()
    {
        Game.Dispose();
        data.Dispose();
    }
}
