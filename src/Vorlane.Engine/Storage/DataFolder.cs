using Vorlane.Engine.Platform;

namespace Vorlane.Engine.Storage;

/// <summary>Finds the folder that holds the player's profile, log and device id.</summary>
public static class DataFolder
{
    /// <summary>The folder for <paramref name="overridePath"/> (from --data-dir) or the platform's usual place; not created.</summary>
    public static string ResolvePath(string? overridePath, HostEnvironment environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (!string.IsNullOrWhiteSpace(overridePath))
            return Path.GetFullPath(overridePath);

        return environment.OperatingSystem switch
        {
            OperatingSystemKind.Windows => Join('\\', environment.GetVariable("APPDATA")
                ?? Join('\\', Home(environment), "AppData", "Roaming"), "Vorlane"),
            OperatingSystemKind.MacOS => Join('/', Home(environment), "Library", "Application Support", "Vorlane"),
            _ => Join('/', XdgDataHome(environment) ?? Join('/', Home(environment), ".local", "share"), "vorlane"),
        };
    }

    /// <summary>Resolves the folder like <see cref="ResolvePath"/> and makes sure it exists.</summary>
    public static string Resolve(string? overridePath, HostEnvironment environment)
    {
        var folder = ResolvePath(overridePath, environment);
        Directory.CreateDirectory(folder);
        return folder;
    }

    // The XDG rules say a relative value is invalid and must be ignored.
    private static string? XdgDataHome(HostEnvironment environment)
    {
        var value = environment.GetVariable("XDG_DATA_HOME");
        return value is not null && value.StartsWith('/') ? value : null;
    }

    private static string Home(HostEnvironment environment) =>
        string.IsNullOrEmpty(environment.HomeFolder)
            ? throw new InvalidOperationException("The user's home folder is unknown; give the data folder with --data-dir.")
            : environment.HomeFolder;

    // Joined with the target system's separator so the rules read the same whatever machine runs them.
    private static string Join(char separator, string first, params string[] rest) =>
        string.Join(separator, [first.TrimEnd(separator), .. rest]);
}
