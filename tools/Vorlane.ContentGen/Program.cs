/*
 * Runs the item generator from the command line. With --sheet it only joins finished pictures into
 * a contact sheet and returns. Otherwise one ContentOutput passes through the item kinds, the two
 * tables and the icons, recording what each writes. That record then drives the clean-up and the
 * printed summary.
 */
using System.Globalization;
using Vorlane.ContentGen.Items;
using Vorlane.ContentGen.Output;

namespace Vorlane.ContentGen;

/// <summary>Regenerates the item content under content/: templates, basket objects, meshes, materials, textures, icons and the two tables.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args is ["--sheet", var columns, var target, .. var pictures])
        {
            Icons.ContactSheet.Write(target, pictures, int.Parse(columns, CultureInfo.InvariantCulture));
            return 0;
        }

        var content = args.Length > 0 ? args[0] : Path.Combine(RepositoryRoot(), "content");
        var output = new ContentOutput(content);
        var generator = new ItemGenerator(output);
        foreach (var kind in ItemCatalog.All)
        {
            generator.Generate(kind);
        }

        output.Text(ConfigTables.ItemsFile, ConfigTables.Items(ItemCatalog.All));
        output.Text(ConfigTables.SkinsFile, ConfigTables.Skins(ItemCatalog.All));
        Icons.IconSet.Write(output, generator);
        // Matches exactly three arguments, so a preview needs the content folder given first.
        if (args is [_, "--preview", var folder])
        {
            Icons.IconSet.Preview(output, generator, folder);
        }

        // Must follow every write: files of the generated kinds not recorded by now are deleted
        // from the folders written to.
        var removed = output.RemoveStale();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{output.FileCount} files, {output.TotalBytes() / 1024.0 / 1024.0:0.00} MB, {removed} stale files removed, under {output.Root}"));
        return 0;
    }

    private static string RepositoryRoot()
    {
        // Climbs from the program's own folder, so the working directory does not matter.
        for (var walk = new DirectoryInfo(AppContext.BaseDirectory); walk is not null; walk = walk.Parent)
        {
            if (File.Exists(Path.Combine(walk.FullName, "Vorlane.slnx")))
            {
                return walk.FullName;
            }
        }

        throw new DirectoryNotFoundException("no Vorlane.slnx above " + AppContext.BaseDirectory);
    }
}
