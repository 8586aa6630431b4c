using Vorlane.Engine.Storage;

namespace Vorlane.Tests;

[Collection("launcher")]
public sealed class BonusDemoTests
{
    // Opened on level 3 as its offer would open it: the demo dresses every form through the pointer, collects,
    // and is back on level 3, which it then plays and saves as done.
    [Fact]
    public void TheDemoPlaysTheMannequinLevelAndComesBackToTheSameMainLevel()
    {
        var folder = Directory.CreateTempSubdirectory("vorlane-bonus-").FullName;
        var original = Console.Out;
        using var output = new StringWriter();
        try
        {
            Console.SetOut(output);
            var code = CommandLine.Build(GameLauncher.Run).Parse(["--headless", "--no-audio", "--demo", "--demo-levels", "2", "--level", "3", "--scene", "SpecialScene1", "--data-dir", folder]).Invoke();
            Console.SetOut(original);

            Assert.Equal(0, code);
            var lines = output.ToString().Split('\n').Select(line => line.TrimEnd('\r')).Where(line => line.StartsWith("demo: finished", StringComparison.Ordinal)).ToList();
            Assert.Equal(2, lines.Count);
            Assert.Matches(@"^demo: finished bonus 1 scene=SpecialScene1 rate=1\.00 cash=\d+$", lines[0]);
            Assert.Matches(@"^demo: finished level 3 scene=GameScene rate=\d\.\d\d cash=\d+$", lines[1]);
            Assert.Equal(4, PersistentStore.Open(folder).GetInt("Vorlane_PlayerLevel"));
        }
        finally
        {
            Console.SetOut(original);
            Directory.Delete(folder, recursive: true);
        }
    }
}
