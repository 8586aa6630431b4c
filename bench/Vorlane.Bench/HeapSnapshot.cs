/*
 * Runs an external dump tool against the current process and blocks until it ends, so the caller
 * resumes only with the file written or an exception thrown.
 */
using System.Diagnostics;

namespace Vorlane.Bench;

/// <summary>A heap snapshot of this process by the dotnet-gcdump tool, taken while the caller waits.</summary>
internal static class HeapSnapshot
{
    public static void Write(string file)
    {
        // The user's global tool folder comes first; otherwise the bare name is left to the PATH.
        var tool = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".dotnet", "tools", "dotnet-gcdump");
        if (!File.Exists(tool))
            tool = "dotnet-gcdump";
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        var start = new ProcessStartInfo(tool, $"collect -p {Environment.ProcessId} -o \"{file}\"") { RedirectStandardOutput = true };
        using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet-gcdump could not be started");
        // Draining the output before waiting keeps the child from blocking on a full pipe.
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"dotnet-gcdump exited with {process.ExitCode}");
    }
}
