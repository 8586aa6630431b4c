/*
 * Finds the repository from the program's own folder and takes one of two paths. With "pictures"
 * it prints each line of a drawing run and stops; otherwise it boots the game on a headless host
 * over content/, and both stage writers save through one ContentWriter, whose tally makes the
 * closing line.
 */
using Vorlane.Engine.Hosting;
using Vorlane.FurnitureGen.Writing;
using Vorlane.Game.Boot;
using Vorlane.Game.Level.Files;
using Vorlane.Game.Shell;
using Vorlane.Game.Shell.Config;
using Vorlane.ModeGen;

// Writes the mannequin and lipstick levels' stages under content/; with "pictures", draws the mannequin level's completion picture
// and preview clip from the real level ("pictures lipsticks": the lipstick level's).
var root = FindRepositoryRoot();
var content = Path.Combine(root, "content");
if (args.Contains("pictures"))
{
    // ModePictures.Draw is a lazy iterator: the level plays and its files are written only while
    // this loop pulls lines.
    foreach (var line in args.Contains("lipsticks") ? LipstickPictures.Draw(content) : ModePictures.Draw(content))
    {
        Console.WriteLine(line);
    }

    return;
}

var host = new HeadlessHost();
host.World.Resources.ContentRoot = content;
EngineSetup.InstallStandard(host.World);
GameBootstrap.Install(host.World);
ApplicationScene.DoInit();
var writer = new ContentWriter(content);
new LipstickStage(writer).WriteAll();
// A kind without a row gets a 1 x 1 x 1 size.
new StageWriter(writer, kind => ItemsTemplateData.Instance?.Tem(kind) is { } row ? new ItemSize(row.Length, row.Width, row.Height) : new ItemSize(1, 1, 1)).WriteAll();
Console.WriteLine($"wrote {writer.Written.Count} files, {writer.Written.Values.Sum() / 1024.0:0} KiB");

static string FindRepositoryRoot()
{
    for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
    {
        if (File.Exists(Path.Combine(folder.FullName, "Vorlane.slnx")))
        {
            return folder.FullName;
        }
    }

    throw new DirectoryNotFoundException("run the generator from inside the repository");
}
