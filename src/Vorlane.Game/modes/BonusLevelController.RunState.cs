using Vorlane.Engine.Core;

namespace Vorlane.Game.Modes;

// Each bonus level's share of the world's run state: its live controller and the flags one visit leaves for the next.
public abstract partial class BonusLevelController
{
    private ModeRun Run => RunOf(specialKey);

    /// <summary>The run's values of the bonus level <paramref name="specialKey"/>.</summary>
    protected static ModeRun RunOf(int specialKey)
    {
        var modes = World.Current.RunState.Get<RunValues>().Modes;
        if (!modes.TryGetValue(specialKey, out var run))
        {
            run = new ModeRun();
            modes.Add(specialKey, run);
        }

        return run;
    }

    protected override void Awake() => Run.Current = this;

    protected override void OnDestroy()
    {
        if (Run.Current == this)
        {
            Run.Current = null;
        }
    }

    protected sealed class ModeRun
    {
        /// <summary>The controller of the scene now open.</summary>
        public BonusLevelController? Current { get; set; }

        /// <summary>Set by the restart button; the next creation reports a restart.</summary>
        public bool RestartClicked { get; set; }

        /// <summary>Set when the consent overlay ended the level.</summary>
        public bool ConsentEnded { get; set; }
    }

    private sealed class RunValues
    {
        public Dictionary<int, ModeRun> Modes { get; } = new();
    }
}
