using System.Globalization;
using System.Net.Sockets;

namespace Vorlane.Engine.Raylib.Windowing;

/// <summary>
/// Checks that an X server listens before raylib tries: raylib's window setup crashes the process
/// instead of failing when the display cannot be reached. It only knocks on the server's socket;
/// an Xlib connection of our own made GLFW's later one fail now and then.
/// </summary>
public static class DisplayProbe
{
    /// <summary>Why no window can be opened, or nothing when a display seems to be there.</summary>
    public static string? FindProblem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "DISPLAY is not set";
        if (LocalDisplayNumber(display) is not { } number)
            return null; // A remote or unusual display: let the window system judge it.
        var socketPath = $"/tmp/.X11-unix/X{number}";
        return Answers(socketPath) || Answers("\0" + socketPath)
            ? null
            : $"the X display {display} does not answer";
    }

    /// <summary>The display number of ":N", ":N.S" or "unix:N", or nothing for any other form.</summary>
    public static int? LocalDisplayNumber(string display)
    {
        var colon = display.LastIndexOf(':');
        if (colon < 0)
            return null;
        var host = display[..colon];
        if (host.Length > 0 && host != "unix")
            return null;
        var rest = display[(colon + 1)..];
        var dot = rest.IndexOf('.', StringComparison.Ordinal);
        var numberText = dot < 0 ? rest : rest[..dot];
        return int.TryParse(numberText, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : null;
    }

    private static bool Answers(string socketPath) =>
        OperatingSystem.IsLinux() ? LinuxSocket.Answers(socketPath) : AnswersThroughRuntime(socketPath);

    private static bool AnswersThroughRuntime(string socketPath)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(socketPath));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
