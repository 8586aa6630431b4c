namespace Vorlane.Game.Flow;

public sealed partial class GameManager
{
    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public bool Vibrate = true;

        public int HapticTicks;

        public bool needGuide;

        public GuideStep step = GuideStep.None;

        public string? LevelOverride;

        public int loop;

        public bool restartClicked;

        public bool inGame;

        public bool jumpGdpr;

        public int showSpecialLevel;

        public int lastShowStoreLevel;

        public GameManager? Instance;

        public int level = 1;

        public int curSpecialLevel;

        public bool NeedAdapt;

        public bool showSuccess;
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
