namespace Vorlane.Game.Services;

/// <summary>The advertising SDK the game talks to; the rewarded-video network installs its own here.</summary>
public static class AdsSdk
{
    /// <summary>The extra parameter set before initialising.</summary>
    public const string EifcParameter = "eifc";

    public static IAdsSdk Current { get; set; } = new ReadyAdsSdk();

    internal static void ResetStatics() => Current = new ReadyAdsSdk();
}
