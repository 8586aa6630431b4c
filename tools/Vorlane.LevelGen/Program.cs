/*
 * Runs one of three jobs picked by the first argument: "clips" and "pictures" draw and return
 * early, and anything else writes levels. Writing goes in stages: Design lays out each plan's
 * wardrobes and table rows in turn, Tune settles the object counts in parallel, and a sequential
 * loop checks, writes and reports each level before the tables are saved. The lists designed and
 * tuned share one index, so entry i of both is the same level. The exit code is 1 if a level has
 * problems or does not solve, but its file is written all the same.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Vorlane.Game.Flow;
using Vorlane.Game.Level.Files;
using Vorlane.Game.Shell.Config;
using Vorlane.LevelGen;

// Writes the pass's level files (4 to 36) and their table rows, proving each with the checker and the solver.
var root = FindRoot();
var content = Path.Combine(root, "content");
// Read before any row is replaced and shared by the whole run; WithRows copies the one row
// dictionary a level changes instead of editing this.
var baseTables = LevelTables.FromContent(content);
var normal = new TableRows(Path.Combine(content, "Config/WardrobeTemplateData.json"), PreservedRows.Normal);
var princess = new TableRows(Path.Combine(content, "Config/PrincessWardrobeTemplateData.json"), PreservedRows.Princess);
var baskets = new TableRows(Path.Combine(content, "Config/BasketTemplateData.json"), PreservedRows.Baskets);
var special = new TableRows(Path.Combine(content, "Config/SpecialWardrobeTemplateData.json"), new HashSet<string>());
if (args.Length > 0 && args[0] == "clips")
{
    // The bonus offers' preview clips, played from the bonus levels.
    var scenes = args.Length > 1 ? args.Skip(1).Select(int.Parse) : BonusDesign.Scenes;
    // Draw is an iterator, so each clip is drawn only when this loop asks for its line. A scene
    // that builds no wardrobes yields a message, and the run goes on to the next.
    foreach (var line in PreviewClips.Draw(content, scenes))
    {
        Console.WriteLine(line);
    }

    return 0;
}

if (args.Length > 0 && args[0] == "pictures")
{
    // The hand-made levels 1 to 3 get their pictures too: the auto-fill video ends on one in every level.
    // "bonus" draws the bonus scenes' pictures; the lipstick table's (scene 5) is drawn from shapes.
    int[] handMade = [1, 2, 3];
    var bonusPictures = args.Length > 1 && args[1] == "bonus";
    // "pictures" alone takes the hand-made levels, the pass and the bonus scenes; "pictures 5 7"
    // takes just those two levels; "pictures bonus" leaves this list empty, so only the scenes
    // added below remain.
    var wanted = bonusPictures ? [] : args.Length > 1 ? args.Skip(1).Select(int.Parse) : handMade.Concat(PassDesign.Levels().Select(l => l.Level));
    var pictures = wanted.Select(level => ($"level {level}", LevelPlan.PathOf(level), LevelPlan.PictureOf(level)));
    if (bonusPictures || args.Length == 1)
    {
        pictures = pictures.Concat(BonusDesign.Scenes.Select(scene => ($"bonus {scene}", LevelPaths.Special(scene), BonusDesign.PictureOf(scene))));
    }

    foreach (var line in CompletionPictures.Draw(content, pictures))
    {
        Console.WriteLine(line);
    }

    return 0;
}

// "bonus" writes only the bonus levels; numbers write only those levels of the pass.
var bonusOnly = args.Length > 0 && args[0] == "bonus";
// Null means the whole pass, an empty set no pass level, and a filled set just those levels.
// Arguments with a leading dash are dropped before parsing, so "7 8 --readme" gives 7 and 8; other
// text that is not a number throws.
HashSet<int>? only = bonusOnly ? [] : args.Length > 0 ? args.Where(a => !a.StartsWith('-')).Select(int.Parse).ToHashSet() : null;
var withBonus = only is null || bonusOnly;
var writeOptions = new JsonSerializerOptions(LevelJson.Options) { WriteIndented = true, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull };
var report = new List<PassReport>();
var bonusReport = new List<PassReport>();
var failed = false;
if (only is null && !bonusOnly)
{
    // Levels 1 to 3 are hand-made; the table shows them too, so the curve starts where the player does.
    foreach (var (level, handMade) in new[] { (1, "Prefabs/LevelB/level1_b"), (2, "Prefabs/NewPrincessLevel/level1_npl"), (3, "Prefabs/LevelB/level3_b") })
    {
        // Hand-made levels are read, solved and measured but not rewritten; one that does not
        // solve still fails the run.
        var file = LevelFile.Read(Path.Combine(content, handMade + LevelFile.Extension));
        var solution = LevelSolver.Solve(file, baseTables);
        var entry = PassReport.OfFile(level, handMade, file, baseTables, solution, LevelTightness.Measure(file, baseTables));
        report.Add(entry);
        Console.WriteLine(entry.Line());
        failed |= !solution.Solved;
    }
}


var designed = new List<(LevelPlan Plan, List<PlacedWardrobe> Placed, LevelTables Tables)>();
foreach (var (number, free, lines) in PassDesign.Levels())
{
    if (only is not null && !only.Contains(number))
    {
        continue;
    }

    var path = LevelPlan.PathOf(number);
    Design(new LevelPlan(number, path, path.Contains("NewPrincessLevel", StringComparison.Ordinal), free, lines.Select(WardrobePlan.Parse).ToArray())
    {
        Showcase = PassDesign.ShowcaseOf(number, baseTables),
    });
}

if (withBonus)
{
    foreach (var plan in BonusDesign.Levels())
    {
        Design(plan);
    }
}

void Design(LevelPlan plan)
{
    var table = plan.Special ? special : plan.Princess ? princess : normal;
    // The underscore closes the number, so "level1_" matches "level1_2" but not "level12_1".
    table.Forget(key => key.StartsWith(StemKey(plan.Name) + "_", StringComparison.Ordinal));
    var placed = LevelComposer.Wardrobes(plan, table);
    foreach (var part in placed)
    {
        table.Put(part.Row.key, TableRows.WardrobeLine(part.Row));
    }

    // baseTables was read before these rows existed, so the level carries tables of its own that
    // include them for the filler, solver and checker.
    designed.Add((plan, placed, WithRows(baseTables, placed, plan)));
}

// Levels are tuned side by side; each owns its own counts and tables.
var tuned = new (LevelFile File, LevelSolution Solution, TightnessFigure Tightness)[designed.Count];
Parallel.For(0, designed.Count, i =>
{
    var (plan, placed, tables) = designed[i];
    var (file, solution) = Tune(plan, placed, ItemFiller.Fill(plan, placed, tables.Items), tables);
    // Each iteration writes only its own slot, so no lock is needed and results stay in design
    // order whichever level finishes first.
    tuned[i] = (file, solution, LevelTightness.Measure(file, tables));
});

for (var i = 0; i < designed.Count; i++)
{
    var (plan, placed, tables) = designed[i];
    var (file, solution, tightness) = tuned[i];
    var number = plan.PassLevel;
    var problems = LevelChecker.Check(file, tables);
    var target = Path.Combine(content, plan.Path + LevelFile.Extension);
    Directory.CreateDirectory(Path.GetDirectoryName(target)!);
    File.WriteAllText(target, JsonSerializer.Serialize(file, writeOptions) + "\n");
    // The longest task time among the level's task wardrobes; DefaultIfEmpty makes it 0 when there
    // are none, where Max would throw.
    var task = placed.Where(p => p.Row.Task).Select(p => p.Row.TaskTime).DefaultIfEmpty(0).Max();
    if (number >= 7 && !plan.Princess && !plan.Special && task > 0)
    {
        // Integer division pairs the levels up to 15: 7 and 8 both give 5, and 15 gives 9. From 16
        // on each level has its own record: 16 gives 10 and 36 gives 30.
        var record = number <= 15 ? (number + 3) / 2 : number - 6;
        baskets.Put("level" + record, $"{{\"key\": \"level{record}\", \"TaskTime\": {task}}}");
    }

    var entry = PassReport.Of(plan, placed, file, solution, tightness);
    (plan.Special ? bonusReport : report).Add(entry);
    Console.WriteLine(entry.Line() + " [" + string.Join(" ", solution.Fill.Select(f => $"{f.Key}:{f.Value.Filled}/{f.Value.Usable}")) + "]" + (problems.Count > 0 ? "  PROBLEMS: " + string.Join("; ", problems) : string.Empty));
    failed |= problems.Count > 0 || !solution.Solved;
}

normal.Save();
princess.Save();
baskets.Save();
special.Save();
// Without --readme, a run over chosen levels leaves the pass table alone, as report then holds
// only those levels.
if ((only is null && !bonusOnly) || args.Contains("--readme"))
{
    PassReport.WriteReadme(Path.Combine(content, "levels/README.md"), report);
}

if (withBonus)
{
    PassReport.WriteBonusReadme(Path.Combine(content, "levels/README.md"), bonusReport);
}

return failed ? 1 : 0;

// Trims the biggest objects until the level solves, then tops up with small ones while it still does.
static (LevelFile, LevelSolution) Tune(LevelPlan plan, List<PlacedWardrobe> placed, Dictionary<string, int> counts, LevelTables tables)
{
    // Composes from the current counts, so each change to counts needs a new call before solving.
    LevelFile Make() => Named(LevelComposer.Compose(plan, placed, counts), plan);
    // Limits the many trial solves; the closing solve omits it and runs on the solver's default,
    // and that result is the one returned.
    const long budget = 50_000;
    var file = Make();
    var solution = LevelSolver.Solve(file, tables, budget);
    var order = plan.Wardrobes.SelectMany(w => w.Kinds.Select(k => (w, k))).OrderByDescending(p => ItemFiller.Cost(p.w, tables.Items[p.k])).ToList();
    var turn = 0;
    while (!solution.Solved && turn < 60)
    {
        // Goes round the list, one object per turn: with 4 entries, turn 4 is back at the
        // costliest. A kind down to its last object uses up its turn unchanged, so no kind is
        // trimmed away entirely.
        var (_, kind) = order[turn++ % order.Count];
        if (counts.GetValueOrDefault(kind) > 1)
        {
            counts[kind]--;
            file = Make();
            solution = LevelSolver.Solve(file, tables, budget);
        }
    }

    // Summed once, as only the filled cells are recounted for each solution: 120 usable with 110
    // filled leaves Free at 10.
    var usable = solution.Fill.Values.Sum(f => f.Usable);
    int Free(LevelSolution s) => usable - s.Fill.Values.Sum(f => f.Filled);
    // Top up, smallest kinds first; a kind that once fails is not tried again.
    var open = Enumerable.Reverse(order).Where(_ => solution.Solved).ToList();
    // The list is empty if trimming failed, so an unsolved level gets no top-up. A kind stays at
    // the head while it succeeds, so the smallest is used up first.
    while (open.Count > 0 && Free(solution) > plan.FreeTarget)
    {
        var (piece, kind) = open[0];
        // Arithmetic spares a solve that could not succeed: 40 usable cells less 3 objects of 6
        // and 4 of 4 leave 6, so a cost of 6 is still tried and 7 is dropped.
        var room = ItemFiller.Usable(placed, piece) - piece.Kinds.Sum(k => counts.GetValueOrDefault(k) * ItemFiller.Cost(piece, tables.Items[k]));
        if (ItemFiller.Cost(piece, tables.Items[kind]) > room)
        {
            open.RemoveAt(0);
            continue;
        }

        counts[kind] = counts.GetValueOrDefault(kind) + 1;
        var tried = Make();
        var again = LevelSolver.Solve(tried, tables, budget);
        // Solving is not enough: with a target of 10 and 12 cells free, an object of 3 would leave
        // 9, so it is taken back and its kind dropped.
        if (again.Solved && Free(again) >= plan.FreeTarget)
        {
            (file, solution) = (tried, again);
            continue;
        }

        counts[kind]--;
        open.RemoveAt(0);
    }

    // Forgiving levels give objects back: each time the one that lets the most more random orders finish for
    // each cell it frees, so the level stays as full as its forgiveness allows.
    // A bonus level is a treat: nearly any order finishes it.
    var wanted = plan.Special ? BonusDesign.Forgiveness : PassDesign.Forgiveness(plan.PassLevel);
    var fits = LevelTightness.Measure(file, tables, cap: LevelTightness.DefaultRuns).Fits;
    // Each round removes one object and kinds with a single one are passed over, so the loop ends
    // even if the wanted figure is out of reach.
    while (fits < wanted)
    {
        var freeNow = Free(solution);
        var best = (Kind: string.Empty, Score: double.NegativeInfinity, Fits: 0, File: file, Solution: solution);
        // Sorting buffers the keys before counts is changed inside the loop, and with the strict
        // comparison below it settles ties by name, so runs repeat.
        foreach (var kind in counts.Keys.Where(k => counts[k] > 1).Order(StringComparer.Ordinal))
        {
            counts[kind]--;
            var fewer = Make();
            var proof = LevelSolver.Solve(fewer, tables, budget);
            // Restored before the solved test can skip ahead, so each kind is tried against the
            // same counts.
            counts[kind]++;
            if (!proof.Solved)
            {
                continue;
            }

            var share = LevelTightness.Measure(fewer, tables, cap: LevelTightness.DefaultRuns).Fits;
            // Gain per freed cell: going from 20 to 26 for 3 cells scores 2 and beats 20 to 28 for
            // 8 cells, which scores 1. Max avoids dividing by zero when no cell is freed.
            var score = (share - fits) / (double)Math.Max(1, Free(proof) - freeNow);
            if (score > best.Score)
            {
                best = (kind, score, share, fewer, proof);
            }
        }

        // No kind could lose an object and still solve, so the level keeps the forgiveness it has.
        if (best.Kind.Length == 0)
        {
            break;
        }

        counts[best.Kind]--;
        (file, solution, fits) = (best.File, best.Solution, best.Fits);
    }

    return (file, LevelSolver.Solve(file, tables));
}

static LevelFile Named(LevelFile file, LevelPlan plan)
{
    file.Name = plan.Name;
    file.Source = plan.Path + LevelFile.Extension;
    return file;
}

static string StemKey(string name) => name.Split('_')[0];

// Copies the level's own row dictionary and adds or replaces its rows there; the other members are
// passed on from the base tables, so they must not be changed while levels are tuned in parallel.
static LevelTables WithRows(LevelTables tables, List<PlacedWardrobe> placed, LevelPlan plan)
{
    var own = plan.Special ? tables.Special : plan.Princess ? tables.Princess : tables.Normal;
    var rows = new Dictionary<string, WardrobeTemplate>(own, StringComparer.Ordinal);
    foreach (var part in placed)
    {
        rows[part.Row.key] = part.Row;
    }

    return new LevelTables
    {
        Normal = plan.Special || plan.Princess ? tables.Normal : rows,
        Princess = plan.Princess ? rows : tables.Princess,
        Special = plan.Special ? rows : tables.Special,
        Items = tables.Items,
        Skins = tables.Skins,
        TemplateExists = tables.TemplateExists,
        AssetExists = tables.AssetExists,
    };
}

// Climbs from the current directory, not the program's own, to the first folder holding the
// solution file; past the drive's root dir is null and it throws.
static string FindRoot()
{
    var dir = new DirectoryInfo(Directory.GetCurrentDirectory());
    while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Vorlane.slnx")))
    {
        dir = dir.Parent;
    }

    return dir?.FullName ?? throw new DirectoryNotFoundException("run inside the repository");
}
