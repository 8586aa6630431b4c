using System.Diagnostics;

namespace Vorlane.Engine.Raylib.Tests.Hosting;

/// <summary>The built game run as a process of its own, to its end.</summary>
internal static class GameProcess
{
    /// <summary>Runs the game with <paramref name="arguments"/>; fails the test if it has not ended within two minutes.</summary>
    public static (int Code, string Output) Run(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Vorlane.dll"));
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        using var game = Process.Start(start) ?? throw new InvalidOperationException("dotnet could not be started");
        var errors = game.StandardError.ReadToEndAsync();
        var output = game.StandardOutput.ReadToEnd();
        if (!game.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            game.Kill();
            Assert.Fail("the game did not end within two minutes:\n" + output);
        }

        return (game.ExitCode, output + errors.Result);
    }
}
