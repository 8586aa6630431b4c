using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.UI;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow;

// The edge indicator of a trial skin whose basket has been scrolled off screen.
public sealed partial class GameManager
{
    public const string CountDownUiPath = "Prefabs/CountDown_UI";

    /// <summary>Where the edge indicator stands on the right; the left one mirrors it, and y follows the screen's shape.</summary>
    public Vector3 pos = new(480f, -600f, 0f);

    public SceneObject? countDown;

    public Image? countDownFront;

    // A missing template is reported once, not every frame a ring asks for it.
    private bool countDownMissing;

    public void ShowCountDown(bool left, float lerp)
    {
        if (countDown is null || countDown.IsDestroyed)
        {
            if (countDownMissing)
            {
                return;
            }

            countDown = Utils.InstantiateDump(CountDownUiPath, ui);
            if (countDown is null)
            {
                countDownMissing = true;
                return;
            }

            countDownFront = Utils.FindGameobjectByName(countDown, "front")?.GetComponent<Image>();
        }

        countDown.SetActive(true);
        if (countDownFront is not null)
        {
            countDownFront.FillAmount = lerp;
        }

        countDown.Transform.LocalPosition = new Vector3(left ? -pos.X : pos.X, pos.Y * Utils.GetCorrectValue(), pos.Z);
    }

    public void HideCountDown()
    {
        if (countDown is { IsDestroyed: false })
        {
            countDown.SetActive(false);
        }
    }
}
