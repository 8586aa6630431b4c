using System.Runtime.InteropServices;
using System.Text;

namespace Vorlane.Engine.Raylib.Windowing;

/// <summary>
/// Knocks on a local stream socket through Linux's C library directly: the runtime's own socket classes
/// took about 50 ms to start up, a large share of the time to the first window frame.
/// </summary>
internal static unsafe partial class LinuxSocket
{
    private const int UnixFamily = 1;
    private const int StreamType = 1;
    private const int PathCapacity = 108;

    /// <summary>True when something accepts a connection at the path (a leading NUL names an abstract socket).</summary>
    public static bool Answers(string socketPath)
    {
        var path = Encoding.UTF8.GetBytes(socketPath);
        // A path socket's name ends with a NUL inside the address; an abstract one's is exactly its bytes.
        var abstractName = path.Length > 0 && path[0] == 0;
        if (path.Length + (abstractName ? 0 : 1) > PathCapacity)
            return false;
        var address = new UnixAddress { Family = UnixFamily };
        for (var i = 0; i < path.Length; i++)
            address.Path[i] = path[i];
        var length = (uint)(sizeof(ushort) + path.Length + (abstractName ? 0 : 1));
        var socket = OpenSocket(UnixFamily, StreamType, 0);
        if (socket < 0)
            return false;
        try
        {
            return Connect(socket, &address, length) == 0;
        }
        finally
        {
            _ = Close(socket);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct UnixAddress
    {
        public ushort Family;
        public fixed byte Path[PathCapacity];
    }

    [LibraryImport("libc", EntryPoint = "socket")]
    private static partial int OpenSocket(int domain, int type, int protocol);

    [LibraryImport("libc", EntryPoint = "connect")]
    private static partial int Connect(int socket, UnixAddress* address, uint length);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int socket);
}
