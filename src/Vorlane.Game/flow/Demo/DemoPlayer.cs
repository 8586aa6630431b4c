using System.Collections;
using Vorlane.Engine.Core;

namespace Vorlane.Game.Flow.Demo;

/// <summary>
/// Plays the game by itself through the finger: taps to start, opens wardrobes, picks baskets, drags items in,
/// finishes, collects and goes on to the next level, one line per finished level. It reads the game's state to
/// decide where to touch, but acts only through the pointer.
/// </summary>
public sealed class DemoPlayer : IFrameSystem
{
    private readonly IEnumerator script;
    private readonly Stack<IEnumerator> running = new();

    private DemoPlayer(World world, int? levelsToFinish, Action<string> report, DemoStyle style, DemoOffers offers)
    {
        LevelsToFinish = levelsToFinish;
        Style = style;
        Offers = offers;
        Report = report;
        script = new DemoScript(world, this).Run();
        running.Push(script);
    }

    public FramePhase Phase => FramePhase.Input;

    /// <summary>Quit after this many finished levels; null plays on.</summary>
    public int? LevelsToFinish { get; }

    public int FinishedLevels { get; internal set; }

    /// <summary>Plays the plan's touch points, or sweeps like a player.</summary>
    public DemoStyle Style { get; }

    /// <summary>Turns the game's offers down, or takes them.</summary>
    public DemoOffers Offers { get; }

    /// <summary>The demo has done what it was asked.</summary>
    public bool Done { get; internal set; }

    /// <summary>Why the demo could not go on; null while it can.</summary>
    public string? Failure { get; internal set; }

    internal Action<string> Report { get; }

    public static DemoPlayer Install(World world, int? levelsToFinish, Action<string> report, DemoStyle style = DemoStyle.Plan, DemoOffers offers = DemoOffers.Refuse)
    {
        ArgumentNullException.ThrowIfNull(world);
        var player = new DemoPlayer(world, levelsToFinish, report, style, offers);
        world.AddSystem(player);
        return player;
    }

    public void RunFrame(World world)
    {
        if (Done || Failure is not null)
        {
            return;
        }

        // Nested steps run inside the frame until one waits.
        while (running.Count > 0)
        {
            var top = running.Peek();
            if (!top.MoveNext())
            {
                running.Pop();
                continue;
            }

            if (top.Current is IEnumerator nested)
            {
                running.Push(nested);
                continue;
            }

            return;
        }

        Done = Failure is null;
    }
}
