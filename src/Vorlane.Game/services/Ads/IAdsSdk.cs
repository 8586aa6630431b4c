namespace Vorlane.Game.Services.Ads;

/// <summary>What the boot asks of the advertising SDK: start it with its key, then poll whether it is ready.</summary>
public interface IAdsSdk
{
    /// <summary>True once the SDK has finished initialising.</summary>
    bool IsInitialized { get; }

    void SetExtraParameter(string key, string value);

    /// <summary>Starts initialising; <paramref name="initializationFinished"/> is called when it completes.</summary>
    void Initialize(string sdkKey, Action initializationFinished);
}
