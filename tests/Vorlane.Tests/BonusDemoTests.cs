/*
 * Plays the bonus levels by running the launcher through its command line, headless and with the
 * demo told to take offers. Console output is captured in a StringWriter, and the "demo: finished"
 * lines in it show which scenes were played and in what order. The store in the temporary data
 * folder is then opened to see what was saved.
 */
using Vorlane.Engine.Storage;

namespace Vorlane.Tests;

/// <summary>
/// Console.Out belongs to the whole process, so these tests share a collection, whose tests xUnit
/// does not run in parallel.
/// </summary>
[Collection("launcher")]
public sealed class BonusDemoTests
{
    // Level 3 offers the mannequin level; taking it, the demo dresses every form through the pointer, collects,
    // and is back on level 3, which it then plays and saves as done.
    [Fact]
    public void TakingLevelThreesOfferTheDemoPlaysTheMannequinLevelAndComesBackToLevelThree()
    {
        var folder = Directory.CreateTempSubdirectory("vorlane-bonus-").FullName;
        var original = Console.Out;
        using var output = new StringWriter();
        try
        {
            Console.SetOut(output);
            // The count of 4 includes the bonus: level 1, level 2, bonus 1, level 3.
            var code = CommandLine.Build(GameLauncher.Run).Parse(["--headless", "--no-audio", "--demo", "--demo-offers", "take", "--demo-levels", "4", "--data-dir", folder]).Invoke();
            // Restored before the checks; the finally block does it again in case the run throws.
            Console.SetOut(original);

            Assert.Equal(0, code);
            // The carriage return is trimmed because the patterns ending in $ would not match with
            // it still there.
            var lines = output.ToString().Split('\n').Select(line => line.TrimEnd('\r')).Where(line => line.StartsWith("demo: finished", StringComparison.Ordinal)).ToList();
            Assert.Equal(4, lines.Count);
            Assert.Matches(@"^demo: finished level 2 scene=PrincessScene ", lines[1]);
            Assert.Matches(@"^demo: finished bonus 1 scene=SpecialScene1 rate=1\.00 cash=\d+$", lines[2]);
            Assert.Matches(@"^demo: finished level 3 scene=GameScene rate=\d\.\d\d cash=\d+$", lines[3]);
            // Four finished lines but only three main levels, so the saved level is 4: a bonus
            // does not move it on.
            Assert.Equal(4, PersistentStore.Open(folder).GetInt("Vorlane_PlayerLevel"));
        }
        finally
        {
            Console.SetOut(original);
            Directory.Delete(folder, recursive: true);
        }
    }
    // Level 11 offers the lipstick level: the demo does the guided swap, swaps the rest home, collects and plays level 11.
    [Fact]
    public void TakingLevelElevensOfferTheDemoPlaysTheLipstickLevelAndComesBackToLevelEleven()
    {
        var folder = Directory.CreateTempSubdirectory("vorlane-bonus-").FullName;
        var original = Console.Out;
        using var output = new StringWriter();
        try
        {
            Console.SetOut(output);
            // Starting at level 11, the two finishes are the bonus it offers and then the level
            // itself.
            var code = CommandLine.Build(GameLauncher.Run).Parse(["--headless", "--no-audio", "--demo", "--demo-offers", "take", "--demo-levels", "2", "--level", "11", "--data-dir", folder]).Invoke();
            Console.SetOut(original);

            Assert.Equal(0, code);
            var lines = output.ToString().Split('\n').Select(line => line.TrimEnd('\r')).Where(line => line.StartsWith("demo: finished", StringComparison.Ordinal)).ToList();
            Assert.Equal(2, lines.Count);
            // The bonus must be completed in full, at rate 1.00, while the pattern for the main
            // level accepts any rate.
            Assert.Matches(@"^demo: finished bonus 5 scene=SpecialScene5 rate=1\.00 cash=\d+$", lines[0]);
            Assert.Matches(@"^demo: finished level 11 scene=GameScene rate=\d\.\d\d cash=\d+$", lines[1]);
            Assert.Equal(1, PersistentStore.Open(folder).GetInt("Lipstick_Guide"));
        }
        finally
        {
            Console.SetOut(original);
            Directory.Delete(folder, recursive: true);
        }
    }
}
