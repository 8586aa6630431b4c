using System.Runtime.InteropServices;

namespace Vorlane.Engine.Raylib.Hosting;

/// <summary>
/// The window's own button messages on Windows: its window procedure is replaced by one that notes every
/// press and release and then hands the message on to the one before, so a click whose press and release
/// fall inside one poll still shows both edges. The old procedure is put back on dispose, or when the window
/// is destroyed first.
/// </summary>
internal sealed unsafe partial class WindowsButtonMessages : IButtonEdgeSource
{
    private const string User32 = "user32.dll";
    private const int WindowProcedureSlot = -4;
    private const uint NonClientDestroy = 0x0082;

    // One game window per process; the procedure is static, so what it needs is too.
    private static readonly ButtonEdgeQueue Queue = new();
    private static nint hooked;
    private static nint previous;
    private static bool recording;

    private bool disposed;

    private WindowsButtonMessages()
    {
    }

    /// <summary>Subclasses <paramref name="window"/> (an HWND); null, after one line in the log, when that cannot be done.</summary>
    public static WindowsButtonMessages? TryAttach(nint window, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (!OperatingSystem.IsWindows())
            return null;
        if (window == 0)
        {
            log("input: no window handle to read button messages from; short clicks between two frames may be missed");
            return null;
        }

        if (!Environment.Is64BitProcess || previous != 0)
        {
            // A 32-bit user32 has no SetWindowLongPtrW; a procedure of ours still in a chain keeps its old one.
            log("input: the window's button messages cannot be read here; short clicks between two frames may be missed");
            return null;
        }

        delegate* unmanaged<nint, uint, nint, nint, nint> procedure = &WindowProcedure;
        previous = SetWindowLongPtrW(window, WindowProcedureSlot, (nint)procedure);
        if (previous == 0)
        {
            log($"input: the window's button messages could not be read (error {Marshal.GetLastPInvokeError()}); short clicks between two frames may be missed");
            return null;
        }

        hooked = window;
        recording = true;
        return new WindowsButtonMessages();
    }

    /// <summary>What the procedure does with a message before handing it on; true when the old procedure must go back now.</summary>
    internal static bool Note(ButtonEdgeQueue queue, bool record, uint message, nint lParam)
    {
        ArgumentNullException.ThrowIfNull(queue);
        if (record && WindowsMouseMessage.Decode(message, lParam) is { } edge)
            queue.Add(edge);
        return message == NonClientDestroy;
    }

    public void Drain(List<bool> edges)
    {
        if (!disposed)
            Queue.DrainLeft(edges);
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        recording = false;
        Restore();
    }

    // Puts the old procedure back unless someone subclassed over ours since; then ours stays in the chain,
    // only forwarding to the procedure it keeps.
    private static void Restore()
    {
        if (hooked == 0)
            return;
        delegate* unmanaged<nint, uint, nint, nint, nint> procedure = &WindowProcedure;
        if (GetWindowLongPtrW(hooked, WindowProcedureSlot) == (nint)procedure && SetWindowLongPtrW(hooked, WindowProcedureSlot, previous) != 0)
            previous = 0;
        hooked = 0;
    }

    [UnmanagedCallersOnly]
    private static nint WindowProcedure(nint window, uint message, nint wParam, nint lParam)
    {
        var before = previous;
        try
        {
            if (Note(Queue, recording && window == hooked, message, lParam) && window == hooked)
            {
                recording = false;
                Restore();
            }
        }
        catch (Exception)
        {
            // Nothing may leave a window procedure; the message still goes on.
        }

        return before == 0 ? DefWindowProcW(window, message, wParam, lParam) : CallWindowProcW(before, window, message, wParam, lParam);
    }

    [LibraryImport(User32, SetLastError = true)]
    private static partial nint SetWindowLongPtrW(nint window, int index, nint value);

    [LibraryImport(User32)]
    private static partial nint GetWindowLongPtrW(nint window, int index);

    [LibraryImport(User32)]
    private static partial nint CallWindowProcW(nint procedure, nint window, uint message, nint wParam, nint lParam);

    [LibraryImport(User32)]
    private static partial nint DefWindowProcW(nint window, uint message, nint wParam, nint lParam);
}
