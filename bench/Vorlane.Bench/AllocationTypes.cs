using System.Diagnostics.Tracing;
using System.Globalization;
using Vorlane.Engine.Hosting;
using Vorlane.Game.Boot;
using Vorlane.Game.Flow.Demo;

namespace Vorlane.Bench;

/// <summary>
/// Which types the headless demo allocates, from the runtime's allocation samples (one about every
/// 100 KB), so a frame that allocates can be traced to its source.
/// With 0 levels the level is left idle for 60,000 frames instead of played.
/// Run: dotnet run -c Release --project bench/Vorlane.Bench -- alloc-types [level] [levels]
/// </summary>
internal static class AllocationTypes
{
    public const string Command = "alloc-types";

    public static void Run(string[] args)
    {
        var level = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 1;
        var levels = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
        var world = HeadlessDemoWorld.Create(level);
        var demo = levels > 0 ? DemoPlayer.Install(world, levels, Console.WriteLine) : null;
        var host = new HeadlessHost(world);
        world.Scenes.LoadNow(GameBootstrap.FirstScene);
        // Level loads allocate by design; count only frames after the level's scene has settled.
        using var listener = new AllocationListener();
        var idle = 0;
        while (demo is null ? idle++ < 60_000 : !demo.Done && demo.Failure is null)
        {
            listener.Counting = world.Scenes.LoadCount >= 3;
            host.Step();
        }
        foreach (var (type, count) in listener.Samples.OrderByDescending(pair => pair.Value).Take(25))
            Console.WriteLine($"{count,6} samples  {type}");
        world.Shutdown();
    }

    private sealed class AllocationListener : EventListener
    {
        public Dictionary<string, int> Samples { get; } = [];

        public bool Counting { get; set; }

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }

        protected override void OnEventWritten(EventWrittenEventArgs data)
        {
            if (!Counting || data.EventName is null || !data.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || data.Payload is null)
                return;
            var index = data.PayloadNames?.IndexOf("TypeName") ?? -1;
            var type = index >= 0 ? data.Payload[index] as string ?? "?" : "?";
            lock (Samples)
                Samples[type] = Samples.GetValueOrDefault(type) + 1;
        }
    }
}
