using System.Collections;
using Vorlane.Engine.Core;
using Vorlane.Game.Services;
using Vorlane.Game.Services.Ads;
using Vorlane.Game.Shell.Config;
using Vorlane.Game.Sound;

namespace Vorlane.Game.Shell;

/// <summary>
/// The boot component on the object that lives for the whole run: starts the advertising SDK and
/// the sound engine, fixes the UI language, settles the experiment version, loads the tables and
/// starts the services.
/// </summary>
public sealed class ApplicationScene : Behaviour
{
    /// <summary>The experiment version the boot settles on.</summary>
    public const int BootConfVersion = 1091;

    /// <summary>At most this many one-second polls for the advertising SDK before the tables load anyway.</summary>
    public const int MaxDelayPolls = 15;

    private bool duplicate;

    /// <summary>The live boot component.</summary>
    public static ApplicationScene? AppInstance
    {
        get => Run.AppInstance;
        private set => Run.AppInstance = value;
    }

    /// <summary>True once every service has been started.</summary>
    public static bool AppInitializeOver
    {
        get => Run.AppInitializeOver;
        private set => Run.AppInitializeOver = value;
    }

    /// <summary>True once <see cref="DoInit"/> has run.</summary>
    public static bool Inited
    {
        get => Run.Inited;
        private set => Run.Inited = value;
    }

    /// <summary>Seconds spent waiting for the advertising SDK; never reset during a run.</summary>
    public static int delayCount
    {
        get => Run.delayCount;
        private set => Run.delayCount = value;
    }

    /// <summary>Settles the experiment version and loads the six tables the levels need first.</summary>
    public static void DoInit()
    {
        Common.confVersion = BootConfVersion;
        Inited = true;
        BasketTemplateData.Reload(BasketTemplateData.DefaultPath);
        ItemsStoreTemplateData.Reload(ItemsStoreTemplateData.DefaultPath);
        ItemsTemplateData.Reload(ItemsTemplateData.DefaultPath);
        PrincessWardrobeTemplateData.Reload(PrincessWardrobeTemplateData.DefaultPath);
        SkinItemTemplateData.Reload(SkinItemTemplateData.DefaultPath);
        WardrobeTemplateData.Reload(WardrobeTemplateData.DefaultPath);
    }

    protected override void Awake()
    {
        if (AppInstance is { IsDestroyed: false } live && live != this && live.World == World)
        {
            duplicate = true;
            Enabled = false;
            SceneObject.Destroy(this);
            return;
        }

        AppInstance = this;
        StartAdsSdk();
        SceneObject.SurvivesSceneLoad = true;
        StartRoutine(Initialize());
    }

    protected override void OnDestroy()
    {
        if (!duplicate && AppInstance == this)
        {
            AppInstance = null;
        }
    }

    private static void StartAdsSdk()
    {
        var settings = BuildSettings.Instance;
        var sdk = AdsSdk.Current;
        sdk.SetExtraParameter(AdsSdk.EifcParameter, settings.AdsSdkEifc);

        // The boot only polls readiness; the finished event needs no handling.
        sdk.Initialize(settings.AdsSdkKey, static () => { });
    }

    private IEnumerator Initialize()
    {
        SoundInstaller.AddEngine(SceneObject);
        var language = UiLanguages.FromSystem(World.Device.SystemLanguage);
        SettingReader.Setting.Language = language;
        SoundLanguage.Name = language.ToString();
        Common.Reset(UiLanguages.Key(language));
        if (RemoteConfig.IsInited())
        {
            World.Log.Info("Remote Config Inited. Go Ahead.");
            DoInit();
        }
        else
        {
            World.Log.Info("RemoteConfig Not Inited. Delay Init.");
            yield return DelayInit();
        }

        if (World.Services.Get<IServiceLayers>("the boot") is { } layers)
        {
            layers.StartSocialEvents();
            layers.StartPublisherAnalytics();
            layers.StartAds();
        }
        AppInitializeOver = true;
    }

    private static IEnumerator DelayInit()
    {
        while (!Common.IsAdsSdkInitialized() && delayCount < MaxDelayPolls)
        {
            delayCount++;
            yield return Utils.OneSecond;
        }

        DoInit();
    }


    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public ApplicationScene? AppInstance;

        public bool AppInitializeOver;

        public bool Inited;

        public int delayCount;
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
