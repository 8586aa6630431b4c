using System.Collections;
using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.Logging;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Routines;
using Vorlane.Engine.UI;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Hud;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Services.Analytics;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Modes;

/// <summary>
/// What every bonus level with its own controller does the same way: the hook into the consent overlay, the
/// overlay ending the level, the completion sequence up to the success screen, the restart that reloads the scene and the HUD shifts of the screen adaptation.
/// Each controller keeps its own restart and consent flags; this only acts on them.
/// </summary>
public sealed class BonusLevelFlow(Behaviour controller, int specialKey, string levelName)
{
    private static readonly WaitSeconds ConsentHookDelay = new(0.15f);
    private static readonly WaitSeconds SequenceStart = new(0.6f);
    private static readonly WaitSeconds DoorsMove = new(0.75f);
    private static readonly WaitSeconds Beat = new(0.25f);
    private static readonly WaitSeconds Celebration = new(2f);

    private Action? gdprLevelEnd;

    /// <summary>The level number analytics receive for the bonus level.</summary>
    public int TamberLevel => 3000 + specialKey;

    public string SceneName => SceneNames.Special(specialKey);

    /// <summary>Shows the consent overlay and, a moment later, hands it <paramref name="levelEnd"/>.</summary>
    public void HookConsent(Action levelEnd)
    {
        controller.World.Services.Get<IConsentOverlay>(levelName)?.Create();
        controller.StartRoutine(Hook(levelEnd));
    }

    public void UnhookConsent()
    {
        if (gdprLevelEnd is not null)
        {
            controller.World.Services.Get<IConsentOverlay>(levelName)?.RemoveOutGameLevelEnd(gdprLevelEnd);
            gdprLevelEnd = null;
        }
    }

    /// <summary>The overlay ended the level from outside the game (the caller has set its consent flag).</summary>
    public void EndedByConsent()
    {
        controller.World.Log.For("modes").Info("the consent overlay ended " + levelName);
        if (GameManager.showSuccess)
        {
            GameManager.curSpecialLevel = 0;
        }

        if (Common.InTheGame())
        {
            TamberAnalyticsHelper.LevelComplete(TamberLevel, 0, 0);
            Common.LevelEnd();
        }
    }

    /// <summary>The restart button (the caller has set its restart flag): the scene fades out and loads again.</summary>
    public void Restart(GameHud? hud)
    {
        GameManager.TouchFeedback();
        GameManager.PlaySound(HudSounds.Button);
        hud?.restart?.SetInterrupt(true);
        Common.LevelEnd();
        var world = controller.World;
        var scene = SceneName;
        ScreenFade.Show(0f, _ => world.Scenes.Load(scene), null);
    }

    /// <summary>
    /// The completion sequence: fireworks, or after the complete video the doors over <paramref name="picturePath"/>,
    /// then the success screen with <paramref name="rate"/> (1 when a video finished the level). The main level is
    /// not advanced: the success screen returns to it.
    /// </summary>
    public IEnumerator ShowSuccess(Action hideUi, GameHud? hud, DoorOverlay doors, string picturePath, bool skipped, bool autoFilled, Func<float> rate)
    {
        if (GameManager.showSuccess)
        {
            yield break;
        }

        hideUi();
        GameManager.showSuccess = true;
        hud?.next_rv?.SceneObject.SetActive(false);
        var ui = hud?.SceneObject;
        if (!skipped)
        {
            yield return SequenceStart;
            if (autoFilled)
            {
                doors.Close();
                yield return DoorsMove;
                ShowCompletePicture(doors, picturePath);
                yield return Beat;
                doors.Open();
                yield return DoorsMove;
            }

            GameManager.PlaySound(GameManager.FireworksSound);
            yield return Beat;
            if (Utils.InstantiateDump(HudPaths.StandbyEffect, ui) is { } standby)
            {
                standby.Transform.LocalPosition = new Vector3(-100f, 500f, 0f);
            }

            GameManager.TouchFeedback();
            yield return Celebration;
        }

        TamberAnalyticsHelper.LevelComplete(TamberLevel, 0, 0);
        var screen = Utils.InstantiateDump(HudPaths.Finish, ui)?.GetComponent<Success>();
        screen?.ShowProgress(skipped || autoFilled ? 1f : rate());
    }

    /// <summary>Moves a HUD part up by <paramref name="up"/> units with whatever it sits on, so it stays on it.</summary>
    public static void Shift(Component? part, float up, SceneObject? ui)
    {
        var top = part?.Transform;
        while (top?.Parent is { } parent && parent != ui?.Transform)
        {
            top = parent;
        }

        if (top?.SceneObject.GetComponent<UiRect>() is { } rect)
        {
            rect.AnchoredPosition += new Vector2(0f, up);
        }
    }

    private void ShowCompletePicture(DoorOverlay doors, string picturePath)
    {
        var world = controller.World;
        var picture = world.Resources.TryLoad<Texture>(picturePath, out var found) ? found : null;
        if (picture is null || !doors.ShowPicture(picture, Screen.Of(world)))
        {
            world.Log.Error("No CompletePic!");
        }
    }

    private IEnumerator Hook(Action levelEnd)
    {
        yield return ConsentHookDelay;
        gdprLevelEnd ??= levelEnd;
        controller.World.Services.Get<IConsentOverlay>(levelName)?.SetOutGameLevelEnd(gdprLevelEnd);
    }
}
