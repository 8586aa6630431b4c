using Vorlane.Engine.Core;

namespace Vorlane.Game.Items;

/// <summary>The row of baskets of a wardrobe level, and the map from basket objects to the items standing for them.</summary>
public sealed partial class BasketController : Behaviour
{
    /// <summary>Trial countdowns run only while set: from the row's first move-in until it next moves.</summary>
    public static bool startCounting { get; set; }

    internal static void ResetStatics()
    {
        related.Clear();
        startCounting = false;
    }
}
