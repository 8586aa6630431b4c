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
}
