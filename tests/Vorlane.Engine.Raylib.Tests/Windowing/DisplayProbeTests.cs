/*
 * Checks how a display name is turned into a local display number and how a Unix socket is probed
 * for a listener. The socket test works with a path on disk and with an abstract name, using Bound
 * to create sockets that listen or stay silent.
 */
using System.Net.Sockets;
using Vorlane.Engine.Raylib.Windowing;

namespace Vorlane.Engine.Raylib.Tests.Windowing;

public sealed class DisplayProbeTests
{
    /// <summary>
    /// A screen suffix is dropped, so ":0.0" gives 0, and the "unix" prefix still counts as local.
    /// Another host name, or a missing or non-numeric display number, gives null.
    /// </summary>
    [Theory]
    [InlineData(":99", 99)]
    [InlineData(":0.0", 0)]
    [InlineData("unix:1", 1)]
    [InlineData("localhost:10.0", null)]
    [InlineData("wayland-0", null)]
    [InlineData(":", null)]
    [InlineData(":x", null)]
    public void Only_local_displays_are_probed_by_their_socket(string display, int? number)
    {
        Assert.Equal(number, DisplayProbe.LocalDisplayNumber(display));
    }

    [Fact]
    public void A_socket_answers_only_while_something_listens_on_it()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var folder = Directory.CreateTempSubdirectory("vorlane-probe-").FullName;
        var path = Path.Combine(folder, "X0");
        // The leading NUL puts the name in Linux's abstract namespace, which has no file on disk.
        var abstractName = "\0vorlane-probe-" + Guid.NewGuid().ToString("N");
        try
        {
            Assert.False(LinuxSocket.Answers(path));
            // A socket file nobody listens on, as a crashed X server leaves behind.
            using (var stale = Bound(path, listen: false))
                Assert.False(LinuxSocket.Answers(path));
            // Binding fails on a path that already exists. It works here because .NET deletes the
            // socket file when the stale socket is disposed.
            using (var listener = Bound(path, listen: true))
                Assert.True(LinuxSocket.Answers(path));
            Assert.False(LinuxSocket.Answers(abstractName));
            using (var listener = Bound(abstractName, listen: true))
                Assert.True(LinuxSocket.Answers(abstractName));
            // The path is far longer than a Unix socket address can hold, and the probe must
            // answer false instead of throwing.
            Assert.False(LinuxSocket.Answers("/" + new string('x', 200)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The caller owns and disposes the socket. Without Listen the address exists but refuses
    /// connections.
    /// </summary>
    private static Socket Bound(string path, bool listen)
    {
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        socket.Bind(new UnixDomainSocketEndPoint(path));
        if (listen)
            socket.Listen();
        return socket;
    }
}
