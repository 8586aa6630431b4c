namespace Vorlane.Game.Services;

/// <summary>Whether the advertising SDK has finished initialising; the analytics layers wait for it.</summary>
public static class AdsSdkStatus
{
    public static bool IsInitialized => LocalAdNetwork.Current?.IsInitialized ?? false;
}
