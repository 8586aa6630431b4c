namespace Vorlane.Game.Services.Ads;

/// <summary>How the local rewarded-video network behaves, so testers can try every outcome.</summary>
public enum AdsMode
{
    /// <summary>Loads and plays videos.</summary>
    Ready,

    /// <summary>Every load comes back without an ad.</summary>
    NoFill,

    /// <summary>The network is unreachable: loads fail and shows are refused.</summary>
    Offline,

    /// <summary>Loads fine, but every video fails as it is displayed.</summary>
    Fail,
}
