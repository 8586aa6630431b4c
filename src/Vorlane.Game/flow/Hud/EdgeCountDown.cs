using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.UI;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow.Hud;

/// <summary>
/// The HUD's edge indicator of a trial skin whose basket has been scrolled off screen: made on first use under
/// the HUD root, shown at the left or right edge with the share of the trial left.
/// </summary>
public sealed class EdgeCountDown
{
    public const string TemplatePath = "Prefabs/CountDown_UI";

    private readonly Func<SceneObject?> root;

    // A missing template is reported once, not every frame a ring asks for it.
    private bool missing;

    public EdgeCountDown(Func<SceneObject?> hudRoot) => root = hudRoot;

    /// <summary>Where the indicator stands on the right; the left one mirrors it, and y follows the screen's shape.</summary>
    public Vector3 Position { get; init; } = new(480f, -600f, 0f);

    public SceneObject? Indicator { get; private set; }

    public Image? Front { get; private set; }

    public void Show(bool left, float lerp)
    {
        if (Indicator is null || Indicator.IsDestroyed)
        {
            if (missing)
            {
                return;
            }

            Indicator = Utils.InstantiateDump(TemplatePath, root());
            if (Indicator is null)
            {
                missing = true;
                return;
            }

            Front = Utils.FindGameobjectByName(Indicator, "front")?.GetComponent<Image>();
        }

        Indicator.SetActive(true);
        if (Front is not null)
        {
            Front.FillAmount = lerp;
        }

        Indicator.Transform.LocalPosition = new Vector3(left ? -Position.X : Position.X, Position.Y * Utils.GetCorrectValue(), Position.Z);
    }

    public void Hide()
    {
        if (Indicator is { IsDestroyed: false })
        {
            Indicator.SetActive(false);
        }
    }
}
