/*
 * Checks where the data folder is placed on each operating system. ResolvePath works out the path
 * from an optional override and a HostEnvironment, which carries the system, home folder and
 * variables, so the tests need not touch the real ones. Resolve does the same and also creates the
 * folder.
 */
using Vorlane.Engine.Platform;
using Vorlane.Engine.Storage;

namespace Vorlane.Engine.Tests.Storage;

public sealed class DataFolderTests
{
    /// <summary>
    /// The homes are used as text in the expected paths and need not exist, so the cases for all
    /// three systems can run on any machine.
    /// </summary>
    private const string LinuxHome = "/home/ann";
    private const string WindowsHome = @"C:\Users\ann";
    private const string MacHome = "/Users/ann";

    /// <summary>
    /// An override wins on each system and is used as it stands, with no application folder added.
    /// Linux takes XDG_DATA_HOME if it is an absolute path, and a trailing slash makes no
    /// difference; otherwise it falls back to .local/share. Windows reads APPDATA, and macOS
    /// ignores the XDG variable. The folder name is lower case on Linux alone.
    /// </summary>
    [Theory]
    [InlineData(OperatingSystemKind.Linux, null, null, null, "/home/ann/.local/share/vorlane")]
    [InlineData(OperatingSystemKind.Linux, "/data/xdg", null, null, "/data/xdg/vorlane")]
    [InlineData(OperatingSystemKind.Linux, "/data/xdg/", null, null, "/data/xdg/vorlane")]
    [InlineData(OperatingSystemKind.Linux, "relative/xdg", null, null, "/home/ann/.local/share/vorlane")]
    [InlineData(OperatingSystemKind.Linux, "", null, null, "/home/ann/.local/share/vorlane")]
    [InlineData(OperatingSystemKind.Linux, "/data/xdg", null, "/srv/profile", "/srv/profile")]
    [InlineData(OperatingSystemKind.Windows, null, @"D:\Roaming", null, @"D:\Roaming\Vorlane")]
    [InlineData(OperatingSystemKind.Windows, null, null, null, @"C:\Users\ann\AppData\Roaming\Vorlane")]
    [InlineData(OperatingSystemKind.Windows, "/data/xdg", @"D:\Roaming", "/srv/profile", "/srv/profile")]
    [InlineData(OperatingSystemKind.MacOS, "/data/xdg", null, null, "/Users/ann/Library/Application Support/Vorlane")]
    [InlineData(OperatingSystemKind.MacOS, null, null, "/srv/profile", "/srv/profile")]
    public void Resolves_the_override_or_the_platform_folder(
        OperatingSystemKind system, string? xdgDataHome, string? appData, string? overridePath, string expected)
    {
        // A null argument leaves the variable out altogether, which is a different case from one
        // that is set but empty.
        var variables = new Dictionary<string, string>();
        if (xdgDataHome is not null)
            variables["XDG_DATA_HOME"] = xdgDataHome;
        if (appData is not null)
            variables["APPDATA"] = appData;
        var home = system switch
        {
            OperatingSystemKind.Windows => WindowsHome,
            OperatingSystemKind.MacOS => MacHome,
            _ => LinuxHome,
        };

        var resolved = DataFolder.ResolvePath(overridePath, new HostEnvironment(system, home, variables));

        // An override is made a full path by the rules of the machine running the test, so the
        // expectation must be too. The other paths follow the simulated system and are compared as
        // they are.
        Assert.Equal(overridePath is null ? expected : Path.GetFullPath(expected), resolved);
    }

    [Fact]
    public void Resolve_creates_the_folder()
    {
        using var temporary = new TemporaryFolder();
        // The home does not matter here, because the XDG variable leads into the temporary folder.
        var environment = new HostEnvironment(
            OperatingSystemKind.Linux, "/nonexistent", new Dictionary<string, string> { ["XDG_DATA_HOME"] = temporary.Path });

        var folder = DataFolder.Resolve(null, environment);

        Assert.Equal(Path.Combine(temporary.Path, "vorlane"), folder);
        Assert.True(Directory.Exists(folder));
    }
}
