using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.UI;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow;

// The HUD on squat (tablet) screens and on screens narrower than 9:16.
public sealed partial class GameManager
{
    /// <summary>Screens with height ÷ width below this are squat.</summary>
    public const float SquatRatio = 1.35f;

    public const float AdaptScale = 0.75f;

    /// <summary>How far the top bar and the level-end buttons move down on screens narrower than 9:16, in design units.</summary>
    public const float NotchDrop = 50f;

    private bool ScreenIsSquat()
    {
        var screen = Screen.Of(World);
        return screen.Width > 0 && (float)screen.Height / screen.Width < SquatRatio;
    }

    private void ApplyLayout()
    {
        if (NeedAdapt)
        {
            Shift(levelText, 50f);
            foreach (var part in adaptionObjs)
            {
                part.LocalScale = new Vector3(AdaptScale);
            }

            Shift(next, -100f);
            Shift(next_rv, -100f);
            Shift(complete, -100f);
            Shift(timer, -100f);
            Shift(finish, 150f);
            Shift(revert, 150f);
        }

        if (Common.IsNotchDevice())
        {
            foreach (var part in new Component?[] { setting, restart, cashBar, complete, next, next_rv, timer, levelText })
            {
                Shift(part, -NotchDrop);
            }
        }
    }

    // A part is moved with whatever it sits on in the HUD (the level label with its plate), so it stays on it.
    private void Shift(Component? part, float up)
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
}
