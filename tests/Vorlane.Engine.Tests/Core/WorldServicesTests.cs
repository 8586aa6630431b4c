/*
 * Covers what hangs off a World besides its objects: the service registry, the per-world run state
 * and the logger. Each world is built on a logger that writes to the shared sink, so the tests can
 * judge a failed lookup both by the null it returns and by the line it leaves behind.
 */
using Vorlane.Engine.Core;
using Vorlane.Engine.Logging;

namespace Vorlane.Engine.Tests.Core;

public sealed class WorldServicesTests
{
    private readonly MemoryLogSink sink = new();

    /// <summary>
    /// The clock is fixed at 0 and the level is Debug, so that debug lines reach the sink as well
    /// as errors.
    /// </summary>
    private World NewWorld() => new(new Logger(() => 0, LogLevel.Debug, sink));

    [Fact]
    public void AServiceNobodyInstalledIsOneErrorNamingTheCallerAndTheTypeThenNull()
    {
        var world = NewWorld();

        Assert.Null(world.Services.Get<IGreeter>("the door"));
        // The repeated request still returns null but must not log again, which Assert.Single
        // checks below.
        Assert.Null(world.Services.Get<IGreeter>("the door"));

        var error = Assert.Single(sink.LinesAt(LogLevel.Error));
        Assert.Contains("the door asked for IGreeter, which nothing installed", error, StringComparison.Ordinal);
    }

    [Fact]
    public void AServiceMarkedNotBuiltIsADebugLineNotAnErrorUntilItIsRegistered()
    {
        var world = NewWorld();
        world.Services.MarkNotBuilt<IGreeter>("the greeter");

        Assert.Null(world.Services.Get<IGreeter>("the door"));
        Assert.Empty(sink.LinesAt(LogLevel.Error));
        Assert.True(sink.Contains(LogLevel.Debug, "the greeter is not built yet", "the door"));

        var greeter = new Greeter();
        // Registering overrides the earlier not-built mark, so the same lookup now finds the
        // instance.
        world.Services.Register<IGreeter>(greeter);
        Assert.Same(greeter, world.Services.Get<IGreeter>("the door"));
    }

    [Fact]
    public void ALaterRegistrationReplacesAndUnregisteringAnotherInstanceKeepsTheInstalledOne()
    {
        var world = NewWorld();
        var first = new Greeter();
        var second = new Greeter();
        world.Services.Register<IGreeter>(first);
        world.Services.Register<IGreeter>(second);

        // Unregister compares instances: first was already replaced, so the call returns false and
        // leaves second in place.
        Assert.False(world.Services.Unregister<IGreeter>(first));
        Assert.Same(second, world.Services.Get<IGreeter>("test"));
        Assert.True(world.Services.Unregister<IGreeter>(second));
        Assert.False(world.Services.Has<IGreeter>());
    }

    [Fact]
    public void EachWorldHasItsOwnRunStateMadeFreshAndTheNewestWorldIsCurrent()
    {
        var first = NewWorld();
        first.RunState.Get<Counter>().Value = 5;
        // Get creates the state on first use and hands back the same instance afterwards, which is
        // why the 5 is still there at the end.
        Assert.Same(first.RunState.Get<Counter>(), first.RunState.Get<Counter>());

        var second = NewWorld();

        Assert.Same(second, World.Current);
        Assert.Equal(0, second.RunState.Get<Counter>().Value);
        Assert.Equal(5, first.RunState.Get<Counter>().Value);
    }

    [Fact]
    public void ACategoryPutsItsNameInFrontAndHonoursTheLevel()
    {
        var logger = new Logger(() => 1.5, LogLevel.Info, sink);

        logger.For("shell").Info("ready");
        logger.For("shell").Debug("hidden");

        // The time 1.5 is written with two decimals, and the debug line is dropped because it lies
        // below Info.
        Assert.Equal(["[1.50 INFO] shell: ready"], sink.Lines);
    }

    private interface IGreeter;

    private sealed class Greeter : IGreeter;

    private sealed class Counter
    {
        public int Value;
    }
}
