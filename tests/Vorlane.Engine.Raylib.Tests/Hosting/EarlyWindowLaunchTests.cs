using System.Diagnostics;
using Vorlane.Engine.Raylib.Tests.Native;
using Vorlane.Engine.Raylib.Windowing;

namespace Vorlane.Engine.Raylib.Tests.Hosting;

/// <summary>
/// The game as a fresh process, whose window starts opening before its command line is parsed: the run uses the
/// window it asked for, and a run the parser refuses leaves the saved placement untouched.
/// </summary>
[Collection(NativeCollection.Name)]
public sealed class EarlyWindowLaunchTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vorlane-early-" + Guid.NewGuid().ToString("N"));

    [SkippableFact]
    public void The_run_draws_in_the_window_it_asked_for_and_a_refused_one_keeps_the_saved_placement()
    {
        NativeEnvironment.RequireDisplay();
        if (DisplayProbe.FindProblem() is { } problem)
            NativeEnvironment.DisplayFailed(new DisplayUnavailableException(problem));
        var picture = Path.Combine(folder, "first.png");
        var (code, output) = GameProcess.Run("--window", "400x800", "--frames", "2", "--screenshot", picture, "--no-audio", "--data-dir", folder);
        Assert.True(code == 0, output);
        var first = Picture.Load(picture);
        Assert.Equal((400, 800), (first.Width, first.Height));

        var placement = File.ReadAllText(Path.Combine(folder, WindowPlacementStore.FileName));
        (code, output) = GameProcess.Run("--window", "600x1000", "--level", "99", "--no-audio", "--data-dir", folder);
        Assert.True(code == 1, output);
        Assert.Contains("--level", output, StringComparison.Ordinal);
        Assert.Equal(placement, File.ReadAllText(Path.Combine(folder, WindowPlacementStore.FileName)));
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
