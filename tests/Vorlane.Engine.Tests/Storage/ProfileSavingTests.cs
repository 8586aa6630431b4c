/*
 * Checks the parts around the profile store: automatic saving, the lock on the data folder, the
 * device id, and the world's list of caught errors. Each test builds its own world or service on a
 * temporary folder or a memory log. The saving test steps a headless host and then reopens the
 * store from disk, so it sees what was really written.
 */
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Logging;
using Vorlane.Engine.Storage;

namespace Vorlane.Engine.Tests.Storage;

public sealed class ProfileSavingTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly MemoryLogSink logSink = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_change_is_saved_by_itself_within_the_delay_even_while_the_game_is_paused()
    {
        var logger = new Logger(() => 0, LogLevel.Debug, logSink);
        var world = new World(logger, PersistentStore.Open(folder.Path, logger));
        // The test never calls Flush, so the save has to come from what the standard setup
        // installs in the world.
        EngineSetup.InstallStandard(world);
        var host = new HeadlessHost(world, 0.1f);
        // With game time stopped, the delay can run out only if it is measured in unscaled time.
        world.Clock.TimeScale = 0f;
        host.Step();
        world.Store.SetInt("coins", 5);

        host.Step();
        host.Step();
        // Two steps, 0.2 seconds, are less than the delay, so the change is still waiting.
        Assert.True(world.Store.IsDirty);
        // The division drops any fraction and the extra step makes up for it: a delay of 1 second
        // would give 11 steps, or 1.1 seconds.
        for (var step = 0; step < (int)(ProfileAutoSave.Delay / 0.1) + 1; step++)
            host.Step();

        Assert.False(world.Store.IsDirty);
        Assert.Equal(5, PersistentStore.Open(folder.Path, logger).GetInt("coins"));
    }

    [Fact]
    public void A_second_lock_on_the_folder_is_refused_until_the_first_is_let_go()
    {
        using (var first = DataFolderLock.TryAcquire(folder.Path, out var none))
        {
            Assert.NotNull(first);
            Assert.True(first.IsHeld);
            Assert.Null(none);

            // Even the same process is refused while the first lock is held; the answer is null
            // and the reason comes back in the out parameter.
            Assert.Null(DataFolderLock.TryAcquire(folder.Path, out var problem));
            Assert.Contains("another game is using the data folder", problem, StringComparison.Ordinal);
        }

        // Leaving the block disposed the first lock, which frees the folder for this one.
        using var again = DataFolderLock.TryAcquire(folder.Path, out _);
        Assert.True(again?.IsHeld);
    }

    [Fact]
    public void A_folder_that_cannot_keep_the_device_id_gives_one_for_the_run_and_one_warning()
    {
        // A file where the folder should be: nothing can be made inside it, even by root.
        var blocked = folder.File("not-a-folder");
        File.WriteAllText(blocked, "");
        var logger = new Logger(() => 0, LogLevel.Debug, logSink);
        var device = new Vorlane.Engine.Platform.DesktopDeviceServices(blocked, log: logger);

        var id = device.UniqueIdentifier;

        Assert.True(Guid.TryParse(id, out _));
        // The id cannot have come from disk, so the service must remember it; a second read gives
        // the same id and adds no second warning.
        Assert.Equal(id, device.UniqueIdentifier);
        Assert.Single(logSink.LinesAt(LogLevel.Warning), line => line.Contains("device id cannot be kept", StringComparison.Ordinal));
    }

    [Fact]
    public void Caught_errors_keep_a_bounded_recent_list_and_the_full_count()
    {
        var world = new World(new Logger(() => 0, LogLevel.Error, logSink));
        // Fifty errors beyond the limit push out faults 0 to 49, so the list starts at fault 50
        // and ends with the newest, while the separate count includes the dropped ones.
        for (var i = 0; i < World.KeptCaughtExceptions + 50; i++)
            world.ReportException(new InvalidOperationException($"fault {i}"), "a test");

        Assert.Equal(World.KeptCaughtExceptions, world.CaughtExceptions.Count);
        Assert.Equal(World.KeptCaughtExceptions + 50, world.CaughtExceptionCount);
        Assert.Contains($"fault {World.KeptCaughtExceptions + 49}", world.CaughtExceptions[^1], StringComparison.Ordinal);
        Assert.Contains("fault 50", world.CaughtExceptions[0], StringComparison.Ordinal);
    }
}
