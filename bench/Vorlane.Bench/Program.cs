/*
 * Picks the benchmark to run from the first command-line argument. Main tries each command in
 * turn, hands the remaining arguments to the matching bench and returns, so one bench runs per
 * process. Whatever matches no command goes whole to BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;

namespace Vorlane.Bench;

internal static class Program
{
    private static void Main(string[] args)
    {
        // The window benchmark drives a real frame loop, which BenchmarkDotNet's harness cannot host.
        if (args is [WindowFrameBench.Command, ..])
        {
            WindowFrameBench.Run(args[1..]);
            return;
        }

        if (args is [WindowLevelBench.Command, ..])
        {
            WindowLevelBench.Run(args[1..]);
            return;
        }

        if (args is [WindowLevelsBench.Command, ..])
        {
            WindowLevelsBench.Run(args[1..]);
            return;
        }

        // Three commands share one bench, so the command itself is passed along to tell it which
        // renderer choice to switch.
        if (args is [RendererSwitchBench.InstancingCommand or RendererSwitchBench.NearFirstCommand or RendererSwitchBench.LightCutsCommand, ..])
        {
            RendererSwitchBench.Run(args[0], args[1..]);
            return;
        }

        if (args is [AllocationTypes.Command, ..])
        {
            AllocationTypes.Run(args[1..]);
            return;
        }

        if (args is [DemoMemory.Command, ..])
        {
            DemoMemory.Run(args[1..]);
            return;
        }

        if (args is [ColdStart.Command, ..])
        {
            ColdStart.Run(args[1..]);
            return;
        }

        if (args is [ColdStartAgain.Command, ..])
        {
            ColdStartAgain.Run(args[1..]);
            return;
        }

        if (args is [StartInteractive.Command, ..])
        {
            StartInteractive.Run(args[1..]);
            return;
        }

        // Matches only with exactly one argument after the command; any other count falls through
        // to BenchmarkDotNet below.
        if (args is [ColdStart.BareCommand, var picture])
        {
            ColdStart.RunBare(picture);
            return;
        }

        if (args is [HintTime.Command, ..])
        {
            HintTime.Run(args[1..]);
            return;
        }

        if (args is [PictureDiff.Command, ..])
        {
            PictureDiff.Run(args[1..]);
            return;
        }

        // Also reached with no arguments. The switcher looks for benchmark classes in this
        // assembly and reads args as its own options.
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
