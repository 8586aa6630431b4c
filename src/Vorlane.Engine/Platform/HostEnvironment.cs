namespace Vorlane.Engine.Platform;

/// <summary>The parts of the process environment the engine looks at, passed in so tests can set them.</summary>
public sealed class HostEnvironment
{
    private readonly Func<string, string?> variables;

    public HostEnvironment(OperatingSystemKind operatingSystem, string homeFolder, IReadOnlyDictionary<string, string>? variables = null)
        : this(operatingSystem, homeFolder, name => variables is not null && variables.TryGetValue(name, out var value) ? value : null)
    {
    }

    private HostEnvironment(OperatingSystemKind operatingSystem, string homeFolder, Func<string, string?> variables)
    {
        OperatingSystem = operatingSystem;
        HomeFolder = homeFolder;
        this.variables = variables;
    }

    /// <summary>The environment of this process.</summary>
    public static HostEnvironment Current { get; } = new(
        CurrentOperatingSystem(),
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetEnvironmentVariable);

    public OperatingSystemKind OperatingSystem { get; }

    public string HomeFolder { get; }

    /// <summary>The variable's value, or null when it is unset or empty.</summary>
    public string? GetVariable(string name)
    {
        var value = variables(name);
        return string.IsNullOrEmpty(value) ? null : value;
    }

    private static OperatingSystemKind CurrentOperatingSystem() =>
        System.OperatingSystem.IsWindows() ? OperatingSystemKind.Windows
        : System.OperatingSystem.IsMacOS() ? OperatingSystemKind.MacOS
        : OperatingSystemKind.Linux;
}
