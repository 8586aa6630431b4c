using System.Drawing;
using Vorlane.Engine.Cameras;
using Vorlane.Game.Level;
using Vorlane.Game.Tests.Flow.Hud;

namespace Vorlane.Game.Tests.Level.Files;

/// <summary>
/// How well a close-up uses the screen: the span of what shows of its cells through their openings (the opened
/// wardrobe with the ones that open with it) over the play area's span (under the top bar, above the basket row),
/// along the axis that limits it. 1 means the openings could show no larger; a long low rail framed small in the
/// middle of the screen, with wall above and below, scores low.
/// </summary>
public static class CloseUpFill
{
    // The basket row covers the screen's bottom 22 %.
    private const float BasketRowTop = 0.78f;

    private static readonly string[] TopBar = ["setting", "restart", "level", "cashBar"];

    /// <summary>Each wardrobe's fill at the shape, by wardrobe number, with a cell's width on the screen in pixels and whether it is a long rail (8 cells or more) one cell high opened alone.</summary>
    public static List<(int Wardrobe, float Fill, float CellPixels, bool LowRail)> Of(string path, int width, int height)
    {
        using var stage = new LevelStage(path);
        Screen.Of(stage.World).SetSize(width, height);
        var top = HudFootprint.Parts(stage.World).Where(part => TopBar.Contains(part.Name)).Max(part => part.Plate.Bottom);
        var area = RectangleF.FromLTRB(0f, top, width, BasketRowTop * height);
        stage.Start();
        var controller = stage.Controller;
        var fills = new List<(int, float, float, bool)>();
        for (var i = 0; i < controller.wardrobes.Count; i++)
        {
            var wardrobe = controller.wardrobes[i];
            wardrobe.OpenWardrobe(true);
            stage.Play.RunFor(1.3);
            var shown = new List<System.Numerics.Vector2>();
            foreach (var owner in new[] { wardrobe }.Concat(wardrobe.relatedWardrobe))
            {
                foreach (var cell in Cells(owner))
                {
                    shown.AddRange(CellReach.ShownPoints(stage.MainCamera, owner, cell, out _));
                }
            }

            if (shown.Count > 0)
            {
                var (wide, tall) = (shown.Max(p => p.X) - shown.Min(p => p.X), shown.Max(p => p.Y) - shown.Min(p => p.Y));
                var middle = wardrobe.Transform.Position;
                var unit = stage.MainCamera.WorldToScreenPoint(middle + (System.Numerics.Vector3.UnitX * 0.5f)) - stage.MainCamera.WorldToScreenPoint(middle - (System.Numerics.Vector3.UnitX * 0.5f));
                var cellPixels = MathF.Abs(unit.X);
                var lowRail = wardrobe is ArrayedWardrobe && wardrobe.Nx >= 8 && wardrobe.settings.Height <= 1f && wardrobe.relatedWardrobe.Count == 0;
                fills.Add((i + 1, MathF.Max(wide / area.Width, tall / area.Height), cellPixels, lowRail));
            }

            controller.ClearSelect();
            wardrobe.OpenWardrobe(false);
            controller.SetState(LevelState.Idle);
            stage.Play.RunFor(1.0);
            stage.MainCamera.Transform.Position = controller.closeSettings.cameraPos;
        }

        return fills;
    }

    private static IEnumerable<UnitCube> Cells(WardrobeBase wardrobe)
    {
        var layers = wardrobe is StackedWardrobe ? wardrobe.Ny : 1;
        var rows = wardrobe is ArrayedWardrobe ? 1 : wardrobe.Nz;
        for (var y = 0; y < layers; y++)
        {
            for (var z = 0; z < rows; z++)
            {
                for (var x = 0; x < wardrobe.Nx; x++)
                {
                    yield return wardrobe.Cube(x, y, z);
                }
            }
        }
    }
}
