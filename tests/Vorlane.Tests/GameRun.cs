using Vorlane.Engine.Storage;

namespace Vorlane.Tests;

/// <summary>One headless demo of a level, played by the game's own process on a fresh data folder.</summary>
internal sealed class GameRun
{
    private GameRun(string dataFolder, int code, IReadOnlyList<string> output, IReadOnlyList<string> log)
    {
        DataFolder = dataFolder;
        Code = code;
        Output = output;
        Log = log;
    }

    public string DataFolder { get; }

    public int Code { get; }

    /// <summary>Everything the process printed: the log lines and the demo's lines.</summary>
    public IReadOnlyList<string> Output { get; }

    /// <summary>The log file.</summary>
    public IReadOnlyList<string> Log { get; }

    public IEnumerable<string> Finished => Output.Where(line => line.StartsWith("demo: finished level", StringComparison.Ordinal));

    /// <summary>Plays one level; <paramref name="profile"/> (when given) is the profile file the game finds.</summary>
    public static GameRun Demo(string? contentRoot, byte[]? profile)
    {
        var folder = Directory.CreateTempSubdirectory("vorlane-bad-").FullName;
        if (profile is not null)
        {
            File.WriteAllBytes(Path.Combine(folder, PersistentStore.FileName), profile);
        }

        string[] arguments = ["--headless", "--no-audio", "--demo", "--demo-levels", "1", "--frames", "20000", "--data-dir", folder];
        var (code, lines) = GameProcess.Run(contentRoot is null ? arguments : [.. arguments, "--content", contentRoot]);
        return new GameRun(folder, code, lines, File.ReadAllLines(Path.Combine(folder, "vorlane.log")));
    }

    /// <summary>The demo finished level 1 cleanly, no game code failed, and level 2 is saved.</summary>
    public void AssertPlayedLevelOne(string? why = null)
    {
        Assert.True(Code == 0, $"{why}: exit {Code}: {string.Join('\n', Output.Where(l => !l.StartsWith('[') || l.Contains("ERROR", StringComparison.Ordinal)))}");
        Assert.StartsWith("demo: finished level 1 ", Assert.Single(Finished), StringComparison.Ordinal);
        Assert.DoesNotContain(Log, line => line.Contains("] error in ", StringComparison.Ordinal));
        Assert.Equal(2, PersistentStore.Open(DataFolder).GetInt("Vorlane_PlayerLevel"));
    }
}
