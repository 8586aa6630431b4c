/*
 * Checks size-based rotation by writing 40 lines into a nearly full file. A written line takes 29
 * bytes (8 for the number text, 20 dots, 1 newline), so three lines fill 87 of the 100 bytes and a
 * fourth would make 116.
 */
using Vorlane.Engine.Logging;
using Vorlane.Engine.Tests.Storage;

namespace Vorlane.Engine.Tests.Logging;

public sealed class RotatingLineWriterTests
{
    [Fact]
    public void A_full_file_rotates_keeping_the_newest_lines_and_a_bounded_number_of_old_files()
    {
        using var folder = new TemporaryFolder();
        var path = folder.File("game.log");
        // 91 bytes, so the first 29-byte line no longer fits and forces a rotation.
        File.WriteAllText(path, new string('x', 90) + "\n");

        using (var writer = new RotatingLineWriter(path, maxBytes: 100, keptFiles: 3))
        {
            for (var i = 0; i < 40; i++)
                writer.WriteLine($"line {i:00} " + new string('.', 20));

            // Each line is on disk as soon as it is written.
            Assert.EndsWith("line 39 " + new string('.', 20) + "\n", File.ReadAllText(path), StringComparison.Ordinal);
        }

        var files = Directory.GetFiles(folder.Path).Select(file => Path.GetFileName(file)!).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(["game.log", "game.log.1", "game.log.2", "game.log.3"], files);
        Assert.All(Directory.GetFiles(folder.Path), file => Assert.InRange(new FileInfo(file).Length, 1, 100));
        Assert.StartsWith("line 3", File.ReadAllText(path + ".1").Split('\n')[0], StringComparison.Ordinal);
    }
}
