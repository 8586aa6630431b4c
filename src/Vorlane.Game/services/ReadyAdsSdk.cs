namespace Vorlane.Game.Services;

/// <summary>Stands in for the advertising SDK until the local rewarded-video network is installed: ready at once.</summary>
public sealed class ReadyAdsSdk : IAdsSdk
{
    public bool IsInitialized => true;

    public void SetExtraParameter(string key, string value)
    {
    }

    public void Initialize(string sdkKey, Action initializationFinished) => initializationFinished();
}
