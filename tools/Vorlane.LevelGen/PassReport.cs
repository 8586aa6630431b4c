/*
 * Turns a measured level into one row of figures and writes such rows out, as a console line or as
 * Markdown tables. Of builds the row of a generated level from its plan and placed wardrobes,
 * while OfFile builds the row of a hand-made level from its file and the wardrobe tables; both
 * take cells from the solver's solution and list features in the same order. Line formats a single
 * row. WriteReadme and WriteBonusReadme each build a whole block between two markers and hand it
 * to Replace, which swaps it into the readme and leaves the text around it.
 */
using System.Globalization;
using System.Text;
using Vorlane.Game.Level.Files;
using Vorlane.Game.Shell.Config;

namespace Vorlane.LevelGen;

/// <summary>One line of the pass's difficulty table: what a level holds and what the solver needed to finish it.</summary>
public sealed record PassReport(int Level, string Path, int Wardrobes, int Kinds, int Items, int Cells, int Free, long Tried, bool Solved, TightnessFigure Tightness, string Features)
{
    /// <summary>
    /// Replace finds a block by these exact texts, so a changed marker no longer matches a readme
    /// written before and the block is appended anew. The pass and bonus pairs differ, which lets
    /// both tables live in one file.
    /// </summary>
    public const string Begin = "<!-- pass table: written by tools/Vorlane.LevelGen -->";
    public const string End = "<!-- end of pass table -->";
    public const string BonusBegin = "<!-- bonus table: written by tools/Vorlane.LevelGen -->";
    public const string BonusEnd = "<!-- end of bonus table -->";

    /// <summary>A bonus level's line: <see cref="Level"/> is its bonus scene's number.</summary>
    public bool Bonus { get; init; }

    /// <summary>
    /// Kinds, items and the showcase come from the level file, video and task from the placed rows,
    /// and pairs and drawers from the plan, so the row shows what was really placed where that can
    /// differ from the design.
    /// </summary>
    public static PassReport Of(LevelPlan plan, List<PlacedWardrobe> placed, LevelFile file, LevelSolution solution, TightnessFigure tightness)
    {
        // Free cells are usable minus filled over all of the solution's areas: 60 usable and 58
        // filled give 2.
        var cells = solution.Fill.Values.Sum(f => f.Usable);
        var filled = solution.Fill.Values.Sum(f => f.Filled);
        var features = new List<string>();
        if (plan.Special)
        {
            features.Add(BonusDesign.Showpiece(plan.Bonus));
        }

        // Either a piece that is a pair in itself or one joined to its neighbour by "+with" counts
        // as related.
        if (plan.Wardrobes.Any(w => w.IsPair || w.With))
        {
            features.Add("related");
        }

        if (plan.Wardrobes.Any(w => w.Family == WardrobePlan.Drawer))
        {
            features.Add("drawer");
        }

        if (placed.Any(p => p.Row.NeedRv))
        {
            features.Add("video");
        }

        if (placed.Any(p => p.Row.Task))
        {
            // Only the longest time is named, so tasks of 30 and 50 seconds read "task 50 s". The
            // check above also keeps Max from running on an empty list, which would throw.
            features.Add("task " + placed.Max(p => p.Row.TaskTime).ToString(CultureInfo.InvariantCulture) + " s");
        }

        if (file.Showcase is { } showcase)
        {
            // Level 19, for example, reads "showcase Dress_2".
            features.Add("showcase " + showcase.Kind + "_" + showcase.Skin.ToString(CultureInfo.InvariantCulture));
        }

        // Two baskets of one kind count once under kinds, but the objects of both count under
        // items. For a bonus level the number is its scene's, and the Bonus flag keeps it apart
        // from a pass level of the same number.
        return new PassReport(plan.Special ? plan.Bonus : plan.PassLevel, plan.Path, placed.Count, file.Baskets.Select(b => b.Kind).Distinct().Count(),
            file.Baskets.Sum(b => b.Objects.Count), cells, cells - filled, solution.OrdersTried, solution.Solved, tightness, string.Join(", ", features))
        { Bonus = plan.Special };
    }

    /// <summary>The line of a hand-made level, read from its file and the shipped tables.</summary>
    public static PassReport OfFile(int level, string path, LevelFile file, LevelTables tables, LevelSolution solution, TightnessFigure tightness)
    {
        // Princess levels have their own table, so the file's flag decides both the table and the
        // form of the key.
        var table = file.Princess ? tables.Princess : tables.Normal;
        // Wardrobes are numbered from 1 in file order to form their keys. One without a table row
        // is dropped from this list, so it adds no video or task, yet it still counts in the
        // wardrobe total below.
        var rows = Enumerable.Range(1, file.Wardrobes.Count)
            .Select(n => table.GetValueOrDefault(WardrobeKeys.TableKey(file.Name, n, file.Princess, special: false)))
            .OfType<WardrobeTemplate>().ToList();
        var features = new List<string>();
        if (level == 1)
        {
            features.Add("guided");
        }

        if (file.Wardrobes.Any(w => w.Related.Count > 0))
        {
            features.Add("related");
        }

        // With no plan to ask for the family, a wardrobe that has a motion is taken for a drawer.
        if (file.Wardrobes.Any(w => w.Motion is not null))
        {
            features.Add("drawer");
        }

        if (rows.Any(r => r.NeedRv))
        {
            features.Add("video");
        }

        if (rows.Any(r => r.Task))
        {
            features.Add("task " + rows.Max(r => r.TaskTime).ToString(CultureInfo.InvariantCulture) + " s");
        }

        var cells = solution.Fill.Values.Sum(f => f.Usable);
        var filled = solution.Fill.Values.Sum(f => f.Filled);
        return new PassReport(level, path, file.Wardrobes.Count, file.Baskets.Select(b => b.Kind).Distinct().Count(),
            file.Baskets.Sum(b => b.Objects.Count), cells, cells - filled, solution.OrdersTried, solution.Solved, tightness,
            string.Join(", ", features));
    }

    /// <summary>
    /// Fixed widths keep the columns level under each other: level 4 starts "level  4 level2_npl
    /// wardrobes 2". A longer value is not cut but pushes the rest to the right. Path is written
    /// out in full because the record's own Path property hides the class.
    /// </summary>
    public string Line() => string.Create(CultureInfo.InvariantCulture,
        $"{(Bonus ? "bonus" : "level")} {Level,2} {System.IO.Path.GetFileName(Path),-13} wardrobes {Wardrobes} kinds {Kinds,2} items {Items,3} cells {Cells,3} free {Free,2} solver {Tried,8} orders {Tightness.FirstFitText,5} fit {Tightness.FitsText,7} {(Solved ? "solved" : "NOT SOLVED")} {Features}");

    /// <summary>
    /// The paragraphs are fixed text apart from DefaultRuns and DefaultCap. Level numbers, shares
    /// and themes in them repeat PassDesign by hand, so a change to its table or to Forgiveness has
    /// to be carried over here as well.
    /// </summary>
    public static void WriteReadme(string file, List<PassReport> rows)
    {
        var table = new StringBuilder();
        table.AppendLine(Begin);
        table.AppendLine("## The pass: difficulty curve");
        table.AppendLine();
        table.AppendLine("Levels 4 to 36 are written by `tools/Vorlane.LevelGen` (`dotnet run --project tools/Vorlane.LevelGen`) from its design table; levels 1 to 3 are hand-made and measured the same way. \"Total cells\" counts the cells that can be filled (a rail's slots, a floor's cells, a shelf's blocks); \"free at end\" is what stays empty once every object is placed. The solver proves each level can be finished; the two tightness columns say how much the order of play matters.");
        table.AppendLine();
        table.AppendLine("How to read them: a seeded random player (`LevelTightness`) takes the top object of a random basket, carries it to a random wardrobe that takes it and still has room, and the wardrobe puts it at the first free fit of its sweep (lowest layer, back to front, left to right). Order k is seeded with k, so each figure replays. \"Orders tried\" is the first order that placed everything (1: the very first random order already works; \">" + LevelTightness.DefaultCap.ToString(CultureInfo.InvariantCulture) + "\": none of that many did, only a planned order finishes). \"Random orders that fit\" is how many of the first " + LevelTightness.DefaultRuns.ToString(CultureInfo.InvariantCulture) + " orders placed everything: " + LevelTightness.DefaultRuns.ToString(CultureInfo.InvariantCulture) + " means any order works, a small share means big items must go in before small ones fill their room.");
        table.AppendLine();
        table.AppendLine("The curve: levels 4 to 10 forgive almost any order (their pieces take items of one footprint, or keep room to spare); up to level 17 the generator gives objects back until enough random orders finish (all of them to level 8, three quarters to 11, half to 14, a fifth to 17); from level 18 nothing is given back: every level has a video-locked wardrobe (none before), at most 5 % of the cells stay free, the last ten leave 0 to 4, and shelves where 2×2×2 boxes, 2×1×2 bags, 3×2×1 towels and 1×1×1 fillers share the space let random orders finish ever more rarely. Themed levels: make-up 17 and 27, treasure 20 and 32, baby 23 and 34; princess kinds in the princess levels 4 to 14. Rows already in the wardrobe tables are kept, and the levels are built around them. The pieces stand in one to three wall units (drawers low, shelves in the middle, rails on top, shoe boxes on the unit tops, a cabinet as two shelf compartments one on the other) in a room themed by the level's kinds (princess, make-up, treasure, nursery, or one of five pastel rooms), dressed with seeded ornaments that never take a tap or block a close-up. Levels 6, 10, 13, 19 and 27 show a skin the player does not own in a lit glass case left of the furniture (the display room: a tap flies the camera to it, and a video makes the skin the player's).");
        table.AppendLine();
        // A plain string, not an interpolated one, so {k} reaches the readme as written.
        table.AppendLine("Completion pictures (`UI/Princess/D{k}`, `UI/TextureD/4_d`, `UI/TextureB/{k}_b`) are drawn by `dotnet run --project tools/Vorlane.LevelGen -- pictures`: the preview scene builds the level, plays the solver's order into it, and the wall units and their wardrobes are drawn offscreen, full, without the room and with the video and task locks taken off.");
        table.AppendLine();
        // "Orders tried" is the random player's first order that fitted, not the solver's count;
        // Tried and Solved appear only in Line. Header, alignment row and data rows must keep the
        // same ten columns.
        table.AppendLine("| level | template | wardrobes | kinds | items | total cells | free at end | orders tried | random orders that fit (of " + LevelTightness.DefaultRuns.ToString(CultureInfo.InvariantCulture) + ") | features |");
        table.AppendLine("|---:|---|---:|---:|---:|---:|---:|---:|---:|---|");
        // Sorted here, so the caller may pass rows in any order and its list stays unchanged.
        foreach (var row in rows.OrderBy(r => r.Level))
        {
            table.AppendLine(string.Create(CultureInfo.InvariantCulture, $"| {row.Level} | {row.Path} | {row.Wardrobes} | {row.Kinds} | {row.Items} | {row.Cells} | {row.Free} | {row.Tightness.FirstFitText} | {row.Tightness.Fits} | {row.Features} |"));
        }

        // The end marker belongs to the block, so the next run can find it and replace the table
        // again.
        table.AppendLine(End);
        Replace(file, Begin, End, table.ToString());
    }

    /// <summary>The bonus levels' table, beside the pass's.</summary>
    public static void WriteBonusReadme(string file, List<PassReport> rows)
    {
        var table = new StringBuilder();
        table.AppendLine(BonusBegin);
        table.AppendLine("## The bonus wardrobe levels");
        table.AppendLine();
        // Fixed text like the pass's: scene numbers, themes and the nine-in-ten share do not
        // follow the code.
        table.AppendLine("The bonus scenes 2, 3, 4, 6 and 7 hold wardrobe levels (1 is the mannequin, 5 the lipsticks), written by the same run of `tools/Vorlane.LevelGen` (or alone with `-- bonus`) from `BonusDesign` and measured like the pass. Each is a treat beside the pass: one showpiece of a single family in a room of its own colours (a jeweller's, a gown boutique, a shoe salon, a vault, a beauty counter), no video locks and no timed tasks, a few cells to spare, and objects given back until nine of ten random orders of the measure finish. Scene 3 creates `Prefabs/SpecialLevel/level3_sp`; the others hold their `level{n}`, built from `Prefabs/SpecialLevel/level{n}`. Their rows are in `SpecialWardrobeTemplateData` (keys without `_sp`). Completion pictures `UI/TextureSpecial/{n}_sp` come from `-- pictures` (`-- pictures bonus` for these alone; 5 is the lipstick table), the offers' preview clips `Video/Special{n}_v` from `-- clips` (the level played into by the solver's order, drawn frame by frame).");
        table.AppendLine();
        table.AppendLine("| bonus | template | wardrobes | kinds | items | total cells | free at end | orders tried | random orders that fit (of " + LevelTightness.DefaultRuns.ToString(CultureInfo.InvariantCulture) + ") | features |");
        table.AppendLine("|---:|---|---:|---:|---:|---:|---:|---:|---:|---|");
        foreach (var row in rows.OrderBy(r => r.Level))
        {
            // Level is the bonus scene's number here, as Of stored it.
            table.AppendLine(string.Create(CultureInfo.InvariantCulture, $"| {row.Level} | {row.Path} | {row.Wardrobes} | {row.Kinds} | {row.Items} | {row.Cells} | {row.Free} | {row.Tightness.FirstFitText} | {row.Tightness.Fits} | {row.Features} |"));
        }

        table.AppendLine(BonusEnd);
        Replace(file, BonusBegin, BonusEnd, table.ToString());
    }

    // Puts a block between its markers, or at the end when the file has none yet.
    private static void Replace(string file, string beginMarker, string endMarker, string block)
    {
        // A readme that does not exist yet starts with its heading alone.
        var text = File.Exists(file) ? File.ReadAllText(file) : "# Level files\n";
        var begin = text.IndexOf(beginMarker, StringComparison.Ordinal);
        var end = text.IndexOf(endMarker, StringComparison.Ordinal);
        // Both markers must be present in this order; otherwise the block goes to the end after a
        // blank line. IndexOf gives -1 for a missing marker, so end > begin also rules out a
        // missing end. Line breaks after the old end marker are trimmed because the new block
        // brings its own, so repeated runs do not pile up empty lines.
        text = begin >= 0 && end > begin
            ? text[..begin] + block + text[(end + endMarker.Length)..].TrimStart('\n', '\r')
            : text.TrimEnd() + "\n\n" + block;
        // Creates the folder if needed, since writing a file does not; the whole file is then
        // overwritten.
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }
}
