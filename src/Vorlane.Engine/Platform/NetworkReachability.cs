namespace Vorlane.Engine.Platform;

/// <summary>How the device can reach the internet, as far as it can tell.</summary>
public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
