using System.Collections;

namespace Vorlane.Game.Modes;

// The end of the level: fireworks, or the doors over the finished picture after the complete video, then the
// success screen. The main level is not advanced: the success screen returns to it.
public sealed partial class MannequinController
{
    public const string CompletePicturePath = "UI/TextureSpecial/1_sp";

    public IEnumerator ShowSuccess() => flow.ShowSuccess(HideUI, hud, doors, CompletePicturePath, nextRVClicked, completeClicked, () => progressBar.Rate);
}
