using Vorlane.Engine.Core;
using Vorlane.Game.Base;

namespace Vorlane.Game.Flow;

/// <summary>
/// What a level scene's creation calls in parts of the game built elsewhere: the display room, the novice
/// guidance, the level-start offers, the settings panel and the consent overlay. Each installs itself here;
/// an empty hook is skipped and the level plays on without it.
/// </summary>
public static class LevelSceneHooks
{
    static LevelSceneHooks() => BaseStatics.Register(ResetStatics);

    /// <summary>Sets the display room of the built level up.</summary>
    public static Action<GameManager>? InitDisplay { get; set; }

    /// <summary>Starts the novice guidance where the player left it.</summary>
    public static Action<GameManager>? InitGuide { get; set; }

    /// <summary>Runs the special-level and item-store offers at level start; when none is installed the level counts as started at once.</summary>
    public static Action<GameManager>? ShowLevelStartOffers { get; set; }

    /// <summary>Whether a special-level offer can be shown at this main level.</summary>
    public static Func<int, bool>? SpecialOfferAvailable { get; set; }

    /// <summary>Forgets which special levels were offered, when a new pass begins.</summary>
    public static Action? ClearSpecialLevelsShown { get; set; }

    /// <summary>Opens the settings panel under the HUD root.</summary>
    public static Action<SceneObject?>? OpenSettings { get; set; }

    /// <summary>Makes the consent overlay that can end a level from outside the game.</summary>
    public static Action? CreateConsentOverlay { get; set; }

    /// <summary>Gives the consent overlay the handler it calls when it ends the level.</summary>
    public static Action<Action>? SetOutGameLevelEnd { get; set; }

    public static Action<Action>? RemoveOutGameLevelEnd { get; set; }

    internal static void ResetStatics()
    {
        InitDisplay = null;
        InitGuide = null;
        ShowLevelStartOffers = null;
        SpecialOfferAvailable = null;
        ClearSpecialLevelsShown = null;
        OpenSettings = null;
        CreateConsentOverlay = null;
        SetOutGameLevelEnd = null;
        RemoveOutGameLevelEnd = null;
    }
}
