namespace Vorlane.Game.Tests.Content;

/// <summary>The checked-out repository's content folder, found by walking up to the solution file.</summary>
internal static class RepositoryContent
{
    public static string Folder { get; } = Path.Combine(FindRoot(), "content");

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Vorlane.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new DirectoryNotFoundException("no folder holding Vorlane.slnx above " + AppContext.BaseDirectory);
    }
}
