using System.Diagnostics;
using Vorlane.Engine.Core;

namespace Vorlane.Engine.Hosting;

/// <summary>
/// Writes one CSV line per frame: how long the tick, the scene draw and the UI draw took, the whole
/// frame, the bytes the main thread allocated, the collections so far, what was drawn and which scene
/// loads happened. Hosts call the marks in frame order; a host without drawing leaves the draw marks out.
/// Times are CPU time on the main thread: a GPU driver that works behind the calls shows up in frame_ms.
/// The recorder's own writing happens after the allocation count, so it never shows in the figures.
/// </summary>
public sealed class FrameRecorder : IDisposable
{
    public const string Header = "frame,tick_ms,scene_ms,ui_ms,frame_ms,alloc_bytes,gen0,gen1,gen2,entries,triangles,scene_loads,scene";

    private readonly TextWriter writer;
    private readonly World world;
    private readonly char[] line = new char[512];
    private long frameStart;
    private long tickEnd;
    private long sceneEnd;
    private long uiEnd;
    private long allocatedAtStart;
    private long allocated;
    private int loadsAtStart;
    private int entries;
    private int triangles;
    private int frame;
    private bool disposed;

    public FrameRecorder(TextWriter output, World recordedWorld)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(recordedWorld);
        writer = output;
        world = recordedWorld;
        writer.WriteLine(Header);
    }

    /// <summary>Frames written so far.</summary>
    public int Frames => frame;

    /// <summary>Opens <paramref name="path"/> for writing (replacing it) and records into it.</summary>
    public static FrameRecorder ToFile(string path, World world)
    {
        var stream = new StreamWriter(path, append: false) { AutoFlush = false };
        try
        {
            return new FrameRecorder(stream, world);
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    public void BeginFrame()
    {
        frameStart = Stopwatch.GetTimestamp();
        tickEnd = sceneEnd = uiEnd = 0;
        entries = triangles = 0;
        loadsAtStart = world.Scenes.LoadCount;
        allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
    }

    public void EndTick() => tickEnd = Stopwatch.GetTimestamp();

    public void EndSceneDraw(int drawnEntries, int drawnTriangles)
    {
        sceneEnd = Stopwatch.GetTimestamp();
        entries = drawnEntries;
        triangles = drawnTriangles;
    }

    public void EndUiDraw() => uiEnd = Stopwatch.GetTimestamp();

    /// <summary>Closes the frame and writes its line.</summary>
    public void EndFrame()
    {
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
        var end = Stopwatch.GetTimestamp();
        if (tickEnd == 0)
            tickEnd = end;
        var tick = Milliseconds(frameStart, tickEnd);
        var scene = sceneEnd == 0 ? 0 : Milliseconds(tickEnd, sceneEnd);
        var ui = uiEnd == 0 ? 0 : Milliseconds(sceneEnd == 0 ? tickEnd : sceneEnd, uiEnd);
        var loads = world.Scenes.LoadCount - loadsAtStart;
        frame++;

        var text = line.AsSpan();
        var at = 0;
        Append(text, ref at, frame);
        Append(text, ref at, tick);
        Append(text, ref at, scene);
        Append(text, ref at, ui);
        Append(text, ref at, Milliseconds(frameStart, end));
        Append(text, ref at, allocated);
        Append(text, ref at, GC.CollectionCount(0));
        Append(text, ref at, GC.CollectionCount(1));
        Append(text, ref at, GC.CollectionCount(2));
        Append(text, ref at, entries);
        Append(text, ref at, triangles);
        Append(text, ref at, loads);
        var name = loads > 0 ? world.Scenes.ActiveScene.AsSpan() : [];
        var room = Math.Min(name.Length, text.Length - at);
        name[..room].CopyTo(text[at..]);
        at += room;
        writer.WriteLine(text[..at]);
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        writer.Dispose();
    }

    private static double Milliseconds(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;

    private static void Append(Span<char> text, ref int at, long value)
    {
        value.TryFormat(text[at..], out var written, default, System.Globalization.CultureInfo.InvariantCulture);
        at += written;
        text[at++] = ',';
    }

    private static void Append(Span<char> text, ref int at, double value)
    {
        value.TryFormat(text[at..], out var written, "0.###", System.Globalization.CultureInfo.InvariantCulture);
        at += written;
        text[at++] = ',';
    }
}
