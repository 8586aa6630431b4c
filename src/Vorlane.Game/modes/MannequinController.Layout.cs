using System.Numerics;
using Vorlane.Engine.Core;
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

    private void Shift(Component? part, float up) => BonusLevelFlow.Shift(part, up, ui);
}
