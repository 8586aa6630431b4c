using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.UI;
using Vorlane.Game.Flow.Hud;

namespace Vorlane.Game.Flow;

// The edge indicator's names on the manager.
public sealed partial class GameManager
{
    public const string CountDownUiPath = EdgeCountDown.TemplatePath;

    /// <summary>Where the edge indicator stands on the right; the left one mirrors it, and y follows the screen's shape.</summary>
    public Vector3 pos => edgeCountDown.Position;

    public SceneObject? countDown => edgeCountDown.Indicator;

    public Image? countDownFront => edgeCountDown.Front;

    public void ShowCountDown(bool left, float lerp) => edgeCountDown.Show(left, lerp);

    public void HideCountDown() => edgeCountDown.Hide();
}
