namespace Vorlane.Game.Services.Ads;

/// <summary>The error codes the local network answers with, the same numbers the analytics map to reasons.</summary>
public static class AdErrorCodes
{
    public const int NoFill = 204;

    public const int NoConnection = -1009;

    public const int DisplayFailed = -4205;

    /// <summary>A show asked for while no ad was ready or another was playing.</summary>
    public const int NotReady = -24;
}
