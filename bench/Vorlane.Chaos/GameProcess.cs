/*
 * Runs the game as a child process and collects its standard output and error into one list while
 * it runs. The output handlers fire on other threads, so the list is touched only under the gate.
 * Callers wait with WaitForExit before reading ExitCode, which is valid only once the process has
 * ended. Dispose ends a process that is still running.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vorlane.Chaos;

/// <summary>One run of the game as its own process, its output lines gathered as they come.</summary>
internal sealed partial class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly List<string> lines = new();
    private readonly Lock gate = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();

    public GameProcess(string executable, IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(executable)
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

    public int Id => process.Id;

    public TimeSpan Elapsed => clock.Elapsed;

    public IReadOnlyList<string> Lines
    {
        // Returns a copy, so a caller can enumerate it while new lines keep arriving.
        get
        {
            lock (gate)
            {
                return lines.ToArray();
            }
        }
    }

    public int ExitCode => process.ExitCode;

    /// <summary>Sends a POSIX signal by number (9 KILL, 15 TERM, 1 HUP).</summary>
    public void Signal(int number)
    {
        if (number == 9)
        {
            process.Kill();
            return;
        }

        _ = Kill(process.Id, number);
    }

    /// <summary>Waits for the end and the last output lines; false when the process is still running after <paramref name="limit"/>.</summary>
    public bool WaitForExit(TimeSpan limit)
    {
        if (!process.WaitForExit(limit))
        {
            return false;
        }

        // The timed overload can return before the redirected output has been fully handled; this
        // one also waits for the end of both streams, so Lines is complete afterwards.
        process.WaitForExit();
        return true;
    }

    public void Dispose()
    {
        try
        {
            if (!process.HasExited)
            {
                // Reached when a caller gave up waiting, so that a hung game does not outlive its
                // run.
                process.Kill(entireProcessTree: true);
                process.WaitForExit();
            }
        }
        catch (InvalidOperationException)
        {
        }

        process.Dispose();
    }

    private void Keep(string? line)
    {
        // A null line marks the end of a stream, not an empty line.
        if (line is null)
        {
            return;
        }

        lock (gate)
        {
            lines.Add(line);
        }
    }

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int Kill(int pid, int signal);
}
