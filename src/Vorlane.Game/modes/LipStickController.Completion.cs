using System.Collections;

namespace Vorlane.Game.Modes;

// The end of the level: fireworks, or the doors over the finished table's picture after the complete video, then
// the success screen. The main level is not advanced: the success screen returns to it.
public sealed partial class LipStickController
{
    public const string CompletePicturePath = "UI/TextureSpecial/5_sp";

    public IEnumerator ShowSuccess() => flow.ShowSuccess(() =>
        {
            HideUI();
            finger?.HideFinger();
        }, hud, doors, CompletePicturePath, nextRVClicked, completeClicked, () => progressBar.Rate);
}
