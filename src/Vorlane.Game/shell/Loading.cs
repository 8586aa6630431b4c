using System.Collections;
using Vorlane.Engine.Core;
using Vorlane.Engine.Routines;

namespace Vorlane.Game.Shell;

/// <summary>
/// The loading screen: fills its bar in steps while the boot runs, waits for the boot and the
/// advertising SDK (at most <see cref="ReadyWaitLimit"/> seconds), then opens the saved level's scene through a fade.
/// </summary>
public sealed partial class Loading : Behaviour
{
    /// <summary>How long the loading screen waits for the SDK and the boot before opening the level anyway.</summary>
    public const double ReadyWaitLimit = 10;

    private static readonly WaitSeconds StartDelay = new(0.05f);
    private static readonly WaitSeconds FirstStep = new(0.75f);
    private static readonly WaitSeconds SecondStep = new(1.25f);
    private static readonly WaitSeconds LastStep = new(0.3f);

    public SceneObject? logo;
    public SceneObject? agetip;
    public SceneObject? logo_fk;

    private bool started;

    /// <summary>Seconds the screen waits on purpose, however fast the machine (benchmarks take them off).</summary>
    public static float FixedWaitSeconds => StartDelay.Seconds + FirstStep.Seconds + SecondStep.Seconds + LastStep.Seconds;

    protected override void OnEnable()
    {
        if (started)
        {
            return;
        }

        started = true;
        Utils.ActiveObj(logo, true);
        StartRoutine(Run());
    }

    private IEnumerator Run()
    {
        yield return StartDelay;
        Progress(0.2f);
        yield return FirstStep;
        Progress(0.7f);
        yield return SecondStep;

        var deadline = World.Clock.RealTime + ReadyWaitLimit;
        while (!(Common.IsAdsSdkInitialized() && ApplicationScene.AppInitializeOver))
        {
            if (World.Clock.RealTime >= deadline)
            {
                World.Log.Warning(ReadyWaitLimitMessage());
                break;
            }

            yield return null;
        }

        Progress(1f);
        yield return LastStep;

        var level = World.Store.GetInt(ProfileKeys.PlayerLevel, ProfileKeys.DefaultLevel);
        var scene = SceneNames.ForLevel(level, World.Services.Get<ISpecialLevelSource>("the loading screen")?.CurrentSpecialLevel ?? 0);

        // A fade already running would drop this request and strand the player here.
        while (ScreenFade.isScreenFade)
        {
            yield return null;
        }

        var world = World;
        void OpenLevel()
        {
            world.Log.Info($"Loading: opening {scene} for level {level}");
            ScreenFade.Show(0, _ => world.Scenes.Load(scene), null);
        }

        // The consent layer opens the level at once, or once the player leaves its pages.
        if (world.Services.Has<IConsentLaunch>())
        {
            world.Services.Get<IConsentLaunch>("the loading screen")!.Launch(OpenLevel);
        }
        else
        {
            OpenLevel();
        }
    }

    private static string ReadyWaitLimitMessage()
    {
        var missing = Common.IsAdsSdkInitialized() ? "the boot has not finished"
            : ApplicationScene.AppInitializeOver ? "the advertising SDK is not ready"
            : "neither the advertising SDK nor the boot is ready";
        return $"Loading: {missing} after {ReadyWaitLimit:0} s; opening the level anyway";
    }
}
