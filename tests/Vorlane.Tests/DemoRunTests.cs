using Vorlane.Engine.Storage;

namespace Vorlane.Tests;

[Collection("launcher")]
public sealed class DemoRunTests
{
    [Fact]
    public void TheHeadlessDemoFinishesThreeLevelsPrintsALineForEachAndSavesTheFourth()
    {
        var folder = Directory.CreateTempSubdirectory("vorlane-demo-").FullName;
        var original = Console.Out;
        using var output = new StringWriter();
        try
        {
            Console.SetOut(output);
            var code = CommandLine.Build(GameLauncher.Run).Parse(["--headless", "--demo", "--demo-levels", "3", "--data-dir", folder]).Invoke();
            Console.SetOut(original);

            Assert.Equal(0, code);
            var lines = output.ToString().Split('\n').Where(line => line.StartsWith("demo: finished level", StringComparison.Ordinal)).ToList();
            Assert.Equal(3, lines.Count);
            Assert.Matches(@"^demo: finished level 1 scene=GameScene rate=1\.00 cash=\d+\r?$", lines[0]);
            Assert.Matches(@"^demo: finished level 2 scene=PrincessScene rate=\d\.\d\d cash=\d+\r?$", lines[1]);
            Assert.Matches(@"^demo: finished level 3 scene=GameScene rate=\d\.\d\d cash=\d+\r?$", lines[2]);
            Assert.Equal(4, PersistentStore.Open(folder).GetInt("Vorlane_PlayerLevel"));
        }
        finally
        {
            Console.SetOut(original);
            Directory.Delete(folder, recursive: true);
        }
    }

    // A bonus scene opened by name plays like a level and prints its own line; the main level it returns to is the
    // saved one, not moved on by the bonus.
    [Fact]
    public void TheDemoPlaysABonusSceneItFindsItselfInAndReturnsToTheSavedLevel()
    {
        var folder = Directory.CreateTempSubdirectory("vorlane-demo-").FullName;
        var original = Console.Out;
        using var output = new StringWriter();
        try
        {
            var saved = PersistentStore.Open(folder);
            saved.SetInt("Vorlane_PlayerLevel", 7);
            Assert.True(saved.Flush());
            Console.SetOut(output);
            var code = CommandLine.Build(GameLauncher.Run).Parse(["--headless", "--demo", "--demo-levels", "2", "--scene", "SpecialScene3", "--data-dir", folder]).Invoke();
            Console.SetOut(original);

            Assert.Equal(0, code);
            var lines = output.ToString().Split('\n').Where(line => line.StartsWith("demo: finished", StringComparison.Ordinal)).Select(line => line.TrimEnd('\r')).ToList();
            Assert.Equal(2, lines.Count);
            Assert.Equal("demo: finished bonus 3 scene=SpecialScene3 rate=1.00 cash=100", lines[0]);
            Assert.StartsWith("demo: finished level 7 scene=GameScene ", lines[1], StringComparison.Ordinal);
            Assert.Equal(8, PersistentStore.Open(folder).GetInt("Vorlane_PlayerLevel"));
        }
        finally
        {
            Console.SetOut(original);
            Directory.Delete(folder, recursive: true);
        }
    }

    // Levels 1 to 11 have no wardrobe a touch cannot reach, so the demo plays each from its plan to the full.
    [Fact]
    public void TheDemoPlaysTheOpeningLevelsToTheFullWithoutSkippingAndTheSameWayEachRun()
    {
        var (first, level) = PlayDemo(11);
        var (second, _) = PlayDemo(11);

        Assert.Equal(11, first.Count);
        Assert.All(first, line => Assert.Matches(@"^demo: finished level \d+ scene=\w+ rate=1\.00 cash=\d+$", line));
        Assert.Equal(first, second);
        Assert.Equal(12, level);
    }

    // The pass is 36 levels; the second loop starts again at level 4, so 40 finished levels leave loop 1, level 7.
    // Every cell of every close-up can be touched, so each level is played from its plan to the full, none skipped.
    [Fact]
    public void FortyLevelsOfDemoFinishEveryLevelToTheFullAndEndOnTheSeventhLevelOfTheSecondLoop()
    {
        var (lines, level, loop) = PlayDemoWithLoop(40);

        Assert.Equal(Enumerable.Range(1, 40).Select(n => $"demo: finished level {n} "), lines.Select(line => line[..(line.IndexOf("scene=", StringComparison.Ordinal))]));
        Assert.All(lines, line => Assert.Matches(@"^demo: finished level \d+ scene=\w+ rate=1\.00 cash=\d+$", line));
        Assert.All(lines, line => Assert.DoesNotContain("skipped-at", line, StringComparison.Ordinal));
        Assert.Equal((1, 7), (loop, level));
    }

    // A player who only looks: rows dragged across what shows of each wardrobe, never the plan's touch points.
    [Fact]
    public void TheSweepingDemoFillsTheOpeningLevelsToTheFullByDraggingAcrossWhatItSees()
    {
        var (lines, level, _) = PlayDemoWithLoop(5, "--demo-style", "sweep");

        Assert.Equal(5, lines.Count);
        Assert.All(lines, line => Assert.Matches(@"^demo: finished level \d+ scene=\w+ rate=1\.00 cash=\d+$", line));
        Assert.Equal(6, level);
    }

    // A player without a mouse: the recording of the run holds key presses and not one pointer event.
    [Fact]
    public void TheKeyboardDemoFinishesTheOpeningLevelsWithKeysAloneAndThePointerNeverMoves()
    {
        var recording = Path.Combine(Directory.CreateTempSubdirectory("vorlane-keys-").FullName, "keys.vrec");
        try
        {
            var (lines, level, _) = PlayDemoWithLoop(5, "--demo-style", "keys", "--record", recording);

            Assert.Equal(Enumerable.Range(1, 5).Select(n => $"demo: finished level {n} "), lines.Select(line => line[..line.IndexOf("scene=", StringComparison.Ordinal)]));
            Assert.All(lines, line => Assert.Matches(@"^demo: finished level \d+ scene=\w+ rate=1\.00 cash=\d+$", line));
            Assert.Equal(6, level);
            var frames = Vorlane.Engine.Replays.ReplayRecording.Load(recording).Frames;
            var first = frames[0];
            Assert.All(frames, frame =>
            {
                Assert.False(frame.ButtonDown || frame.ButtonPressed || frame.ButtonReleased);
                Assert.Equal((first.Position, first.IsPresent, System.Numerics.Vector2.Zero), (frame.Position, frame.IsPresent, frame.Scroll));
            });
            Assert.True(frames.Count(frame => !frame.KeysDown.IsEmpty) > 100, "the run pressed hardly any keys");
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(recording)!, recursive: true);
        }
    }

    // Level 13 shows a T-shirt skin in a glass case; a demo that takes offers visits it once T-shirts stand in the
    // cabinet, takes the skin for the video and finds them re-dressed; one that refuses never goes near it. Taking
    // offers, the demo first plays the bonus level offered at level 13 (bonus scene 6), so it plays two levels.
    [Theory]
    [InlineData("take")]
    [InlineData("refuse")]
    public void TheDemoTakesTheShowcaseSkinOnlyWhenItTakesOffers(string offers)
    {
        var folder = Directory.CreateTempSubdirectory("vorlane-demo-").FullName;
        var original = Console.Out;
        using var output = new StringWriter();
        try
        {
            Console.SetOut(output);
            var taken = offers == "take";
            var code = CommandLine.Build(GameLauncher.Run).Parse(["--headless", "--demo", "--demo-levels", taken ? "2" : "1", "--level", "13", "--demo-offers", offers, "--data-dir", folder]).Invoke();
            Console.SetOut(original);

            Assert.Equal(0, code);
            var lines = output.ToString().Split('\n').Select(line => line.TrimEnd('\r')).Where(line => line.StartsWith("demo: ", StringComparison.Ordinal)).ToList();
            Assert.Equal(
                taken
                    ? ["demo: finished bonus 6 scene=SpecialScene6 rate=1.00 cash=100", "demo: took the showcase skin Tshirt_1 in level 13: 2 of 2 placed items re-dressed", "demo: finished level 13 scene=GameScene rate=1.00 cash=400"]
                    : ["demo: finished level 13 scene=GameScene rate=1.00 cash=300"],
                lines);
            Assert.Equal(taken ? 1 : 0, PersistentStore.Open(folder).GetInt("Tshirt_1"));
        }
        finally
        {
            Console.SetOut(original);
            Directory.Delete(folder, recursive: true);
        }
    }

    private static (List<string> Lines, int SavedLevel) PlayDemo(int levels)
    {
        var (lines, level, _) = PlayDemoWithLoop(levels);
        return (lines, level);
    }

    private static (List<string> Lines, int SavedLevel, int SavedLoop) PlayDemoWithLoop(int levels, params string[] more)
    {
        var folder = Directory.CreateTempSubdirectory("vorlane-demo-").FullName;
        var original = Console.Out;
        using var output = new StringWriter();
        try
        {
            Console.SetOut(output);
            var code = CommandLine.Build(GameLauncher.Run).Parse(["--headless", "--demo", "--demo-levels", levels.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", folder, .. more]).Invoke();
            Console.SetOut(original);

            Assert.Equal(0, code);
            var lines = output.ToString().Split('\n').Select(line => line.TrimEnd('\r')).Where(line => line.StartsWith("demo: finished level", StringComparison.Ordinal)).ToList();
            var store = PersistentStore.Open(folder);
            return (lines, store.GetInt("Vorlane_PlayerLevel"), store.GetInt("Vorlane_PlayerLoop"));
        }
        finally
        {
            Console.SetOut(original);
            Directory.Delete(folder, recursive: true);

            // Nothing to put back: each launch makes a new world, and the game's lasting state lives in it.
        }
    }
}
