using Vorlane.Engine.Core;
using Vorlane.Engine.Platform;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Services.Consent;

/// <summary>
/// Our consent layer: whether the detailed (EU) form applies (the locale's country, or --consent-region), the launch
/// check before the first level, and the pages as the settings' privacy button opens them. Leaving the pages opens
/// the saved level again.
/// </summary>
public sealed class ConsentService : IConsentRules, IConsentFlow, IConsentLaunch
{
    private readonly World world;
    private Action<string>? pendingDone;

    public ConsentService(World world, ConsentRegion region, HostEnvironment environment)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(environment);
        this.world = world;
        Country = region == ConsentRegion.System ? LocaleCountry.Detect(environment) : null;
        FormApplies = region switch
        {
            ConsentRegion.Eu => true,
            ConsentRegion.Other => false,
            _ => LocaleCountry.HasDetailedForm(Country),
        };
    }

    /// <summary>The locale's country when the region comes from the system, else null.</summary>
    public string? Country { get; }

    public bool FormApplies { get; }

    /// <summary>The analytics sinks may write: the player has not refused analytics on the pages.</summary>
    public static bool AnalyticsAllowed(World world) => world.Store.GetInt(ProfileKeys.Analytics, 0) == 0;

    /// <summary>Runs the launch check: <paramref name="openGame"/> runs now, or once the player leaves the pages.</summary>
    public void Launch(Action openGame)
    {
        Gdpr.startGame = () =>
        {
            // Later visits to the pages come back to the level saved by then.
            Gdpr.startGame = StartGame;
            openGame();
        };
        if (FormApplies)
        {
            // Our layer has determined the status, so the banner may show from now on.
            GameSetting.SetConfig(ProfileKeys.IsCheaked, 1);
        }

        GdprInit.GDPRChecked = false;
        GdprInit.Create();
    }

    public void Open(Action<string> done)
    {
        Gdpr.startGame = StartGame;
        pendingDone = done;
        TopGdprTips.OutGameLevelEnd?.Invoke();
        Gdpr.GameSettingButtonGoDGPR();
    }

    private void StartGame()
    {
        var level = world.Store.GetInt(ProfileKeys.PlayerLevel, ProfileKeys.DefaultLevel);
        var scene = SceneNames.ForLevel(level, world.Services.Get<ISpecialLevelSource>("the consent pages")?.CurrentSpecialLevel ?? 0);
        world.Log.Info($"consent: opening {scene} for level {level}");
        FadedSceneLoad.Load(world, scene);
        var done = pendingDone;
        pendingDone = null;
        done?.Invoke(string.Empty);
    }
}
