/*
 * Checks the early guess of window and data folder, made from the raw arguments, against the
 * options the real parser reads from them. A guess must match the parsed options and the resolved
 * folder to be used, and arguments that may lead to no window must give no guess at all. No test
 * here starts the game: the parser is given a handler that only keeps the options.
 */
using Vorlane.Engine.Platform;
using Vorlane.Engine.Storage;

namespace Vorlane.Tests;

public sealed class WindowGuessTests
{
    /// <summary>
    /// Each row holds the arguments, then the expected window and data folder, with null for one
    /// not given. The rows cover a value after a space, after "=" and after ":", all of which the
    /// parser accepts.
    /// </summary>
    public static TheoryData<string[], string?, string?> Guessed => new()
    {
        { [], null, null },
        { ["--window", "540x1080", "--frames", "3", "--data-dir", "/tmp/vorlane-guess"], "540x1080", "/tmp/vorlane-guess" },
        { ["--window=540x1080", "--data-dir:/tmp/vorlane-guess", "--no-audio"], "540x1080", "/tmp/vorlane-guess" },
        { ["--level", "5", "--demo", "--window", "400x800"], "400x800", null },
    };

    /// <summary>Whatever the scan guesses, the parser must read the same window from the same arguments.</summary>
    [Theory]
    [MemberData(nameof(Guessed))]
    public void The_guess_agrees_with_the_parsed_options(string[] args, string? window, string? dataDir)
    {
        var guess = WindowGuess.From(args);
        // No arguments still make a guess, one with both values null; a null guess would mean that
        // none was made.
        Assert.NotNull(guess);
        Assert.Equal((window, dataDir), (guess.Window, guess.DataDir));

        GameOptions? parsed = null;
        var code = CommandLine.Build(options =>
        {
            // Keeps the options for the checks below.
            parsed = options;
            return 0;
        }).Parse(args).Invoke();
        Assert.Equal(0, code);
        Assert.NotNull(parsed);
        // The folder is resolved from the parsed options, so a row without --data-dir is compared
        // by the default folder.
        Assert.True(guess.Matches(parsed, DataFolder.ResolvePath(parsed.DataDir, HostEnvironment.Current)));
    }

    /// <summary>
    /// The last row asks for a window and still gets no guess, because of the bracketed argument
    /// before it.
    /// </summary>
    [Theory]
    [InlineData("--headless")]
    [InlineData("--frames", "3", "--headless")]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("-?")]
    [InlineData("--version")]
    [InlineData("--replay", "run.vrec")]
    [InlineData("@arguments.rsp")]
    [InlineData("[diagram]", "--window", "540x1080")]
    public void Runs_that_may_not_want_a_window_make_no_guess(params string[] args) =>
        Assert.Null(WindowGuess.From(args));

    [Fact]
    public void A_guess_the_options_disagree_with_is_not_used()
    {
        var guess = WindowGuess.From(["--window", "540x1080", "--data-dir", "/tmp/vorlane-guess"])!;
        var folder = guess.DataFolder;
        // The matching case comes first, so the refusals below can be put down to what each one
        // changes: the window, the folder or headless mode.
        Assert.True(guess.Matches(new GameOptions { Window = "540x1080", DataDir = "/tmp/vorlane-guess" }, folder));
        Assert.False(guess.Matches(new GameOptions { Window = "600x1000", DataDir = "/tmp/vorlane-guess" }, folder));
        Assert.False(guess.Matches(new GameOptions { Window = "540x1080" }, DataFolder.ResolvePath(null, HostEnvironment.Current)));
        Assert.False(guess.Matches(new GameOptions { Window = "540x1080", Headless = true }, folder));
    }
}
