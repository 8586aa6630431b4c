using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Game.Items;
using Vorlane.Game.Level;
using Vorlane.Game.Level.Files;
using Vorlane.Game.Shell.Config;

namespace Vorlane.Game.Tests.Level.Files;

/// <summary>
/// Touches every empty cell of every wardrobe of a level the way a player does: the wardrobe is opened, the
/// smallest kind it takes is chosen, and the real finger drags onto the point where the cell shows through the
/// wardrobe's opening in its close-up. A cell is reached when that drag lays an item or shows the red preview.
/// </summary>
public static class CellReach
{
    // The basket row covers the screen's bottom 22 %.
    private const float BasketRowTop = 0.78f;

    /// <summary>
    /// The cells no drag reaches, each as a line saying where it was touched and what happened. With
    /// <paramref name="filled"/>, that share of the solver's placements is played first and the cells still empty
    /// (and not hidden behind the items) are touched.
    /// </summary>
    public static List<string> Unreached(string path, int width, int height, out int cells, float filled = 0f)
    {
        cells = 0;
        using var stage = new LevelStage(path);
        Screen.Of(stage.World).SetSize(width, height);
        stage.Start();
        var missed = new List<string>();
        var controller = stage.Controller;
        if (filled > 0f)
        {
            var file = LevelFile.Read(Path.Combine(Content.RepositoryContent.Folder, path + LevelFile.Extension));
            var solution = LevelSolver.Solve(file, LevelTables.FromWorld(stage.World));
            foreach (var group in solution.Placements.GroupBy(step => step.Wardrobe))
            {
                foreach (var step in group.Take((int)(group.Count() * filled)))
                {
                    LevelReplay.Place(controller, step);
                }
            }

            controller.ClearSelect();
            stage.Play.RunFor(0.5);
        }

        for (var i = 0; i < controller.wardrobes.Count; i++)
        {
            var wardrobe = controller.wardrobes[i];
            if (Cells(wardrobe).All(c => !c.Cell.isEmpty))
            {
                continue;
            }

            wardrobe.OpenWardrobe(true);
            stage.Play.RunFor(1.3);
            foreach (var (owner, cell) in Cells(wardrobe).Where(c => c.Cell.isEmpty).ToList())
            {
                var what = $"{path} at {width}x{height}: wardrobe {controller.wardrobes.IndexOf(owner) + 1} cell ({cell.x}, {cell.y}, {cell.z})";
                // Only kinds the open wardrobe takes are laid, in it or in its group; a joined wardrobe's own kinds
                // are laid when it is the one opened.
                var basket = SmallestTaken(controller, owner, wardrobe);
                if (basket is null)
                {
                    if (owner == wardrobe)
                    {
                        missed.Add(what + ": no basket it takes has an object left");
                    }

                    continue;
                }

                if (controller.curBasket != basket)
                {
                    controller.SetCurSelect(basket);
                    stage.Play.Step();
                }

                var points = OpeningPoints(stage.MainCamera, owner, cell);
                if (points.Count == 0)
                {
                    if (filled <= 0f)
                    {
                        cells++;
                        missed.Add(what + " does not show through its opening");
                    }

                    continue;
                }

                cells++;
                if (points.Count == 0)
                {
                    missed.Add(what + " does not show through its opening");
                    continue;
                }

                foreach (var at in points.Where(at => !Probe(stage, wardrobe, at, points[0])).Take(1))
                {
                    missed.Add($"{what} at {at:F0} took nothing and showed no red");
                }
            }

            Back(stage, wardrobe);
        }

        return missed;
    }

    // Presses just beside the point, towards the cell's middle, drags onto it and looks before lifting; whatever it
    // laid goes back.
    private static bool Probe(LevelStage stage, WardrobeBase wardrobe, Vector2 at, Vector2 middle)
    {
        var inward = Vector2.Distance(at, middle) > 1f ? Vector2.Normalize(middle - at) : new Vector2(0f, 1f);
        var group = new[] { wardrobe }.Concat(wardrobe.relatedWardrobe).ToList();
        var before = group.SelectMany(w => w.items).ToHashSet();
        var finger = stage.Play.Harness.Finger;
        finger.Press(at + (inward * 8f));
        finger.MoveTo(at + inward);
        finger.MoveTo(at);
        var red = stage.Controller.redItem is { showed: true };
        var laid = group.SelectMany(w => w.items).Any(item => !before.Contains(item));
        finger.Release();
        stage.Play.Step();
        foreach (var owner in group)
        {
            foreach (var item in owner.items.Where(item => !before.Contains(item)))
            {
                owner.ReduceFilledCubes(item.RevertToBasket());
            }

            owner.CheckRevertItem();
        }

        stage.Play.Step();
        return red || laid;
    }

    private static void Back(LevelStage stage, WardrobeBase wardrobe)
    {
        stage.Controller.ClearSelect();
        wardrobe.OpenWardrobe(false);
        stage.Controller.SetState(LevelState.Idle);
        stage.Play.RunFor(1.0);
        stage.MainCamera.Transform.Position = stage.Controller.closeSettings.cameraPos;
    }

    private static IEnumerable<(WardrobeBase Owner, UnitCube Cell)> Cells(WardrobeBase open)
    {
        foreach (var wardrobe in new[] { open }.Concat(open.relatedWardrobe))
        {
            var layers = wardrobe is StackedWardrobe ? wardrobe.Ny : 1;
            var rows = wardrobe is ArrayedWardrobe ? 1 : wardrobe.Nz;
            for (var y = 0; y < layers; y++)
            {
                for (var z = 0; z < rows; z++)
                {
                    for (var x = 0; x < wardrobe.Nx; x++)
                    {
                        yield return (wardrobe, wardrobe.Cube(x, y, z));
                    }
                }
            }
        }
    }

    // The basket of the kind with the smallest footprint the wardrobe takes.
    private static ItemBasket? SmallestTaken(LevelController controller, WardrobeBase wardrobe, WardrobeBase open) =>
        controller.basketController!.baskets
            .Where(basket => wardrobe.containsItem.Contains(basket.type) && open.containsItem.Contains(basket.type) && basket.ItemEnoughToPlace())
            .OrderBy(basket => ItemsTemplateData.Instance?.Tem(basket.type.ToString()) is { } row ? row.Length * row.Width * row.Height : 99)
            .FirstOrDefault();

    /// <summary>
    /// Where the cell shows through the wardrobe's opening (the front of a rail or shelf, the top of a drawer): of
    /// points spread through the cell whose line of sight passes the opening and that land on the screen above the
    /// basket row, the one nearest its middle and the highest and the lowest on the screen (a little in from the
    /// edge of what shows). Empty when none shows.
    /// </summary>
    public static List<Vector2> OpeningPoints(Camera camera, WardrobeBase owner, UnitCube cell)
    {
        var shown = ShownPoints(camera, owner, cell, out var middle);
        if (middle is not { } best)
        {
            return [];
        }

        var high = shown.MinBy(p => p.Y);
        var low = shown.MaxBy(p => p.Y);
        return [best, Vector2.Lerp(high, best, 0.15f), Vector2.Lerp(low, best, 0.15f)];
    }

    /// <summary>Of points spread through the cell, where each shows on the screen above the basket row through the wardrobe's opening; <paramref name="middle"/> is the one nearest the cell's middle.</summary>
    public static List<Vector2> ShownPoints(Camera camera, WardrobeBase owner, UnitCube cell, out Vector2? middle)
    {
        var (l, w, h) = (owner.settings.Length, owner.settings.Width, owner.settings.Height);
        // A drawer's cell shows as its patch of floor; a slot or a shelf cell as the space it holds.
        var size = owner switch
        {
            ArrayedWardrobe => new Vector3(1f, h, w),
            StackedWardrobe => Vector3.One,
            _ => new Vector3(1f, 0f, 1f),
        };
        var centre = owner switch
        {
            ArrayedWardrobe => cell.pos with { Y = 0f, Z = 0f },
            StackedWardrobe => cell.pos,
            _ => cell.pos with { Y = (-h / 2f) + 0.05f },
        };
        var screen = Screen.Of(camera.World);
        var eye = owner.Transform.InverseTransformPoint(camera.Transform.Position);
        Vector2? best = null;
        var bestDistance = float.MaxValue;
        var shown = new List<Vector2>();
        const int per = 5;
        for (var i = 0; i < per; i++)
        {
            for (var j = 0; j < per; j++)
            {
                for (var k = 0; k < per; k++)
                {
                    var local = centre + (size * (new Vector3(i, j, k) - new Vector3((per - 1) / 2f)) / per);
                    if (!ThroughOpening(owner, eye, local, l, w, h))
                    {
                        continue;
                    }

                    var pixel = camera.WorldToScreenPoint(owner.Transform.TransformPoint(local));
                    if (pixel.Z <= 0f || pixel.X < 0f || pixel.X > screen.Width || pixel.Y < 0f || pixel.Y > BasketRowTop * screen.Height)
                    {
                        continue;
                    }

                    shown.Add(new Vector2(pixel.X, pixel.Y));
                    var distance = Vector3.DistanceSquared(local, centre);
                    if (distance < bestDistance)
                    {
                        bestDistance = distance;
                        best = new Vector2(pixel.X, pixel.Y);
                    }
                }
            }
        }

        middle = best;
        return shown;
    }

    // Whether the first filled cell along the line lies beyond the point, so nothing hides it.
    private static bool Beyond(StackedWardrobe shelf, UnitCube filled, Vector3 from, Vector3 point) =>
        Vector3.Distance(from, filled.pos) > Vector3.Distance(from, point) + 0.5f;

    // Whether the line from the eye to the point enters the compartment through its open side.
    private static bool ThroughOpening(WardrobeBase wardrobe, Vector3 eye, Vector3 point, float l, float w, float h)
    {
        var inset = 0.03f;
        if (wardrobe is CelledWardrobe)
        {
            var top = h / 2f;
            if (eye.Y <= top)
            {
                return false;
            }

            var t = (top - eye.Y) / (point.Y - eye.Y);
            var at = eye + ((point - eye) * t);
            return MathF.Abs(at.X) < (l / 2f) - inset && MathF.Abs(at.Z) < (w / 2f) - inset;
        }

        var front = -w / 2f;
        if (eye.Z >= front)
        {
            return false;
        }

        var s = (front - eye.Z) / (point.Z - eye.Z);
        var through = eye + ((point - eye) * s);
        return MathF.Abs(through.X) < (l / 2f) - inset && MathF.Abs(through.Y) < (h / 2f) - inset
            && (wardrobe is not StackedWardrobe shelf || shelf.FirstFilledInSight(through, Vector3.Normalize(point - eye)) is not { } filled || Beyond(shelf, filled, through, point));
    }
}
