namespace Vorlane.Chaos;

/// <summary>Where the game's build and its files are.</summary>
internal static class GamePaths
{
    /// <summary>The Release build of the game in the repository this tool was built from.</summary>
    public static string DefaultExecutable()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Vorlane.slnx")))
        {
            folder = folder.Parent;
        }

        var root = folder?.FullName ?? Directory.GetCurrentDirectory();
        return Path.Combine(root, "src", "Vorlane", "bin", "Release", "net10.0", OperatingSystem.IsWindows() ? "Vorlane.exe" : "Vorlane");
    }

    public static string ScratchFolder(string purpose) => Directory.CreateTempSubdirectory($"vorlane-chaos-{purpose}-").FullName;

    public static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
