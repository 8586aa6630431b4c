using System.Collections;
using Vorlane.Engine.Core;
using Vorlane.Engine.Routines;
using Vorlane.Game.Base;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Services.Analytics;

/// <summary>Starts the social network's SDK once the ads SDK is ready, and activates the app with it.</summary>
public sealed class SocialEventHelper : Behaviour
{
    public const string ObjectName = "__SOCIAL_EVENT_HELPER__";

    /// <summary>The parameter every social event carries: the experiment version of the run.</summary>
    public const string ConfVersionParameter = "confversion";

    private static readonly WaitRealSeconds PollInterval = new(1f);

    private bool listensToPause;

    public static SocialEventHelper? Instance
    {
        get => Run.Instance;
        private set => Run.Instance = value;
    }

    /// <summary>Set when the helper is created; every social operation requires it.</summary>
    public bool IsTamberVersion { get; private set; }

    /// <summary>Creates the helper's surviving object unless one exists. Called by the boot.</summary>
    public static void Init() => Init(World.Current);

    public static void Init(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (Instance is { IsDestroyed: false } live && live.World == world)
        {
            return;
        }

        new SceneObject(world, ObjectName).AddComponent<SocialEventHelper>();
    }

    public static void TrackEvent(string name) => TrackEvent(name, null);

    /// <summary>Logs an event with the social SDK, with the experiment version added; only a log line when it cannot.</summary>
    public static void TrackEvent(string name, IReadOnlyDictionary<string, object?>? parameters)
    {
        if (Instance is not { IsDestroyed: false, IsTamberVersion: true, IsActiveAndEnabled: true } live || !SocialSdk.IsInitialized)
        {
            if (World.HasCurrent)
            {
                World.Current.Log.Info($"social: not ready, event {name} not sent");
            }

            return;
        }

        var all = parameters is null ? new Dictionary<string, object?>() : new Dictionary<string, object?>(parameters);
        all[ConfVersionParameter] = Common.confVersion;
        SocialSdk.LogEvent(live.World, name, all);
    }

    protected override void Awake()
    {
        IsTamberVersion = true;
        if (Instance is { IsDestroyed: false } live && live != this && live.World == World)
        {
            return;
        }

        Instance = this;
        SceneObject.SurvivesSceneLoad = true;
        World.Device.Paused += OnPaused;
        listensToPause = true;
        StartRoutine(StartUp());
    }

    protected override void OnDestroy()
    {
        if (listensToPause)
        {
            World.Device.Paused -= OnPaused;
        }

        if (Instance == this)
        {
            Instance = null;
        }
    }

    private IEnumerator StartUp()
    {
        while (!Common.IsAdsSdkInitialized())
        {
            World.Log.Debug("social: waiting for the ads SDK");
            yield return PollInterval;
        }

        if (!SocialSdk.IsInitialized)
        {
            SocialSdk.Initialize(World, OnInitialized);
        }
    }

    private void OnInitialized(bool succeeded)
    {
        if (!succeeded)
        {
            World.Log.Warning("social: the SDK failed to initialise");
            return;
        }

        SocialSdk.ActivateApp(World);
        World.Log.Info("social: initialised and activated");
    }

    private void OnPaused()
    {
        if (SocialSdk.IsInitialized && !IsDestroyed)
        {
            SocialSdk.ActivateApp(World);
        }
    }

    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public SocialEventHelper? Instance;
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
