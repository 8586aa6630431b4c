/*
 * Writes the content first and draws previews from the same folder afterwards, so the pictures can
 * show what this run has just written.
 */
using Vorlane.FurnitureGen;
using Vorlane.FurnitureGen.Preview;

// Writes the furniture, lock and basket content under content/; with --preview DIR, also draws pictures of a selection.
var root = FindRepositoryRoot();
var content = Path.Combine(root, "content");
// Takes the argument right after --preview; null when the flag is absent or comes last, and then
// nothing is drawn.
var previewFolder = args.SkipWhile(a => a != "--preview").Skip(1).FirstOrDefault();

if (!args.Contains("--preview-only"))
{
    var written = Catalogue.WriteAll(content);
    var bytes = written.Values.Sum();
    Console.WriteLine($"wrote {written.Count} files, {bytes / 1024.0 / 1024.0:0.00} MiB");
}

if (previewFolder is not null)
{
    foreach (var line in Previews.Draw(content, Path.GetFullPath(previewFolder)))
    {
        Console.WriteLine(line);
    }
}

static string FindRepositoryRoot()
{
    // Climbs from the program's own folder, not the working directory, until a parent holds the
    // solution file.
    for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
    {
        if (File.Exists(Path.Combine(folder.FullName, "Vorlane.slnx")))
        {
            return folder.FullName;
        }
    }

    throw new DirectoryNotFoundException("run the generator from inside the repository");
}
