using Vorlane.Engine.Core;
using Vorlane.Game.Level;
using Vorlane.Game.Level.Files;

namespace Vorlane.Game.Flow.Demo;

/// <summary>
/// The solver's order for the level being played, and which of its placements are done. Placements into different
/// wardrobes do not touch each other's cells, so the demo may interleave wardrobes as it likes; into one wardrobe they
/// must go in the solver's order, because each touch point is worked out for the cells taken before it.
/// </summary>
internal sealed class DemoPlan
{
    private readonly List<SolverPlacement> steps;
    private readonly bool[] done;

    public DemoPlan(IEnumerable<SolverPlacement> placements)
    {
        steps = placements.ToList();
        done = new bool[steps.Count];
        Left = steps.Count;
    }

    public int Count => steps.Count;

    public int Left { get; private set; }

    public SolverPlacement this[int index] => steps[index];

    /// <summary>The plan for the level built from <paramref name="levelPath"/>'s file, or null with the reason when there is none to follow.</summary>
    public static DemoPlan? For(World world, string levelPath, LevelController controller, out string why)
    {
        if (ReadLevel(world, levelPath, controller, out why) is not { } level)
        {
            return null;
        }

        var solution = LevelSolver.Solve(level, LevelTables.FromWorld(world));
        if (!solution.Solved)
        {
            why = solution.ToString();
            return null;
        }

        return new DemoPlan(solution.Placements);
    }

    /// <summary>
    /// The file of the level built from <paramref name="levelPath"/>, when the built level has the file's wardrobes and
    /// baskets (and, unless <paramref name="played"/>, nothing in them yet); else null with the reason.
    /// </summary>
    public static LevelFile? ReadLevel(World world, string levelPath, LevelController controller, out string why, bool played = false)
    {
        var file = levelPath.Length == 0 ? null : world.Resources.ContentFile(levelPath + LevelFile.Extension);
        if (file is null || !File.Exists(file))
        {
            why = "the level has no level file";
            return null;
        }

        LevelFile level;
        try
        {
            level = LevelFile.Read(file);
        }
        catch (Exception error) when (error is FormatException or IOException or UnauthorizedAccessException)
        {
            why = "its level file cannot be read: " + error.Message;
            return null;
        }

        if (Mismatch(level, controller, played) is { } different)
        {
            why = different;
            return null;
        }

        why = string.Empty;
        return level;
    }

    public bool IsDone(int index) => done[index];

    public void MarkDone(int index)
    {
        if (!done[index])
        {
            done[index] = true;
            Left--;
        }
    }

    /// <summary>The placement can be played now: every earlier one into the same wardrobe is in place.</summary>
    public bool IsReady(int index)
    {
        if (done[index])
        {
            return false;
        }

        for (var i = 0; i < index; i++)
        {
            if (!done[i] && steps[i].Wardrobe == steps[index].Wardrobe)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The first placement, in the solver's order, that can be played now and is wanted.</summary>
    public int? First(Func<SolverPlacement, bool> wanted)
    {
        for (var i = 0; i < steps.Count; i++)
        {
            if (IsReady(i) && wanted(steps[i]))
            {
                return i;
            }
        }

        return null;
    }

    /// <summary>Every placement left of a kind can be played one after the other: none waits for one of another kind.</summary>
    public bool KindIsFree(string kind)
    {
        for (var i = 0; i < steps.Count; i++)
        {
            if (done[i] || steps[i].Kind != kind)
            {
                continue;
            }

            for (var before = 0; before < i; before++)
            {
                if (!done[before] && steps[before].Wardrobe == steps[i].Wardrobe && steps[before].Kind != kind)
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>Every placement left into the wardrobes numbered <paramref name="group"/> is played with <paramref name="opener"/> open.</summary>
    public bool OnlyFrom(int opener, IReadOnlyCollection<int> group)
    {
        for (var i = 0; i < steps.Count; i++)
        {
            if (!done[i] && group.Contains(steps[i].Wardrobe) && steps[i].Opener != opener)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Some placement left goes into wardrobe <paramref name="number"/>.</summary>
    public bool Fills(int number)
    {
        for (var i = 0; i < steps.Count; i++)
        {
            if (!done[i] && steps[i].Wardrobe == number)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The cells the placements left into wardrobe <paramref name="number"/> will take.</summary>
    public HashSet<(int X, int Y, int Z)> Reserved(int number) =>
        steps.Where((step, i) => !done[i] && step.Wardrobe == number).SelectMany(step => step.Place.Cells).Select(cell => (cell.X, cell.Y, cell.Z)).ToHashSet();

    /// <summary>The placement's item may go on other spare cells: no placement left stands on its cells.</summary>
    public bool MayGoElsewhere(int index)
    {
        var step = steps[index];
        for (var i = 0; i < steps.Count; i++)
        {
            if (i != index && !done[i] && steps[i].Wardrobe == step.Wardrobe
                && steps[i].Place.Cells.Any(above => step.Place.Cells.Any(below => below.X == above.X && below.Z == above.Z && below.Y < above.Y)))
            {
                return false;
            }
        }

        return true;
    }

    // The plan speaks of the file's wardrobes and baskets; the built level must have the same ones.
    private static string? Mismatch(LevelFile level, LevelController controller, bool played)
    {
        if (level.Wardrobes.Count != controller.wardrobes.Count)
        {
            return $"the file has {level.Wardrobes.Count} wardrobes, the level {controller.wardrobes.Count}";
        }

        for (var i = 0; i < level.Wardrobes.Count; i++)
        {
            var built = controller.wardrobes[i];
            var fits = level.Wardrobes[i].Kind switch
            {
                LevelWardrobe.Arrayed => built is ArrayedWardrobe,
                LevelWardrobe.Celled => built is CelledWardrobe,
                LevelWardrobe.Stacked => built is StackedWardrobe,
                _ => false,
            };
            if (!fits || (!played && built.filledCubes != 0))
            {
                return $"wardrobe {i + 1} is not the file's {level.Wardrobes[i].Kind} one, or not empty";
            }
        }

        var baskets = controller.basketController?.baskets ?? [];
        var planned = level.Baskets.Select(basket => basket.Kind).Order(StringComparer.Ordinal);
        var row = baskets.Select(basket => basket.type.ToString()).Order(StringComparer.Ordinal);
        return planned.SequenceEqual(row) ? null : "the basket row is not the file's";
    }
}
