namespace Vorlane.Game.Services.Analytics;

public sealed partial class TamberAnalyticsHelper
{
    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public TamberAnalyticsHelper? Instance;
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
