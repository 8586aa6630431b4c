/*
 * Validates a level against the game's tables and gathers what it finds as messages instead of
 * throwing at the first one. CheckFile reads a file and passes the result to Check, which also
 * takes a level already in memory. Check runs the separate checks in a fixed order, and they share
 * a Report that collects the problems and a set of declared object paths. The room's pieces and
 * the wardrobes must enter that set before the wardrobe and decoration checks look paths up in it.
 * Wardrobes are numbered from 1 in messages, paths and table lookups, while the level's list is
 * indexed from 0.
 */
using System.Globalization;

namespace Vorlane.Game.Level.Files;

/// <summary>
/// Finds what would make a level file build a broken level: malformed data, a wardrobe without its table row,
/// a related wardrobe or hidden object that does not exist, kinds that are not item kinds, baskets no wardrobe
/// takes, missing templates. Each problem names the file.
/// </summary>
public static class LevelChecker
{
    public const string DecorateName = LevelController.DecorateName;

    /// <summary>Every level file under the content folder, by path.</summary>
    public static IEnumerable<string> LevelFilesUnder(string contentRoot) =>
        Directory.EnumerateFiles(contentRoot, "*" + LevelFile.Extension, SearchOption.AllDirectories).Order(StringComparer.Ordinal);

    /// <summary>Reads and checks one file; a file that cannot be read is one problem.</summary>
    public static List<LevelProblem> CheckFile(string file, LevelTables tables)
    {
        LevelFile level;
        // FormatException covers both malformed JSON and a level beyond LevelFileLimits; an
        // exception outside these three kinds goes on to the caller.
        try
        {
            level = LevelFile.Read(file);
        }
        catch (Exception error) when (error is FormatException or IOException or UnauthorizedAccessException)
        {
            return [new LevelProblem(Path.GetFileName(file), error.Message)];
        }

        // Runs outside the try, so an exception thrown while checking is not mistaken for an
        // unreadable file.
        return Check(level, tables);
    }

    /// <summary>
    /// Runs every check even after earlier ones found problems, so one call reports as much as it
    /// can. The problems come in the order they were found, and an empty list means none was found.
    /// </summary>
    public static List<LevelProblem> Check(LevelFile level, LevelTables tables)
    {
        // Source is empty for a level that did not come through Parse; the message then names the
        // file by the level's name plus the extension.
        var report = new Report(Path.GetFileName(level.Source.Length > 0 ? level.Source : level.Name + LevelFile.Extension));
        if (level.Princess && level.Special)
        {
            report.Add("a level cannot be both a princess and a special level");
        }

        CheckCamera(report, "the start camera", level.Start);
        CheckCamera(report, "the overview camera", level.Overview);
        if (level.BasketCamera is not null)
        {
            CheckCamera(report, "the basket camera", level.BasketCamera);
        }

        // Full paths of the objects the level will have, compared case-sensitively. Hide entries
        // and the decoration are looked up here.
        var declared = new HashSet<string>(StringComparer.Ordinal);
        CheckPieces(report, tables, LevelBuilder.DecorName, level.Decor, declared);
        CheckPieces(report, tables, LevelBuilder.FurnitureName, level.Furniture, declared);
        // All wardrobes are declared before any is checked, so wardrobe 1 may hide wardrobe 2.
        // Their paths end in the 1-based number.
        for (var i = 1; i <= level.Wardrobes.Count; i++)
        {
            declared.Add(LevelController.WardrobesName + "/" + i.ToString(CultureInfo.InvariantCulture));
        }

        if (level.Wardrobes.Count == 0)
        {
            report.Add("the level has no wardrobes");
        }

        // Solver models by wardrobe number. A wardrobe with an unknown kind, no table row or no
        // model gets no entry, and its item fit is then not tested.
        var models = new Dictionary<int, SolverWardrobe>();
        for (var i = 0; i < level.Wardrobes.Count; i++)
        {
            CheckWardrobe(report, level, tables, i + 1, declared, models);
        }

        CheckAreas(report, level, tables);
        CheckBaskets(report, level, tables);
        CheckDecoration(report, level, declared);
        CheckShowcase(report, level, tables);
        return report.Problems;
    }

    private static void CheckCamera(Report report, string what, LevelCamera camera)
    {
        // Written as a negated comparison so that NaN is reported too; "Focal <= 0" would let it
        // through.
        if (!(camera.Focal > 0f))
        {
            report.Add($"{what} has a focal length of {camera.Focal}; it must be above 0");
        }
    }

    /// <summary>
    /// Checks one list of siblings, then calls itself for each piece's children with the piece's
    /// path as parent. Names must be unique among siblings, but the same name may appear under
    /// different parents. A piece with neither template nor shape passes, so it can serve as a
    /// plain parent for its children.
    /// </summary>
    private static void CheckPieces(Report report, LevelTables tables, string parentPath, List<LevelPiece> pieces, HashSet<string> declared)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var piece in pieces)
        {
            var path = parentPath + "/" + piece.Name;
            if (piece.Name.Length == 0 || piece.Name.Contains('/', StringComparison.Ordinal))
            {
                report.Add($"an object under {parentPath} needs a name without \"/\"");
            }
            else if (!names.Add(piece.Name))
            {
                report.Add($"two objects under {parentPath} are named \"{piece.Name}\"");
            }

            // Declared even when the name was just reported, so an entry hiding this path does not
            // raise a second problem for the same mistake.
            declared.Add(path);
            if (piece.Piece is not null && piece.Shape is not null)
            {
                report.Add($"{path} is both a piece and a shape");
            }

            if (piece.Piece is not null && !tables.TemplateExists(piece.Piece))
            {
                report.Add($"{path}: piece \"{piece.Piece}\" does not exist");
            }

            // Material and colour matter for shapes alone; the texture check below applies to
            // template pieces as well.
            if (piece.Shape is not null)
            {
                if (ShapeMeshes.Problem(piece) is { } problem)
                {
                    report.Add($"{path}: {problem}");
                }

                if (piece.Material is not null && !tables.AssetExists(piece.Material))
                {
                    report.Add($"{path}: material \"{piece.Material}\" does not exist");
                }

                if (piece.Material is null && piece.Color is null)
                {
                    report.Add($"{path}: a shape needs a material or a colour");
                }
            }

            if (piece.Texture is not null && !tables.AssetExists(piece.Texture))
            {
                report.Add($"{path}: texture \"{piece.Texture}\" does not exist");
            }

            CheckPieces(report, tables, path, piece.Children, declared);
        }
    }

    /// <summary>
    /// Checks the wardrobe with this 1-based number. A missing table row skips the size, grid and
    /// fit checks, but accepted kinds, related wardrobes and hidden objects are still examined. The
    /// declared set must already be complete.
    /// </summary>
    private static void CheckWardrobe(Report report, LevelFile level, LevelTables tables, int number, HashSet<string> declared, Dictionary<int, SolverWardrobe> models)
    {
        var entry = level.Wardrobes[number - 1];
        var at = $"wardrobe {number}";
        var known = entry.Kind is LevelWardrobe.Arrayed or LevelWardrobe.Celled or LevelWardrobe.Stacked;
        if (!known)
        {
            report.Add($"{at}: kind \"{entry.Kind}\" is not arrayed, celled or stacked");
        }

        if (!tables.TemplateExists(entry.Piece))
        {
            report.Add($"{at}: piece \"{entry.Piece}\" does not exist");
        }

        CheckCamera(report, $"{at}'s camera", entry.Camera);
        // The key and table name serve the messages; the row itself is found by level and number.
        var key = WardrobeKeys.TableKey(level.Name, number, level.Princess, level.Special);
        var table = WardrobeKeys.TableName(level.Princess, level.Special);
        var row = tables.Row(level, number);
        if (row is null)
        {
            report.Add($"{at}: no row \"{key}\" in {table} (wardrobe key {WardrobeKeys.Key(level.Name, number)})");
        }
        else
        {
            CheckRowAgainstPiece(report, at, entry, row, key);
            // An unknown kind has been reported above and gets no model. Create may also give null
            // for a known kind, which skips the grid and fit checks.
            var model = known ? SolverWardrobe.Create(number, entry.Kind, row) : null;
            if (model is not null)
            {
                models[number] = model;
                CheckGridShape(report, at, entry.Kind, model, key);
            }
        }

        if (entry.Accepts.Count == 0)
        {
            report.Add($"{at} accepts no item kind");
        }

        // The tests build on each other: a valid kind name, then its item row, then the fit, which
        // needs the row's dimensions. Each listed kind therefore yields at most one problem.
        foreach (var kind in entry.Accepts)
        {
            if (!ItemKindNames.TryParse(kind, out _))
            {
                report.Add($"{at}: \"{kind}\" is not an item kind");
            }
            else if (!tables.Items.TryGetValue(kind, out var item))
            {
                report.Add($"{at}: item kind {kind} has no row in {LevelTables.ItemTableName}");
            }
            else if (models.TryGetValue(number, out var model) && !model.FitsEmpty(new ItemSize(item.Length, item.Width, item.Height)))
            {
                report.Add($"{at} accepts {kind} ({item.Length}×{item.Width}×{item.Height}), which does not fit it");
            }
        }

        foreach (var related in entry.Related)
        {
            // Tested before the range so that a self-reference gets its own message. With 3
            // wardrobes, 0 and 4 are reported as not existing.
            if (related == number)
            {
                report.Add($"{at} lists itself as related");
            }
            else if (related < 1 || related > level.Wardrobes.Count)
            {
                report.Add($"{at}: related wardrobe {related} does not exist (the level has {level.Wardrobes.Count})");
            }
        }

        foreach (var hidden in entry.Hide)
        {
            // Hide entries are full paths from the level's root, so a bare object name does not
            // match.
            if (!declared.Contains(hidden))
            {
                report.Add($"{at}: hidden object \"{hidden}\" does not exist");
            }
        }
    }

    // A sized piece ("Rail_8x2x3") is built for the table row of the same size; another size leaves the colliders off the grid.
    private static void CheckRowAgainstPiece(Report report, string at, LevelWardrobe entry, Shell.Config.WardrobeTemplate row, string key)
    {
        // A piece whose name yields no size is accepted without comparison. Otherwise a difference
        // in one dimension is enough to report it.
        if (LevelRows.SizeOf(entry.Piece) is { } size && (size.Length != row.Length || size.Width != row.Width || size.Height != row.Height))
        {
            report.Add($"{at}: piece {Path.GetFileName(entry.Piece)} is {size} but row {key} says {row.Length}×{row.Width}×{row.Height}");
        }
    }

    /// <summary>
    /// Compares the model's grid with what the kind can fill: Nz counts rows and Ny counts layers.
    /// A grid with Nz 2 and Ny 1 is reported for an arrayed wardrobe but passes for a celled one.
    /// For a stacked one, a minimum height above 1 is the sign that the row ignores height.
    /// </summary>
    private static void CheckGridShape(Report report, string at, string kind, SolverWardrobe model, string key)
    {
        if (kind == LevelWardrobe.Arrayed && (model.Ny != 1 || model.Nz != 1))
        {
            report.Add($"{at}: a row of slots fills only its first row and layer, but row {key} makes {model.Nz} rows and {model.Ny} layers (set IgnoreWidth and IgnoreHeight)");
        }
        else if (kind == LevelWardrobe.Celled && model.Ny != 1)
        {
            report.Add($"{at}: a floor fills only its first layer, but row {key} makes {model.Ny} layers (set IgnoreHeight)");
        }
        else if (kind == LevelWardrobe.Stacked && model.MinHeight > 1f)
        {
            report.Add($"{at}: piles need their layers, but row {key} ignores the height");
        }
    }

    // Visits are recorded by area, and read out for areas 1, 2, ...: the areas must run from 1 without gaps, and a shared one belongs to a group.
    private static void CheckAreas(Report report, LevelFile level, LevelTables tables)
    {
        // Wardrobe numbers by area. Wardrobes without a row are left out, since CheckWardrobe has
        // already reported them.
        var areas = new Dictionary<int, List<int>>();
        for (var number = 1; number <= level.Wardrobes.Count; number++)
        {
            if (tables.Row(level, number) is { } row)
            {
                areas.TryAdd(row.Index, new List<int>());
                areas[row.Index].Add(number);
            }
        }

        var indices = areas.Keys.Order().ToList();
        // Compares the sorted areas with 1 up to their count: areas 1 and 3 are held against 1 and
        // 2 and reported. The order in which wardrobes use the areas does not matter.
        if (indices.Count > 0 && !indices.SequenceEqual(Enumerable.Range(1, indices.Count)))
        {
            report.Add($"the wardrobes' areas are {string.Join(", ", indices)}; they must run 1, 2, 3, ... without gaps");
        }

        foreach (var (index, numbers) in areas)
        {
            // Visits each pair once, and a relation listed on either side is enough. Every pair
            // needs its own: if 1, 2 and 3 share an area and 2 is related to both others, 1 and 3
            // are still reported.
            for (var a = 0; a < numbers.Count; a++)
            {
                for (var b = a + 1; b < numbers.Count; b++)
                {
                    var first = level.Wardrobes[numbers[a] - 1];
                    var second = level.Wardrobes[numbers[b] - 1];
                    if (!first.Related.Contains(numbers[b]) && !second.Related.Contains(numbers[a]))
                    {
                        report.Add($"wardrobes {numbers[a]} and {numbers[b]} share area {index} but are not related");
                    }
                }
            }
        }
    }

    private static void CheckBaskets(Report report, LevelFile level, LevelTables tables)
    {
        if (level.Baskets.Count == 0)
        {
            report.Add("the level has no baskets");
        }

        for (var i = 0; i < level.Baskets.Count; i++)
        {
            var basket = level.Baskets[i];
            var at = $"basket {i + 1}";
            if (!ItemKindNames.TryParse(basket.Kind, out _))
            {
                report.Add($"{at}: \"{basket.Kind}\" is not an item kind");
                // The checks below look things up by kind, so an unknown one would only add
                // follow-on problems.
                continue;
            }

            if (!tables.Items.ContainsKey(basket.Kind))
            {
                report.Add($"{at}: item kind {basket.Kind} has no row in {LevelTables.ItemTableName}");
            }

            if (!level.Wardrobes.Any(w => w.Accepts.Contains(basket.Kind, StringComparer.Ordinal)))
            {
                report.Add($"{at}: no wardrobe accepts {basket.Kind}");
            }

            if (basket.Objects.Count == 0)
            {
                report.Add($"{at} ({basket.Kind}) has no objects");
            }

            // A basket may hold the same object several times; Distinct reports a missing template
            // once per basket.
            foreach (var name in basket.Objects.Distinct(StringComparer.Ordinal))
            {
                var path = LevelBuilder.BasketObjectPath(basket.Kind, name);
                if (!tables.TemplateExists(path))
                {
                    report.Add($"{at} ({basket.Kind}): object \"{name}\" has no template {path}");
                }
            }

            // Trial skin 0 needs no row. A positive one is looked up as kind, underscore and
            // number, so skin 3 needs the row ending in "_3".
            if (basket.TrialSkin < 0)
            {
                report.Add($"{at}: trial skin {basket.TrialSkin} is below 0");
            }
            else if (basket.TrialSkin > 0 && !tables.Skins.ContainsKey(basket.Kind + "_" + basket.TrialSkin.ToString(CultureInfo.InvariantCulture)))
            {
                report.Add($"{at}: trial skin {basket.TrialSkin} has no row {basket.Kind}_{basket.TrialSkin} in {LevelTables.SkinTableName}");
            }
        }
    }

    private static void CheckDecoration(Report report, LevelFile level, HashSet<string> declared)
    {
        // The decoration may sit at any depth. The slash in front keeps a longer name that merely
        // ends in the same text from counting.
        var decorated = declared.Any(path => path.EndsWith("/" + DecorateName, StringComparison.Ordinal));
        if (level.Princess && !decorated)
        {
            report.Add($"a princess level needs its decoration \"{DecorateName}\"");
        }

        for (var i = 0; i < level.Wardrobes.Count; i++)
        {
            // Applies to ordinary levels too, so a princess level without its decoration can get
            // this problem besides the one above. A wardrobe without a clapboard passes.
            if (level.Wardrobes[i].Clapboard?.Name == WardrobeBase.PrincessClapboardName && !decorated)
            {
                report.Add($"wardrobe {i + 1}: its board {WardrobeBase.PrincessClapboardName} hides \"{DecorateName}\", which the level does not have");
            }
        }
    }

    private static void CheckShowcase(Report report, LevelFile level, LevelTables tables)
    {
        // The showcase is optional, so a level without one has nothing to check here.
        if (level.Showcase is not { } showcase)
        {
            return;
        }

        if (!ItemKindNames.TryParse(showcase.Kind, out _))
        {
            report.Add($"the showcase: \"{showcase.Kind}\" is not an item kind");
            // Skin and piece both depend on the kind, so an unknown one ends the check here,
            // before the camera.
            return;
        }

        // Unlike a basket's trial skin, skin 0 is looked up here as well and needs its own row.
        var skin = showcase.Kind + "_" + showcase.Skin.ToString(CultureInfo.InvariantCulture);
        if (!tables.Skins.ContainsKey(skin))
        {
            report.Add($"the showcase: skin {skin} has no row in {LevelTables.SkinTableName}");
        }

        var piece = LevelBuilder.ShowcasePiece(showcase);
        if (!tables.TemplateExists(piece))
        {
            report.Add($"the showcase: piece \"{piece}\" does not exist");
        }

        if (showcase.Camera is { } camera)
        {
            CheckCamera(report, "the showcase camera", camera);
        }
    }

    /// <summary>
    /// Stamps each message with the file name given at construction, so the checks pass text alone.
    /// Check hands the Problems list itself to its caller.
    /// </summary>
    private sealed class Report(string file)
    {
        public List<LevelProblem> Problems { get; } = new();

        public void Add(string message) => Problems.Add(new LevelProblem(file, message));
    }
}
