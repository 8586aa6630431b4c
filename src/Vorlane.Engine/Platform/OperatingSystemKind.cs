namespace Vorlane.Engine.Platform;

/// <summary>The desktop families whose conventions (data folder, URL opener) differ.</summary>
public enum OperatingSystemKind
{
    Linux,
    Windows,
    MacOS,
}
