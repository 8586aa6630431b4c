namespace Vorlane.Game.Services.Ads;

/// <summary>The local network's state for one ad unit: loading, loaded, and how many loads failed in a row.</summary>
internal sealed class AdSlot(string adUnitId)
{
    public string AdUnitId { get; } = adUnitId;

    public bool IsLoading { get; set; }

    public bool IsLoaded { get; set; }

    public int FailuresInARow { get; set; }
}
