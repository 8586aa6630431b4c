/*
 * Starts the game executable with both output streams redirected and gathers what it prints in one
 * list, which the stream handlers fill in the background and the tests read under the same lock. A
 * test either lets Run play the game to its end, or constructs an instance, waits for lines with a
 * known prefix and then stops the process. Disposing ends a game that is still running, so a
 * failed assertion leaves none behind.
 */
using System.Diagnostics;

namespace Vorlane.Tests;

/// <summary>The game as its own process (the executable built next to the tests), its output lines gathered as they come.</summary>
internal sealed class GameProcess : IDisposable
{
    /// <summary>
    /// Bounds each wait on its own, not the whole life of the process.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    private readonly Process process;
    private readonly List<string> lines = new();
    /// <summary>
    /// Guards the list, because the handlers of the two streams can run at the same time as each
    /// other and as a reader.
    /// </summary>
    private readonly Lock gate = new();

    public GameProcess(params string[] arguments)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Vorlane.exe" : "Vorlane"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => Keep(e.Data);
        process.ErrorDataReceived += (_, e) => Keep(e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (gate)
            {
                // A copy, so a caller can go through it while further lines arrive.
                return lines.ToArray();
            }
        }
    }

    public int ExitCode => process.ExitCode;

    public int Id => process.Id;

    /// <summary>Runs the game to its end and answers its exit code.</summary>
    public static (int Code, IReadOnlyList<string> Lines) Run(params string[] arguments)
    {
        using var game = new GameProcess(arguments);
        // The tuple is evaluated from left to right, so the lines are read only after the exit and
        // the last output.
        return (game.WaitForExit(), game.Lines);
    }

    /// <summary>Waits until the game has printed <paramref name="count"/> lines that start with <paramref name="prefix"/>.</summary>
    public void WaitForLines(string prefix, int count)
    {
        var clock = Stopwatch.StartNew();
        while (Count(prefix) < count)
        {
            if (process.HasExited)
            {
                // The process can be gone while its last lines are still on their way; this
                // overload also waits for the redirected streams to end, so the count below is
                // final.
                process.WaitForExit();
                Assert.True(Count(prefix) >= count, $"the game ended before {count} × \"{prefix}\": {string.Join('\n', Lines.TakeLast(5))}");
                return;
            }

            Assert.True(clock.Elapsed < Limit, $"no {count} × \"{prefix}\" within {Limit}");
            Thread.Sleep(10);
        }
    }

    public void Kill() => process.Kill();

    public int WaitForExit()
    {
        Assert.True(process.WaitForExit(Limit), $"the game did not end within {Limit}");
        // The overload with a limit can return before the output handlers are done; this one waits
        // for them.
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        process.Dispose();
    }

    private int Count(string prefix) => Lines.Count(line => line.StartsWith(prefix, StringComparison.Ordinal));

    private void Keep(string? line)
    {
        // A null marks the end of a stream and is no line.
        if (line is null)
        {
            return;
        }

        lock (gate)
        {
            lines.Add(line);
        }
    }
}
