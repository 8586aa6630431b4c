using System.Diagnostics;
using System.Globalization;
using Vorlane.Engine.Raylib.Tests.Native;
using Vorlane.Engine.Raylib.Windowing;
using Vorlane.Game.Flow;
using Xunit.Abstractions;

namespace Vorlane.Engine.Raylib.Tests.Hosting;

/// <summary>
/// The game in its window, launched afresh each time: one click of a single frame (xdotool's click, press and
/// release about 12 ms apart, often inside one poll) on TAP TO START must start the level every time. Level 1,
/// because later levels may open an offer or the rating popup over the start screen first.
/// </summary>
[Collection(NativeCollection.Name)]
public sealed class TapToStartWindowTests(ITestOutputHelper output) : IDisposable
{
    // Level 1 opens on its start screen alone; the later levels open on a bonus or store offer first.
    private const int Launches = 10;
    private static readonly TimeSpan StartScreenWait = TimeSpan.FromSeconds(180);
    private static readonly TimeSpan TapWait = TimeSpan.FromSeconds(20);

    private readonly string folder = Path.Combine(Path.GetTempPath(), "vorlane-tap-" + Guid.NewGuid().ToString("N"));

    [SkippableFact]
    public void A_one_frame_click_on_tap_to_start_starts_the_level_in_every_launch()
    {
        NativeEnvironment.RequireDisplay();
        if (DisplayProbe.FindProblem() is { } problem)
            NativeEnvironment.DisplayFailed(new DisplayUnavailableException(problem));
        if (NativeEnvironment.RunTool("xdotool", "version") is null)
            NativeEnvironment.ToolMissing("xdotool");

        var started = 0;
        for (var launch = 1; launch <= Launches; launch++)
        {
            var (tapped, log) = LaunchAndClick(launch);
            if (tapped)
                started++;
            else
                output.WriteLine($"launch {launch} ignored the click:\n{log}");
        }

        output.WriteLine($"{started} of {Launches} launches started the level on one click");
        Assert.Equal(Launches, started);
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    private (bool Tapped, string Log) LaunchAndClick(int launch)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Vorlane.dll"));
        foreach (var argument in new[] { "--window", "540x1080", "--level", "1", "--no-audio", "--data-dir", Path.Combine(folder, launch.ToString(CultureInfo.InvariantCulture)) })
            start.ArgumentList.Add(argument);
        var lines = new List<string>();
        using var waiting = new ManualResetEventSlim();
        using var tapped = new ManualResetEventSlim();
        using var game = new Process { StartInfo = start };
        game.OutputDataReceived += (_, line) =>
        {
            if (line.Data is not { } text)
                return;
            lock (lines)
                lines.Add(text);
            if (text.Contains(StartScreenLog.WaitingLine, StringComparison.Ordinal))
                waiting.Set();
            if (text.Contains(StartScreenLog.TappedLine, StringComparison.Ordinal))
                tapped.Set();
        };
        game.ErrorDataReceived += (_, line) =>
        {
            lock (lines)
                lines.Add(line.Data ?? string.Empty);
        };
        game.Start();
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            if (!waiting.Wait(StartScreenWait))
            {
                lock (lines)
                    Assert.Fail($"launch {launch}: the start screen never came up (exited: {game.HasExited}):\n{string.Join('\n', lines)}");
            }

            // The middle of the window, well away from the gear: xdotool moves the real pointer there and clicks once.
            var window = NativeEnvironment.RunTool("xdotool", "search --sync --onlyvisible --name ^Vorlane$")?.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault();
            Assert.NotNull(window);
            Assert.NotNull(NativeEnvironment.RunTool("xdotool", $"mousemove --window {window} 270 620"));
            Assert.NotNull(NativeEnvironment.RunTool("xdotool", "click 1"));
            var result = tapped.Wait(TapWait);
            lock (lines)
                return (result, string.Join('\n', lines));
        }
        finally
        {
            if (!game.HasExited)
                game.Kill();
            game.WaitForExit();
        }
    }
}
