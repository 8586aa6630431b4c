/*
 * Walks up from the test binaries to the nearest folder that holds Vorlane.slnx. The search runs
 * once, when the class is initialised, so a failure reaches callers wrapped in a
 * TypeInitializationException.
 */
namespace Vorlane.Game.Tests.Sound;

/// <summary>Finds the checked-out repository from the test's build folder.</summary>
internal static class RepoPaths
{
    public static string Root { get; } = FindRoot();

    public static string Content => Path.Combine(Root, "content");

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
