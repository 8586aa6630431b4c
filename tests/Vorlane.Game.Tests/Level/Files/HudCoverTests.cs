/*
 * Compares the screen rectangles of the HUD parts with the screen's border, with each other and
 * with the points where wardrobe cells show. The layout theory needs only a world of the given
 * size. The cover theory opens a level's wardrobes one after another on a single stage, so each
 * must be closed and the camera put back before the next opens. Both gather their faults as text
 * and assert at the end, so one failing case lists what it found together.
 */
using System.Drawing;
using Vorlane.Engine.Cameras;
using Vorlane.Game.Level;
using Vorlane.Game.Tests.Flow.Hud;
using Xunit.Abstractions;

namespace Vorlane.Game.Tests.Level.Files;

/// <summary>
/// The HUD at the window shapes a desktop player uses: its parts stand apart and on the screen, and none of them
/// covers any cell of any wardrobe where the cell shows through its opening in its close-up.
/// </summary>
public sealed class HudCoverTests(ITestOutputHelper output)
{
    /// <summary>
    /// Width over height runs from about 0.31 (400 by 1300) to 1.78 (1280 by 720). A shape added
    /// here adds one layout case and one cover case per level file.
    /// </summary>
    public static readonly (int Width, int Height)[] Shapes = [(540, 1080), (720, 1280), (900, 700), (1280, 720), (400, 1300)];

    public static TheoryData<int, int> EveryShape
    {
        get
        {
            var data = new TheoryData<int, int>();
            foreach (var (width, height) in Shapes)
            {
                data.Add(width, height);
            }

            return data;
        }
    }

    public static TheoryData<string, int, int> EveryLevelAtEveryShape
    {
        get
        {
            var data = new TheoryData<string, int, int>();
            foreach (var path in CellReachTests.LevelPaths())
            {
                foreach (var (width, height) in Shapes)
                {
                    data.Add(path, width, height);
                }
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(EveryShape))]
    public void The_hud_parts_stand_apart_and_on_the_screen(int width, int height)
    {
        var host = new Engine.Hosting.HeadlessHost();
        Screen.Of(host.World).SetSize(width, height);
        var parts = HudFootprint.Parts(host.World);
        var screen = new RectangleF(0f, 0f, width, height);
        var faults = new List<string>();
        foreach (var (name, plate) in parts)
        {
            // Contains accepts a plate that ends exactly on the border: on a 540 wide screen a
            // right edge at 540 passes and one at 541 does not.
            if (!screen.Contains(plate))
            {
                faults.Add($"{name} at {plate} leaves the screen");
            }
        }

        for (var i = 0; i < parts.Count; i++)
        {
            // Starting at i + 1 compares each pair once and keeps a part from being tested against
            // itself.
            for (var j = i + 1; j < parts.Count; j++)
            {
                // IntersectsWith is false for plates that only share an edge, so parts may be laid
                // flush against each other.
                if (parts[i].Plate.IntersectsWith(parts[j].Plate) && !NeverShownTogether(parts[i].Name, parts[j].Name))
                {
                    faults.Add($"{parts[i].Name} {parts[i].Plate} overlaps {parts[j].Name} {parts[j].Plate}");
                }
            }
        }

        Assert.True(faults.Count == 0, $"at {width}x{height}:\n" + string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(EveryLevelAtEveryShape))]
    public void No_hud_part_covers_a_cell_where_it_shows_in_its_close_up(string path, int width, int height)
    {
        using var stage = new LevelStage(path);
        // The size is set before the plates are read and the stage starts, so plates and cell
        // points are measured on the same screen.
        Screen.Of(stage.World).SetSize(width, height);
        var hud = HudFootprint.Parts(stage.World);
        stage.Start();
        var covered = new List<string>();
        var cells = 0;
        var controller = stage.Controller;
        foreach (var wardrobe in controller.wardrobes)
        {
            wardrobe.OpenWardrobe(true);
            // The points are read from where the camera stands, so the opening move has to run out
            // first.
            stage.Play.RunFor(1.3);
            foreach (var owner in new[] { wardrobe }.Concat(wardrobe.relatedWardrobe))
            {
                foreach (var cell in Cells(owner))
                {
                    var shown = CellReach.ShownPoints(stage.MainCamera, owner, cell, out _);
                    // Counted per opening: a cell whose wardrobe also opens with a related one is
                    // counted again there. A cell with no shown points counts as well, but no
                    // plate can cover it.
                    cells++;
                    foreach (var part in hud)
                    {
                        var under = shown.Where(point => part.Plate.Contains(point.X, point.Y)).ToList();
                        if (under.Count > 0)
                        {
                            covered.Add($"wardrobe {controller.wardrobes.IndexOf(owner) + 1} cell ({cell.x}, {cell.y}, {cell.z}) opened from wardrobe {controller.wardrobes.IndexOf(wardrobe) + 1} shows at {under[0]:F0} ({under.Count} of {shown.Count} points) under {part.Name} {part.Plate}");
                            // One covering part is enough, so a cell adds at most one entry per
                            // opening and covered.Count can be read against cells.
                            break;
                        }
                    }
                }
            }

            // Undoes the opening before the next wardrobe's turn: the selection is cleared, the
            // wardrobe closed and the state set to Idle, then a second runs and the camera is
            // placed at the overview position, whatever the closing left.
            stage.Controller.ClearSelect();
            wardrobe.OpenWardrobe(false);
            stage.Controller.SetState(LevelState.Idle);
            stage.Play.RunFor(1.0);
            stage.MainCamera.Transform.Position = stage.Controller.closeSettings.cameraPos;
        }

        output.WriteLine($"{path} {width}x{height}: {covered.Count} of {cells} cells under the HUD");
        Assert.True(covered.Count == 0, $"{path} at {width}x{height}: {covered.Count} of {cells} cells under the HUD:\n" + string.Join("\n", covered));
    }

    // The grown undo button is the same button in undo mode; the skip offer goes when the next button comes.
    private static bool NeverShownTogether(string a, string b) =>
        (a.StartsWith("revert", StringComparison.Ordinal) && b.StartsWith("revert", StringComparison.Ordinal)) || (a, b) is ("next", "next_rv") or ("next_rv", "next");

    // Every cell a player sees: a rail's slots, a drawer's floor, a shelf's cells in every layer.
    private static IEnumerable<UnitCube> Cells(WardrobeBase wardrobe)
    {
        // A wardrobe with Nx 4, Ny 2 and Nz 3 yields 24 cells if stacked, 4 if arrayed (one row,
        // one layer), and 12 otherwise (one layer).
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
