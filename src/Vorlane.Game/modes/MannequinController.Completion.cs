using System.Collections;
using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Routines;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Hud;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Services.Analytics;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Modes;

// The end of the level: fireworks, or the doors over the finished picture after the complete video, then the
// success screen. The main level is not advanced: the success screen returns to it.
public sealed partial class MannequinController
{
    public const string CompletePicturePath = "UI/TextureSpecial/1_sp";

    private static readonly WaitSeconds SequenceStart = new(0.6f);
    private static readonly WaitSeconds DoorsMove = new(0.75f);
    private static readonly WaitSeconds Beat = new(0.25f);
    private static readonly WaitSeconds Celebration = new(2f);

    public IEnumerator ShowSuccess()
    {
        if (GameManager.showSuccess)
        {
            yield break;
        }

        HideUI();
        GameManager.showSuccess = true;
        hud?.next_rv?.SceneObject.SetActive(false);
        if (!nextRVClicked)
        {
            yield return SequenceStart;
            if (completeClicked)
            {
                doors.Close();
                yield return DoorsMove;
                ShowCompletePicture();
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
        screen?.ShowProgress(nextRVClicked || completeClicked ? 1f : progressBar.Rate);
    }

    private void ShowCompletePicture()
    {
        var picture = World.Resources.TryLoad<Texture>(CompletePicturePath, out var found) ? found : null;
        if (picture is null || !doors.ShowPicture(picture, Screen.Of(World)))
        {
            World.Log.Error("No CompletePic!");
        }
    }
}
