using System.Diagnostics;

namespace Vorlane.Engine.Raylib.Tests.Native;

/// <summary>
/// Decides whether a test that needs the display or the sound sink can run. CI sets the
/// VORLANE_REQUIRE_* variables: there a missing device fails the test instead of skipping it.
/// </summary>
internal static class NativeEnvironment
{
    public const string RequireDisplayVariable = "VORLANE_REQUIRE_DISPLAY";
    public const string RequireAudioVariable = "VORLANE_REQUIRE_AUDIO";
    public const string SinkName = "vorlane_null";

    public static bool IsDisplayRequired => IsSet(RequireDisplayVariable);

    public static bool IsAudioRequired => IsSet(RequireAudioVariable);

    public static void RequireDisplay()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return;
        Unavailable(IsDisplayRequired, RequireDisplayVariable, "no display: DISPLAY is not set");
    }

    /// <summary>Called when a window could not be opened although DISPLAY is set.</summary>
    public static void DisplayFailed(Exception error) =>
        Unavailable(IsDisplayRequired, RequireDisplayVariable, error.Message);

    /// <summary>A helper program of the virtual display is missing; CI installs it, so there it is a failure.</summary>
    public static void ToolMissing(string tool) =>
        Unavailable(IsDisplayRequired, RequireDisplayVariable, $"{tool} is not installed");

    public static void RequireAudioSink()
    {
        var sinks = RunTool("pactl", "list short sinks");
        if (sinks is null)
            Unavailable(IsAudioRequired, RequireAudioVariable, "no sound server: pactl is missing or cannot reach PulseAudio");
        else if (!sinks.Split('\n').Any(line => line.Split('\t').ElementAtOrDefault(1) == SinkName))
            Unavailable(IsAudioRequired, RequireAudioVariable, $"no sound sink named {SinkName}");
    }

    /// <summary>Runs a tool to its end and gives its output, or nothing when it is missing or fails.</summary>
    public static string? RunTool(string fileName, string arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(fileName, arguments)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (process is null)
                return null;
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? output : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    private static void Unavailable(bool required, string variable, string reason)
    {
        if (required)
            Assert.Fail($"{reason}, and {variable}=1 says this machine must have it");
        throw new SkipException($"{reason}; set it up (see .ci/run) to run this test");
    }

    private static bool IsSet(string variable) => Environment.GetEnvironmentVariable(variable) is "1" or "true";
}
