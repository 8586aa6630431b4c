using Vorlane.Engine.Logging;

namespace Vorlane.Game.Flow;

/// <summary>
/// Where the game's rewarded-video offers go until the ads manager is connected. Offers are named
/// as the ads manager's video types are; the reward is granted only in the close handler, when it
/// is told true.
/// </summary>
public static class RewardedVideos
{
    public const string OpenWardrobe = "OpenWardrobe";
    public const string OpenTaskWardrobe = "OpenTaskWardrobe";
    public const string OpenTaskBasket = "OpenTaskBasket";
    public const string GetDisplaySkin = "GetDisplaySkin";

    /// <summary>Shows a video: the offer, the start handler and the close handler; answers false when no video will play.</summary>
    public static Func<string, Action?, Action<bool>?, bool>? Shower;

    /// <summary>True when a video was asked for; after false the close handler is never called.</summary>
    public static bool Show(string offer, Action? start, Action<bool>? close)
    {
        if (Shower is null)
        {
            Log.Warning("rewarded video \"" + offer + "\": no video service");
            return false;
        }

        return Shower(offer, start, close);
    }

    internal static void ResetStatics() => Shower = null;
}
