namespace Vorlane.Game.Tests.Shell;

/// <summary>The repository's content folder, and disposable copies of it that a test may break.</summary>
internal static class ContentFolder
{
    public static string Shipped { get; } = Find();

    /// <summary>A temporary copy of the shipped content; the caller deletes it.</summary>
    public static TemporaryFolder Copy()
    {
        var folder = new TemporaryFolder();
        foreach (var file in Directory.EnumerateFiles(Shipped, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(folder.Path, Path.GetRelativePath(Shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        return folder;
    }

    private static string Find()
    {
        for (var walk = new DirectoryInfo(AppContext.BaseDirectory); walk is not null; walk = walk.Parent)
        {
            var candidate = Path.Combine(walk.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "Config")))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException("no content folder above " + AppContext.BaseDirectory);
    }
}
