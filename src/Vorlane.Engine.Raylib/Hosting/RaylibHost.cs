using Vorlane.Engine.Audio;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Input;
using Vorlane.Engine.Raylib.Audio;
using Vorlane.Engine.Raylib.Rendering;
using Vorlane.Engine.Raylib.Text;
using Vorlane.Engine.Raylib.Windowing;
using Vorlane.Engine.UI;
using static Raylib_cs.Raylib;

namespace Vorlane.Engine.Raylib.Hosting;

/// <summary>
/// Runs a world in the desktop window: each frame it passes on the window size and the mouse and
/// keys, ticks the world with the real frame time, feeds the sound card from the engine's mixer, and
/// draws every camera and then the UI.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    private readonly World world;
    private readonly RaylibHostOptions options;
    private readonly DesktopWindow window;
    private readonly GpuCache cache;
    private readonly SceneRenderer scene;
    private readonly UiFont font;
    private readonly UiRenderer ui;
    private readonly DesktopAudioOutput? audio;
    private readonly StereoMix? mix;
    private readonly LeftButton leftButton;
    private string? captureNext;
    private bool disposed;

    private RaylibHost(World hostedWorld, RaylibHostOptions hostOptions, DesktopWindow openedWindow, UiFont uiFont)
    {
        world = hostedWorld;
        options = hostOptions;
        window = openedWindow;
        cache = new GpuCache();
        scene = new SceneRenderer(cache);
        font = uiFont;
        ui = new UiRenderer(cache, font);
        UiContext.Of(world).TextMeasurer = new FontTextMeasurer(font);
        Screen.Of(world).SetSize(window.Width, window.Height);
        leftButton = new LeftButton(options.ReadInput ? ButtonEdgeSources.Open(world.Log.Warning) : null);
        leftButton.Collect();
        if (options.TargetFramesPerSecond > 0)
            SetTargetFPS(options.TargetFramesPerSecond);
        if (!options.Audio)
            return;
        audio = DesktopAudioOutput.Open(world.Log.Warning);
        if (audio.IsSilent)
        {
            audio.Dispose();
            audio = null;
            return;
        }
        var system = AudioSystem.For(world);
        system.DeviceMixing = true;
        var rate = audio.SampleRate;
        mix = stereo => system.Mix(stereo, rate);
    }

    public World World => world;

    public DesktopWindow Window => window;

    /// <summary>Frames run so far.</summary>
    public int FrameCount { get; private set; }

    /// <summary>When set, each frame is written to it (the caller owns and disposes it).</summary>
    public FrameRecorder? Recorder { get; set; }

    /// <summary>When set, takes each frame's input (the window's poll, or what the game wrote itself) just before the tick.</summary>
    public IFrameInputSink? InputRecording { get; set; }

    /// <summary>When set, each frame's input, window size and length come from it, not from the window; the run ends when it runs out.</summary>
    public IFrameInputSource? InputPlayback { get; set; }

    /// <summary>True once <see cref="InputPlayback"/> had no more frames to give.</summary>
    public bool PlaybackEnded { get; private set; }

    /// <summary>Entries the scene renderer drew in the last frame.</summary>
    public int DrawnEntries => scene.DrawnEntries;

    /// <summary>Mesh triangles the scene renderer drew in the last frame.</summary>
    public int DrawnTriangles => scene.DrawnTriangles;

    /// <summary>Mesh draw calls of the last frame (a run of copies drawn instanced is one).</summary>
    public int MeshDrawCalls => scene.MeshDrawCalls;

    /// <summary>Whether the scene renderer draws opaque groups nearest first; on by default.</summary>
    public bool NearGroupsFirst
    {
        get => scene.NearGroupsFirst;
        set => scene.NearGroupsFirst = value;
    }

    /// <summary>Whether the scene renderer draws runs of equal meshes instanced; on by default.</summary>
    public bool InstancedDrawing
    {
        get => scene.Instancing;
        set => scene.Instancing = value;
    }

    /// <summary>Whether the scene renderer draws meshes that show small with their lighter cuts; on by default.</summary>
    public bool LightCuts
    {
        get => scene.LightCuts;
        set => scene.LightCuts = value;
    }

    /// <summary>True when the sound card is open and the engine's mixer feeds it.</summary>
    public bool HasSound => audio is not null;

    /// <summary>Opens the window (throws <see cref="DisplayUnavailableException"/> without a display) and the sound card.</summary>
    public static RaylibHost Open(World world, RaylibHostOptions options)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(options);
        // Attach owns the window from here on, disposing it itself if the host cannot be made.
#pragma warning disable CA2000
        return Attach(world, options, HostWindow.Open(options, world.Log.Warning));
#pragma warning restore CA2000
    }

    /// <summary>Runs <paramref name="world"/> in a window opened beforehand, which the host now owns; opens the sound card.</summary>
    public static RaylibHost Attach(World world, RaylibHostOptions options, HostWindow opened)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(opened);
        try
        {
            var host = new RaylibHost(world, options, opened.Window, opened.Font);
            opened.HandOver();
            return host;
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }

    /// <summary>Records every draw of the next frame into <paramref name="capture"/> (benchmarks replay it).</summary>
    public void CaptureDrawsOfNextFrame(FrameCapture capture)
    {
        ArgumentNullException.ThrowIfNull(capture);
        capture.Complete = false;
        scene.Capture = capture;
        ui.Capture = capture;
    }

    /// <summary>Saves the picture of the next frame drawn to a PNG file (tools and tests).</summary>
    public void CaptureNextFrame(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        captureNext = path;
    }

    /// <summary>Runs frames until the window is closed, the frame budget is spent or <paramref name="stop"/> says so.</summary>
    public int Run(Func<bool>? stop = null)
    {
        var ran = 0;
        while (!(stop?.Invoke() ?? false) && (options.Frames is not { } budget || FrameCount < budget) && Step())
            ran++;
        return ran;
    }

    /// <summary>One frame; false (and nothing run) once the player asked to close the window.</summary>
    public bool Step()
    {
        // The record counts the whole frame, reading the window and the keys included.
        Recorder?.BeginFrame();
        KeyPresses.Collect();
        window.Update();
        if (window.CloseRequested)
            return false;
        World.Current = world;
        float seconds;
        FrameInput input;
        if (InputPlayback is not null)
        {
            if (!InputPlayback.TryRead(out input))
            {
                PlaybackEnded = true;
                return false;
            }

            // The recorded window size holds, whatever this window's is, so the game sees what it saw.
            input.Apply(world);
            leftButton.Forget();
            seconds = input.Seconds;
        }
        else
        {
            Screen.Of(world).SetSize(window.Width, window.Height);
            if (options.ReadInput)
                InputBridge.Write(PointerInput.Of(world), leftButton);
            seconds = options.FixedStep ?? (FrameCount == 0 ? 1f / 60f : Math.Clamp(GetFrameTime(), 0f, options.MaximumFrameSeconds));
            input = FrameInput.Read(world, seconds);
        }

        InputRecording?.Write(input);
        world.Tick(seconds);
        Recorder?.EndTick();
        if (mix is not null)
            audio!.Update(seconds, mix);
        FrameCount++;

        BeginDrawing();
        scene.Draw(world, window.Width, window.Height);
        Recorder?.EndSceneDraw(scene.DrawnEntries, scene.DrawnTriangles);
        ui.Draw(world);
        Recorder?.EndUiDraw();
        if (options.ScreenshotPath is { } path && FrameCount == options.ScreenshotFrame)
        {
            Screenshot.SavePng(path);
            world.Log.Info($"screenshot of frame {FrameCount} saved to {path}");
        }
        if (captureNext is { } capture)
        {
            captureNext = null;
            Screenshot.SavePng(capture);
        }
        EndDrawing();
        // raylib has just polled the window system: take the button edges that came with it.
        leftButton.Collect();
        cache.EndFrame();
        Recorder?.EndFrame();
        return true;
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        if (audio is not null)
        {
            AudioSystem.For(world).DeviceMixing = false;
            audio.Dispose();
        }
        leftButton.Dispose();
        font.Dispose();
        scene.Dispose();
        cache.Dispose();
        window.Dispose();
    }
}
