/*
 * Checks how a replay shelf prunes old runs by count and by total size, and that each run gets a
 * file of its own. Both tests take a path and stream from OpenNext, give the file its size,
 * dispose the stream and then pass a path to Close. Runs is read afterwards to see which files are
 * left, oldest first.
 */
using Vorlane.Engine.Replays;

namespace Vorlane.Engine.Tests.Replays;

public sealed class ReplayShelfTests
{
    [Theory]
    [InlineData(8, 1000, 5)]
    [InlineData(3, 1000, 3)]
    // Older runs go once the size bound is passed, however few there are.
    [InlineData(4, 9L * 1024 * 1024, 2)]
    public void TheShelfKeepsTheLastRunsWithinItsCountAndSize(int runs, long bytesEach, int kept)
    {
        var folder = Directory.CreateTempSubdirectory("vorlane-shelf-").FullName;
        var shelf = new ReplayShelf(folder);
        var start = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        var paths = new List<string>();
        for (var i = 0; i < runs; i++)
        {
            var (path, stream) = shelf.OpenNext(start.AddMinutes(i));
            using (stream)
            {
                // At 9 MiB each, two runs (18 MiB) stay, while a third would make 27 MiB and does
                // not fit.
                stream.SetLength(bytesEach);
            }

            shelf.Close(path);
            paths.Add(path);
        }

        var left = shelf.Runs().Select(file => file.FullName).ToList();
        Assert.Equal(paths.TakeLast(kept), left);
        Assert.True(left.Count <= ReplayShelf.MaximumRuns);
    }

    [Fact]
    public void TwoRunsStartedInTheSameSecondGetTwoFilesAndARunOverTheSizeBoundIsNotKept()
    {
        var shelf = new ReplayShelf(Directory.CreateTempSubdirectory("vorlane-shelf-").FullName);
        var start = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        var (first, a) = shelf.OpenNext(start);
        var (second, b) = shelf.OpenNext(start);
        a.Dispose();
        using (b)
        {
            // One byte over the bound is enough for Close to drop even the newest run, while the
            // empty first one stays.
            b.SetLength(ReplayShelf.MaximumBytes + 1);
        }

        Assert.NotEqual(first, second);
        shelf.Close(second);
        Assert.Equal([first], shelf.Runs().Select(file => file.FullName));
    }
}
