namespace Vorlane.Game.Services;

/// <summary>The advertising SDK the game talks to; the rewarded-video network installs its own here.</summary>
public static class AdsSdk
{
    /// <summary>The extra parameter set before initialising.</summary>
    public const string EifcParameter = "eifc";

    public static IAdsSdk Current
    {
        get => Run.Current;
        set => Run.Current = value;
    }

    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public IAdsSdk Current = new ReadyAdsSdk();
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
