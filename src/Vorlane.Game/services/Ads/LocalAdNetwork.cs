using Vorlane.Engine.Core;
using Vorlane.Engine.Platform;
using Vorlane.Game.Base;

namespace Vorlane.Game.Services.Ads;

/// <summary>
/// The game's own rewarded-video network on the desktop: it initialises, loads and shows like an advertising SDK,
/// answers on the engine clock, and plays an in-house promotion on a <see cref="IRewardedVideoScreen"/>.
/// Its callbacks come in the order real networks use: loaded or load failed; then displayed, clicked, reward
/// received, hidden; or display failed alone.
/// </summary>
public sealed partial class LocalAdNetwork : IAdsSdk
{
    /// <summary>The name this network gives as the serving network of its ads.</summary>
    public const string NetworkName = "Vorlane House Ads";

    public const float InitializeSeconds = 0.5f;

    /// <summary>How long a load takes; each failure in a row doubles the next one, up to <see cref="MaxLoadSeconds"/>.</summary>
    public const float LoadSeconds = 1f;

    public const float MaxLoadSeconds = 60f;

    /// <summary>How long a video runs before it pays; at least five seconds so it reads as a video.</summary>
    public const float VideoSeconds = 6f;

    private static readonly AdReward Reward = new("reward", 1);

    private readonly Dictionary<string, AdSlot> slots = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> extraParameters = new(StringComparer.Ordinal);

    public LocalAdNetwork(World world, AdsMode mode = AdsMode.Ready)
    {
        ArgumentNullException.ThrowIfNull(world);
        World = world;
        Mode = mode;
    }

    public event Action<string, AdInfo>? RewardedAdLoaded;

    public event Action<string, AdError>? RewardedAdLoadFailed;

    public event Action<string, AdInfo>? RewardedAdDisplayed;

    public event Action<string, AdError, AdInfo>? RewardedAdDisplayFailed;

    public event Action<string, AdInfo>? RewardedAdHidden;

    public event Action<string, AdReward, AdInfo>? RewardedAdReceivedReward;

    public event Action<string, AdInfo>? RewardedAdClicked;

    /// <summary>The network the game talks to: the world's, registered with the services; null (with an error line) without them.</summary>
    public static LocalAdNetwork? Current => World.Current.Services.Get<LocalAdNetwork>("the ads manager");

    public World World { get; }

    /// <summary>Read whenever the network decides an outcome, so it may change at any time.</summary>
    public AdsMode Mode { get; set; }

    /// <summary>Where videos play; without one every display fails.</summary>
    public IRewardedVideoScreen? Screen { get; set; }

    public bool IsInitialized { get; private set; }

    public bool IsInitializing { get; private set; }

    /// <summary>A video is on the screen (or about to be).</summary>
    public bool IsShowing { get; private set; }

    /// <summary>Whether the network can be reached: never in offline mode, and not when the device has no connection.</summary>
    public bool IsReachable => Mode != AdsMode.Offline && World.Device.Reachability != NetworkReachability.NotReachable;

    public string? ExtraParameter(string key) => extraParameters.GetValueOrDefault(key);

    public void SetExtraParameter(string key, string value) => extraParameters[key] = value;

    /// <summary>Starts initialising; <paramref name="initializationFinished"/> is called once it is done, shortly after.</summary>
    public void Initialize(string sdkKey, Action initializationFinished)
    {
        if (IsInitialized || IsInitializing)
        {
            World.Log.Warning("ads: the network is already initialised");
            return;
        }

        if (string.IsNullOrEmpty(sdkKey))
        {
            // The local network needs no key; a missing one only means the build settings are incomplete.
            World.Log.Warning("ads: initialised without an SDK key");
        }

        IsInitializing = true;
        World.Routines.Start(InitializeRoutine(initializationFinished));
    }

    private System.Collections.IEnumerator InitializeRoutine(Action initializationFinished)
    {
        yield return new Engine.Routines.WaitRealSeconds(InitializeSeconds);
        IsInitializing = false;
        IsInitialized = true;
        World.Log.Info($"ads: {NetworkName} initialised ({Mode})");
        initializationFinished();
    }
}
