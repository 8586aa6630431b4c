using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.UI;
using Vorlane.Game.Flow;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Modes;

// The HUD on squat screens and on screens narrower than 9:16. The screen tests are the process's, made by
// the first wardrobe level: this level reads them as they are.
public sealed partial class MannequinController
{
    private void ApplyLayout()
    {
        if (GameManager.NeedAdapt)
        {
            Shift(hud?.levelText, 50f);
            foreach (var part in hud?.adaptionObjs ?? [])
            {
                part.LocalScale = new Vector3(GameManager.AdaptScale);
            }

            Shift(hud?.next, -100f);
            Shift(hud?.next_rv, -100f);
            Shift(hud?.complete, -100f);
            Shift(hud?.finish, 150f);
            Shift(hud?.revert, 150f);
        }

        if (Common.IsNotchDevice())
        {
            foreach (var part in new Component?[] { hud?.setting, hud?.restart, hud?.cashBar, hud?.complete, hud?.next, hud?.next_rv, hud?.levelText })
            {
                Shift(part, -GameManager.NotchDrop);
            }
        }
    }

    // A part moves with whatever it sits on in the HUD, so it stays on it.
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
