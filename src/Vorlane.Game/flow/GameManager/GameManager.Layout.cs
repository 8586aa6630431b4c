using Vorlane.Engine.Cameras;
using Vorlane.Game.Flow.Hud;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow;

// The HUD on squat (tablet) screens and on screens narrower than 9:16.
public sealed partial class GameManager
{
    /// <summary>Screens with height ÷ width below this are squat.</summary>
    public const float SquatRatio = 1.35f;

    public const float AdaptScale = HudLayout.AdaptScale;

    /// <summary>How far the top bar and the level-end buttons move down on screens narrower than 9:16, in design units.</summary>
    public const float NotchDrop = HudLayout.NotchDrop;

    /// <summary>Whether a screen is squat: height ÷ width below <see cref="SquatRatio"/>.</summary>
    public static bool IsSquat(Screen screen) => screen.Width > 0 && (float)screen.Height / screen.Width < SquatRatio;

    private bool ScreenIsSquat() => IsSquat(Screen.Of(World));

    private void ApplyLayout()
    {
        if (hud is not null)
        {
            HudLayout.Apply(hud, NeedAdapt, Common.IsNotchDevice());
        }
    }
}
