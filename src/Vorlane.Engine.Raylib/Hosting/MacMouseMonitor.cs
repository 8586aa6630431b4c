using System.Runtime.InteropServices;

namespace Vorlane.Engine.Raylib.Hosting;

/// <summary>
/// The application's mouse button events on macOS, seen through a local event monitor of AppKit before the
/// window gets them, so a click whose press and release fall inside one poll still shows both edges. The
/// monitor's handler is a global block over a static function; it returns every event unchanged.
/// </summary>
internal sealed unsafe partial class MacMouseMonitor : IButtonEdgeSource
{
    private const string ObjectiveC = "/usr/lib/libobjc.A.dylib";
    private const string LibSystem = "/usr/lib/libSystem.B.dylib";

    // The handler's type: an object returned, the block and one object taken.
    private const string HandlerSignature = "@16@?0@8";

    // The handler is static, so what it needs is too; AppKit calls it on the main thread.
    private static readonly ButtonEdgeQueue Queue = new();
    private static GlobalBlock.Literal* handler;
    private static nint typeSelector;
    private static bool recording;

    private readonly nint eventClass;
    private readonly nint monitor;
    private bool disposed;

    private MacMouseMonitor(nint eventClass, nint monitor)
    {
        this.eventClass = eventClass;
        this.monitor = monitor;
    }

    /// <summary>Adds the monitor; null, after one line in the log, when that cannot be done.</summary>
    public static MacMouseMonitor? TryStart(Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (!OperatingSystem.IsMacOS())
            return null;
        if (recording)
            return null;
        var eventClass = objc_getClass("NSEvent");
        if (eventClass == 0 || !NativeLibrary.TryLoad(LibSystem, out var system) || !NativeLibrary.TryGetExport(system, "_NSConcreteGlobalBlock", out var globalBlockClass))
        {
            log("input: AppKit's events are out of reach; short clicks between two frames may be missed");
            return null;
        }

        typeSelector = sel_registerName("type");
        if (handler is null)
        {
            delegate* unmanaged<nint, nint, nint> invoke = &Handle;
            handler = GlobalBlock.Create(globalBlockClass, (nint)invoke, HandlerSignature);
        }

        var pool = objc_autoreleasePoolPush();
        nint monitor;
        try
        {
            monitor = SendAddMonitor(eventClass, sel_registerName("addLocalMonitorForEventsMatchingMask:handler:"), MacMouseEvent.ButtonMask, handler);
            // Ours to hold until it is removed, whatever the pool does with it.
            if (monitor != 0)
                _ = Send(monitor, sel_registerName("retain"));
        }
        finally
        {
            objc_autoreleasePoolPop(pool);
        }

        if (monitor == 0)
        {
            log("input: AppKit gave no event monitor; short clicks between two frames may be missed");
            return null;
        }

        recording = true;
        return new MacMouseMonitor(eventClass, monitor);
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
        var pool = objc_autoreleasePoolPush();
        try
        {
            _ = SendObject(eventClass, sel_registerName("removeMonitor:"), monitor);
            _ = Send(monitor, sel_registerName("release"));
        }
        finally
        {
            objc_autoreleasePoolPop(pool);
        }
    }

    /// <summary>What the handler does with an event of <paramref name="type"/>.</summary>
    internal static void Note(ButtonEdgeQueue queue, bool record, ulong type)
    {
        ArgumentNullException.ThrowIfNull(queue);
        if (record && MacMouseEvent.Decode(type) is { } edge)
            queue.Add(edge);
    }

    [UnmanagedCallersOnly]
    private static nint Handle(nint block, nint appEvent)
    {
        try
        {
            if (recording && appEvent != 0)
                Note(Queue, record: true, SendUnsigned(appEvent, typeSelector));
        }
        catch (Exception)
        {
            // Nothing may leave the handler; the event still goes on.
        }

        return appEvent;
    }

    [LibraryImport(ObjectiveC, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint objc_getClass(string name);

    [LibraryImport(ObjectiveC, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint sel_registerName(string name);

    [LibraryImport(ObjectiveC)]
    private static partial nint objc_autoreleasePoolPush();

    [LibraryImport(ObjectiveC)]
    private static partial void objc_autoreleasePoolPop(nint pool);

    [LibraryImport(ObjectiveC, EntryPoint = "objc_msgSend")]
    private static partial nint Send(nint receiver, nint selector);

    [LibraryImport(ObjectiveC, EntryPoint = "objc_msgSend")]
    private static partial nint SendObject(nint receiver, nint selector, nint argument);

    [LibraryImport(ObjectiveC, EntryPoint = "objc_msgSend")]
    private static partial nuint SendUnsigned(nint receiver, nint selector);

    [LibraryImport(ObjectiveC, EntryPoint = "objc_msgSend")]
    private static partial nint SendAddMonitor(nint receiver, nint selector, ulong mask, GlobalBlock.Literal* block);
}
