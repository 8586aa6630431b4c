namespace Vorlane.Game.Services;

public sealed partial class LocalAdNetwork
{
    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public LocalAdNetwork? Current;
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
