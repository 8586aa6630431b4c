/*
 * Opens a second X connection beside the window's and turns its raw button events into a list of
 * booleans. TryOpen does all the setup and gives back an instance only once the event selection
 * has been sent; every failure ends in null. From then on the caller polls Drain, which empties
 * the queue without blocking, and finally calls Dispose, which closes the connection. The opcode
 * learned in TryOpen is what Drain uses to recognise its events.
 */
using System.Runtime.InteropServices;

namespace Vorlane.Engine.Raylib.Hosting;

/// <summary>
/// The left button's presses and releases as the X server sees them, read from XInput 2 raw events on a
/// connection of our own. raylib keeps only the button state at the end of each poll, so a click whose press
/// and release arrive together (a touchpad tap, a quick click on a slow frame) never shows there; here both
/// edges come through, in order.
/// </summary>
internal sealed unsafe partial class X11RawButtons : IButtonEdgeSource
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int LeftButton = 1;
    /// <summary>
    /// Size of the XEvent union on LP64, 24 longs of 8 bytes; XNextEvent writes a whole union, so a
    /// smaller buffer would be overrun.
    /// </summary>
    private const int EventBytes = 192;

    private readonly nint display;
    private readonly int opcode;
    private bool disposed;

    private X11RawButtons(nint display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>Opens the connection on Linux with a display that speaks XInput 2.2; null anywhere else.</summary>
    public static X11RawButtons? TryOpen(Action<string> log)
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        nint display;
        try
        {
            display = XOpenDisplay(null);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            log($"input: no X library ({error.Message}); short clicks between two frames may be missed");
            return null;
        }

        if (display == 0)
            return null;
        try
        {
            int opcode, firstEvent, firstError;
            // In and out: the version we ask for goes in, and the server's answer overwrites it.
            int major = 2, minor = 2;
            if (XQueryExtension(display, "XInputExtension", &opcode, &firstEvent, &firstError) == 0 || XIQueryVersion(display, &major, &minor) != 0)
            {
                log("input: the display has no XInput 2.2; short clicks between two frames may be missed");
                _ = XCloseDisplay(display);
                return null;
            }

            // One bit per event type, at byte type / 8 and bit type % 8: press 15 sets bit 7 of
            // byte 1, release 16 sets bit 0 of byte 2. Stack memory is enough because the mask is
            // only needed during the select call.
            var bits = stackalloc byte[4];
            new Span<byte>(bits, 4).Clear();
            bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
            bits[RawButtonRelease >> 3] |= (byte)(1 << (RawButtonRelease & 7));
            var mask = new EventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = bits };
            _ = XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
            // The selection only sits in Xlib's output buffer until flushed; sending it now lets
            // events start queueing before the first Drain.
            _ = XFlush(display);
            return new X11RawButtons(display, opcode);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // libXi loads on its first call, after the display is already open, so this path has
            // to close the connection too.
            log($"input: no XInput library ({error.Message}); short clicks between two frames may be missed");
            _ = XCloseDisplay(display);
            return null;
        }
    }

    /// <summary>
    /// Appends to the list without clearing it: true for a press, false for a release. A tap
    /// between two calls adds true, then false.
    /// </summary>
    public void Drain(List<bool> edges)
    {
        if (disposed)
            return;
        // Allocated once outside the loop, since stackalloc memory is freed only when the method
        // returns.
        var cookie = stackalloc byte[EventBytes];
        while (XPending(display) > 0)
        {
            // XNextEvent blocks on an empty queue; the XPending check keeps it from stalling the
            // frame.
            _ = XNextEvent(display, cookie);
            // XGenericEventCookie: type at 0, extension at 32, evtype at 36, data at 48 (LP64).
            if (*(int*)cookie != GenericEvent || *(int*)(cookie + 32) != opcode || XGetEventData(display, cookie) == 0)
                continue;
            var kind = *(int*)(cookie + 36);
            var data = *(byte**)(cookie + 48);
            // XIRawEvent: detail (the button) at 56.
            if (data is not null && (kind == RawButtonPress || kind == RawButtonRelease) && *(int*)(data + 56) == LeftButton)
                edges.Add(kind == RawButtonPress);
            // Pairs with the successful XGetEventData above, so it runs for other buttons too;
            // skipped events hold no data to free.
            XFreeEventData(display, cookie);
        }
    }

    public void Dispose()
    {
        if (disposed)
            return;
        // Set before closing, so a later Drain or second Dispose never touches the freed display.
        disposed = true;
        _ = XCloseDisplay(display);
    }

    /// <summary>
    /// Passed to XISelectEvents by pointer, so field order and sizes must match the native struct:
    /// two ints, then a pointer at offset 8.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, int* opcode, int* firstEvent, int* firstError);

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(X11)]
    private static partial int XPending(nint display);

    [LibraryImport(X11)]
    private static partial int XNextEvent(nint display, byte* eventReturn);

    [LibraryImport(X11)]
    private static partial int XGetEventData(nint display, byte* cookie);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(nint display, byte* cookie);

    [LibraryImport(Xi)]
    private static partial int XIQueryVersion(nint display, int* major, int* minor);

    [LibraryImport(Xi)]
    private static partial int XISelectEvents(nint display, nuint window, EventMask* masks, int count);
}
