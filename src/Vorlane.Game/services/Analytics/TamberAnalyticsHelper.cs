using System.Collections;
using Vorlane.Engine.Core;
using Vorlane.Engine.Routines;
using Vorlane.Game.Base;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Services.Analytics;

/// <summary>
/// The one entry for level and rewarded-video reports to the publisher's analytics, the second analytics service
/// and attribution. It stays off until its start-up has run (after the ads SDK is ready); reports before that are dropped.
/// </summary>
public sealed partial class TamberAnalyticsHelper : Behaviour
{
    public const string ObjectName = "__TAMBER_ANALYTICS_HELPER__";

    /// <summary>The session parameter that carries the device's identifier to attribution.</summary>
    public const string DeviceIdParameter = "zuzov_uid";

    private static readonly WaitRealSeconds PollInterval = new(1f);

    public static TamberAnalyticsHelper? Instance
    {
        get => Run.Instance;
        private set => Run.Instance = value;
    }

    /// <summary>True once the three services have been started; never turns off again.</summary>
    public bool TamberAnalyticsEnabled { get; private set; }

    /// <summary>Creates the helper's surviving object unless one exists. Called by the boot.</summary>
    public static void Init() => Init(World.Current);

    public static void Init(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (Instance is { IsDestroyed: false } live && live.World == world)
        {
            return;
        }

        new SceneObject(world, ObjectName).AddComponent<TamberAnalyticsHelper>();
    }

    protected override void Awake()
    {
        if (Instance is { IsDestroyed: false } live && live != this && live.World == World)
        {
            return;
        }

        Instance = this;
        SceneObject.SurvivesSceneLoad = true;
        StartRoutine(StartUp());
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>The helper when it is live and started; reports go nowhere otherwise.</summary>
    private static TamberAnalyticsHelper? Live => Instance is { IsDestroyed: false, TamberAnalyticsEnabled: true } live ? live : null;

    private IEnumerator StartUp()
    {
        while (!Common.IsAdsSdkInitialized())
        {
            yield return PollInterval;
        }

        AttributionService.AddSessionParameter(DeviceIdParameter, World.Device.UniqueIdentifier);
        var settings = ServiceSettings.Current;
        if (settings.HasAttributionAppToken)
        {
            AttributionService.Start(World, settings.AttributionAppToken, "production", suppressLog: true, sendInBackground: true);
        }
        else
        {
            World.Log.Info("analytics: no attribution app token; attribution stays off");
        }

        GameEvents.Initialize(World);
        PublisherAnalytics.GameStart(World);
        TamberAnalyticsEnabled = true;
    }
}
