/*
 * Checks the launcher's command line from the argument text to the exit code. The option tests
 * hand CommandLine.Build a callback that only notes it was called, so no game starts; the last two
 * go through GameLauncher.Run and read vorlane.log from a temporary data folder. The exit codes
 * met here are 0 for a clean run, 1 for refused arguments and 2 for an unknown scene.
 */
namespace Vorlane.Tests;

// The launcher installs the process-wide log facade, so these run one at a time.
[Collection("launcher")]
public sealed class CommandLineTests
{
    /// <summary>
    /// The later rows leave options out to pin the defaults: not headless, null frames, a step of
    /// 1/60 and seed 20261222. A step may be written as a decimal or as a fraction such as 1/30.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--headless", "--frames", "5", "--fixed-dt", "0.25", "--seed", "7" }, true, 5, 0.25f, 7)]
    [InlineData(new[] { "--headless", "--fixed-dt", "1/30" }, true, null, 1f / 30f, 20261222)]
    [InlineData(new string[0], false, null, 1f / 60f, 20261222)]
    public void OptionsBecomeGameOptions(string[] args, bool headless, int? frames, float step, int seed)
    {
        GameOptions? seen = null;
        // The callback keeps the options it is given, and its return value becomes the exit code.
        var code = CommandLine.Build(o => { seen = o; return 0; }).Parse(args).Invoke();
        Assert.Equal(0, code);
        Assert.NotNull(seen);
        Assert.Equal(headless, seen.Headless);
        Assert.Equal(frames, seen.Frames);
        // Compared with a tolerance, because a parsed fraction need not match the float constant
        // to the last bit.
        Assert.Equal(step, seen.FixedStep, 1e-6f);
        Assert.Equal(seed, seen.Seed);
    }

    /// <summary>
    /// Some values fail to parse, such as abc for a number or an unknown choice; others parse and
    /// then break a rule, such as level 0 or a demo option without --demo. The step has an upper
    /// limit too: 2 is refused with the same message as 0.
    /// </summary>
    [Theory]
    [InlineData("Cannot parse argument 'abc' for option '--level'", "--level", "abc")]
    [InlineData("Cannot parse argument '3.5' for option '--level'", "--level", "3.5")]
    [InlineData("--level: level 0 refused", "--level", "0")]
    [InlineData("Cannot parse argument 'abc' for option '--frames'", "--frames", "abc")]
    [InlineData("--frames must be a positive number of frames", "--frames", "0")]
    [InlineData("--frames must be a positive number of frames", "--frames", "-3")]
    [InlineData("Cannot parse argument 'abc' for option '--screenshot-frame'", "--screenshot-frame", "abc")]
    [InlineData("Cannot parse argument 'xyz' for option '--demo-levels'", "--demo", "--demo-levels", "xyz")]
    [InlineData("--demo-levels must be a positive number of levels", "--demo", "--demo-levels", "0")]
    [InlineData("--demo-levels needs --demo", "--demo-levels", "2")]
    [InlineData("--fixed-dt must be a positive number", "--fixed-dt", "abc")]
    [InlineData("--fixed-dt must be a positive number", "--fixed-dt", "0")]
    [InlineData("--fixed-dt must be a positive number", "--fixed-dt", "2")]
    [InlineData("--data-dir must name a folder", "--data-dir", "")]
    [InlineData("--data-dir must name a folder", "--data-dir", "  ")]
    [InlineData("--demo-style needs --demo", "--demo-style", "sweep")]
    [InlineData("Argument 'wander' not recognized", "--demo", "--demo-style", "wander")]
    [InlineData("--demo-offers needs --demo", "--demo-offers", "take")]
    [InlineData("Argument 'maybe' not recognized", "--demo", "--demo-offers", "maybe")]
    public void BadValuesAreRefusedWithTheParsersErrorAndExitCodeOneWithoutRunning(string message, params string[] arguments)
    {
        var ran = false;
        using var error = new StringWriter();
        // The callback would return 0, so an exit code of 1 together with ran still false shows
        // that the arguments were refused before anything started. Error text goes to a writer for
        // the check, and normal output is dropped.
        var code = CommandLine.Build(_ => { ran = true; return 0; })
            .Parse(["--headless", .. arguments])
            .Invoke(new System.CommandLine.InvocationConfiguration { Error = error, Output = TextWriter.Null });

        Assert.Equal(1, code);
        Assert.False(ran);
        Assert.Contains(message, error.ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HeadlessRunLeavesALogInTheDataFolderAndExitsCleanly(bool verbose)
    {
        var folder = Directory.CreateTempSubdirectory("vorlane-cli-").FullName;
        try
        {
            // The limit of 30 frames makes the run end by itself, and the log must report that
            // same number.
            var parsed = CommandLine.Build(o => GameLauncher.Run(o)).Parse(verbose
                ? ["--headless", "--frames", "30", "--data-dir", folder, "--verbose"]
                : ["--headless", "--frames", "30", "--data-dir", folder]);
            Assert.Equal(0, parsed.Invoke());
            var log = File.ReadAllText(Path.Combine(folder, "vorlane.log"));
            Assert.Contains("headless run finished after 30 frames", log, StringComparison.Ordinal);
            // Works both ways: debug lines must be there with --verbose and must be missing
            // without it.
            Assert.Equal(verbose, log.Contains(" DEBUG] ", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void UnknownSceneIsAClearErrorNotACrash()
    {
        var folder = Directory.CreateTempSubdirectory("vorlane-cli-").FullName;
        try
        {
            // Builds the options directly and calls the launcher without the parser, so the 2
            // comes from the launcher, which logs the bad scene name and returns.
            var code = GameLauncher.Run(new GameOptions { Headless = true, Frames = 1, DataDir = folder, Scene = "NoSuchScene" });
            Assert.Equal(2, code);
            Assert.Contains("no scene called 'NoSuchScene'", File.ReadAllText(Path.Combine(folder, "vorlane.log")), StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
