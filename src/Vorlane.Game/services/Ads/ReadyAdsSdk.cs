namespace Vorlane.Game.Services.Ads;

/// <summary>The advertising SDK of a world without the services installed (the shell's own tests): ready at once.</summary>
public sealed class ReadyAdsSdk : IAdsSdk
{
    public bool IsInitialized => true;

    public void SetExtraParameter(string key, string value)
    {
    }

    public void Initialize(string sdkKey, Action initializationFinished) => initializationFinished();
}
