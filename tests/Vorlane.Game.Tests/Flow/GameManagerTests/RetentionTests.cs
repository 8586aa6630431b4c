/*
 * Opens level 1 under a controlled device clock and checks the retention bookkeeping that opening
 * triggers. Each test sets the clock, opens the scene, then reads the stored profile keys and
 * counts milestone lines in the captured log. Store and log belong to the world, so they carry
 * over from one open to the next within a test.
 */
using Vorlane.Game.Shell;

namespace Vorlane.Game.Tests.Flow.GameManagerTests;

public sealed class RetentionTests
{
    private static readonly DateTime DayD = new(2025, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void TheInstallDayIsWrittenOnceAndEachRetentionDayIsReportedOnceOnThatDayOnly()
    {
        using var world = new LevelSceneWorld();
        world.AddLevel("Prefabs/LevelB/level1_b");
        var store = world.World.Store;
        (int Offset, int Day1, int Day3)[] starts = [(0, 0, 0), (1, 1, 0), (1, 1, 0), (2, 1, 0), (3, 1, 1), (3, 1, 1)];

        // The expected numbers are running totals: the second open at offset 1 leaves the day-1
        // count at 1, and offset 2 adds nothing.
        foreach (var (offset, day1, day3) in starts)
        {
            world.Device.UtcNow = DayD.AddDays(offset);
            world.Open(1);
            Assert.Equal(day1, Count(world, "milestone: d1_retained"));
            Assert.Equal(day3, Count(world, "milestone: d3_retained"));
        }

        Assert.Equal(Today(DayD), store.GetString(ProfileKeys.InstallDay));
        Assert.Equal(1, store.GetInt(ProfileKeys.RetainedDay1));
        Assert.Equal(1, store.GetInt(ProfileKeys.RetainedDay3));
        // The last open is at offset 3, so day 7 is not reached.
        Assert.Equal(0, store.GetInt(ProfileKeys.RetainedDay7));
    }

    [Fact]
    public void AnUnreadableInstallDayIsReplacedByTodayAndReportsNothing()
    {
        using var world = new LevelSceneWorld();
        world.AddLevel("Prefabs/LevelB/level1_b");
        world.World.Store.SetString(ProfileKeys.InstallDay, "the ninth of never");
        world.Device.UtcNow = DayD.AddDays(1);

        world.Open(1);

        Assert.Equal(Today(DayD.AddDays(1)), world.World.Store.GetString(ProfileKeys.InstallDay));
        Assert.Contains("install day could not be read: 'the ninth of never'", world.Harness.Errors);
        // The bare suffix matches both the d1 and the d3 milestone lines.
        Assert.Equal(0, Count(world, "_retained"));
    }

    /// <summary>
    /// The stored day is a local calendar date, so the UTC clock is converted before formatting.
    /// </summary>
    private static string Today(DateTime utc) =>
        TimeZoneInfo.ConvertTimeFromUtc(utc, TimeZoneInfo.Local).ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);

    private static int Count(LevelSceneWorld world, string text) =>
        world.Harness.LogLines.Entries.Count(entry => entry.Line.Contains(text, StringComparison.Ordinal));
}
