using System.Collections;
using Vorlane.Engine.Core;
using Vorlane.Engine.Routines;
using Vorlane.Engine.Tweening;
using Vorlane.Engine.UI;

namespace Vorlane.Game.Shell;

/// <summary>
/// The black fade every scene change happens inside: the screen goes black over a second, the
/// covered callback runs, and the screen clears over another second. While one runs, further
/// requests are dropped, not queued.
/// </summary>
public sealed class ScreenFade : Behaviour
{
    public const string TemplatePath = "Prefabs/ScreenFade";

    /// <summary>Seconds per half of the fade.</summary>
    public static readonly float time = 1f;

    private static readonly WaitSeconds HalfFade = new(time);

    /// <summary>The full-screen picture whose opacity does the fade.</summary>
    public Image? mask;

    public Action<ScreenFade>? onScreenFade;

    public Action<ScreenFade>? onScreenFadeOver;

    private bool running;

    /// <summary>True while a fade runs.</summary>
    public static bool isScreenFade
    {
        get => Lasting.isScreenFade;
        private set => Lasting.isScreenFade = value;
    }

    /// <summary>Runs a fade: <paramref name="fade"/> when the screen is covered, <paramref name="fadeOver"/> when it is clear again.</summary>
    public static void Show(float blackLastTime, Action<ScreenFade>? fade, Action<ScreenFade>? fadeOver)
    {
        if (isScreenFade)
        {
            return;
        }

        var world = World.Current;
        var copy = Utils.InstantiateDump(TemplatePath, null);
        var screenFade = copy?.GetComponent<ScreenFade>();
        if (screenFade is null || screenFade.mask is null)
        {
            world.Log.Error("mask is null!");
        }

        // Without its picture the fade hides nothing, but the change it carries must still happen.
        screenFade ??= (copy ?? new SceneObject(world, "ScreenFade")).AddComponent<ScreenFade>();
        screenFade.onScreenFade = fade;
        screenFade.onScreenFadeOver = fadeOver;
        screenFade.StartRoutine(screenFade.Run(blackLastTime));
    }

    protected override void OnDestroy()
    {
        // A fade cut short (the game shutting down) must not block every later one.
        if (running)
        {
            running = false;
            isScreenFade = false;
        }
    }

    private IEnumerator Run(float blackLastTime)
    {
        SceneObject.SurvivesSceneLoad = true;
        running = true;
        isScreenFade = true;
        SetOpacity(0);
        FadeTo(1);
        yield return HalfFade;

        // Routines run before tweens in a frame, so the tween may be a frame short of black here.
        SetOpacity(1);
        Notify(onScreenFade, "covered");
        if (blackLastTime > 0)
        {
            yield return new WaitSeconds(blackLastTime);
        }

        FadeTo(0);
        yield return HalfFade;

        SetOpacity(0);
        Notify(onScreenFadeOver, "cleared");
        running = false;
        isScreenFade = false;
        onScreenFade = null;
        onScreenFadeOver = null;
        SceneObject.Destroy(SceneObject);
    }

    // A failing callback must not leave the fade running forever, which would drop every later fade.
    private void Notify(Action<ScreenFade>? callback, string moment)
    {
        try
        {
            callback?.Invoke(this);
        }
        catch (Exception error)
        {
            World.Log.Error($"ScreenFade: the {moment} callback failed: {error}");
        }
    }

    private void SetOpacity(float opacity)
    {
        if (mask is { } image)
        {
            Tweens.For(World).Kill(image);
            image.Color = image.Color with { W = opacity };
        }
    }

    private void FadeTo(float opacity)
    {
        if (mask is not { } image)
        {
            return;
        }

        Tweens.For(World).Kill(image);
        Tweens.To(World, () => image.Color.W, value => image.Color = image.Color with { W = value }, opacity, time)
            .SetEase(Ease.Linear)
            .SetTarget(image);
    }

    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public bool isScreenFade;
    }

    private static RunValues Lasting => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
