using System.Globalization;
using Vorlane.Engine.Storage;

namespace Vorlane.Game.Shell;

/// <summary>Setting the saved level directly, as testers and the debug panel do: levels 1 to 36 only.</summary>
public static class LevelJump
{
    public const int FirstLevel = 1;

    /// <summary>The last level of a pass.</summary>
    public const int LastLevel = 36;

    public static bool IsValid(int level) => level is >= FirstLevel and <= LastLevel;

    /// <summary>Why a level is refused, or null when it is accepted.</summary>
    public static string? Refusal(int level) => IsValid(level)
        ? null
        : string.Create(CultureInfo.InvariantCulture, $"level {level} refused: the saved level can be set from {FirstLevel} to {LastLevel}");

    /// <summary>Stores an accepted level as the one to play next; false (and nothing stored) for any other.</summary>
    public static bool TryApply(PersistentStore store, int level)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (!IsValid(level))
        {
            return false;
        }

        store.SetInt(ProfileKeys.PlayerLevel, level);
        store.Flush();
        return true;
    }
}
