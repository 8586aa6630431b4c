using System.Drawing;
using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.UI;
using Vorlane.Game.Flow.Art;
using Vorlane.Game.Flow.Hud;
using Manager = Vorlane.Game.Flow.GameManager;

namespace Vorlane.Game.Tests.Flow.Hud;

/// <summary>
/// Where each HUD part a player sees during play stands on the world's screen, laid out for its shape as a level
/// scene lays it out: the top bar, the hint button under the gear, the progress bar slid in with its stars at their marks, the right edge's buttons
/// slid out (the undo button also grown) and the task timer. Each is its visible plate, less the soft shadow.
/// </summary>
public static class HudFootprint
{
    public static List<(string Name, RectangleF Plate)> Parts(World world)
    {
        var screen = Screen.Of(world);
        var hud = HudTemplate.Build(world).GetComponent<GameHud>()!;
        HudLayout.Apply(hud, Manager.IsSquat(screen), (float)screen.Width / screen.Height < 0.5625f);
        var parts = new List<(string, RectangleF)>();
        void Add(string name, Transform part) => parts.Add((name, Plate(part, screen)));
        void Slid(string name, Transform part, float x)
        {
            part.LocalPosition = part.LocalPosition with { X = x };
            Add(name, part);
        }

        Add("setting", hud.setting!.Transform);
        Add("restart", hud.restart!.Transform);
        Add("hint", hud.hint!.Transform);
        Add("level", hud.levelText!.Transform.Parent!);
        Add("cashBar", hud.cashBar!.Transform);
        Slid("complete", hud.complete!.Transform, Manager.LevelEndShownX);
        Slid("next", hud.next!.Transform, Manager.LevelEndShownX);
        Slid("next_rv", hud.next_rv!.Transform, Manager.SkipShownX);
        Slid("finish", hud.finish!.Transform, Manager.FinishShownX);
        Slid("revert", hud.revert!.Transform, Manager.RevertShownX);
        Slid("timer", hud.timer!, Manager.TimerShownX);

        hud.progressbar!.LocalPosition = hud.progressbar.LocalPosition with { X = Manager.BarShownX };
        foreach (var (star, height) in new[] { (hud.star1, Manager.Star1Height), (hud.star2, Manager.Star2Height), (hud.star3, Manager.Star3Height) })
        {
            star!.Transform.LocalPosition = new Vector3(0f, height * Manager.BarHeight, 0f);
        }

        var bar = hud.progressbar.SceneObject.GetComponentsInChildren<UiRect>().Where(part => part.GetComponent<Image>() is not null).Select(part => Plate(part.Transform, screen)).Aggregate(RectangleF.Union);
        parts.Add(("progressbar", bar));

        var revert = hud.revert.Transform;
        revert.LocalPosition = revert.LocalPosition with { X = Manager.RevertGrownX };
        revert.LocalScale *= UndoButton.GrownScale;
        Add("revert grown", revert);
        SceneObject.DestroyImmediate(hud.SceneObject);
        return parts;
    }

    // The drawn plate of a part: its rect less the room its picture leaves for the shadow.
    private static RectangleF Plate(Transform part, Screen screen)
    {
        var rect = part.SceneObject.GetComponent<UiRect>()!.ScreenRect;
        var room = ArtKit.Margin * Canvas.ScaleFor(screen) * part.LossyScale.X;
        rect.Inflate(-room, -room);
        return rect;
    }
}
