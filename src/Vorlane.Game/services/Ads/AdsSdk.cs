using Vorlane.Engine.Core;

namespace Vorlane.Game.Services.Ads;

/// <summary>The advertising SDK the game talks to: the world's <see cref="IAdsSdk"/>, which the services' installer registers (the rewarded-video network).</summary>
public static class AdsSdk
{
    /// <summary>The extra parameter set before initialising.</summary>
    public const string EifcParameter = "eifc";

    /// <summary>The installed SDK; without one, a clear error in the log and an SDK that is ready at once, so the boot goes on.</summary>
    public static IAdsSdk Current
    {
        get => World.Current.Services.Get<IAdsSdk>("the ads SDK's callers") ?? Fallback;
        set => World.Current.Services.Register(value);
    }

    private static ReadyAdsSdk Fallback => World.Current.RunState.Get<ReadyAdsSdk>();
}
