using System.Globalization;
using Vorlane.Engine.Logging;
using Vorlane.Engine.Storage;

namespace Vorlane.Game.Shell;

/// <summary>
/// Brings the saved numbers back into the values the game can play with when the profile is loaded: a hand-edited
/// or damaged profile then starts from the nearest sound value instead of carrying a wrong one on (level -5 finished,
/// -4 saved). Each correction is logged once, when it is made, and saved.
/// </summary>
public static class ProfileDomain
{
    /// <summary>The largest balance: the store keeps cash as a 32-bit number.</summary>
    public const int CashCap = int.MaxValue;

    private static readonly (string Key, int Lowest, int Highest)[] Ranges =
    [
        (ProfileKeys.PlayerLevel, LevelJump.FirstLevel, LevelJump.LastLevel),
        (ProfileKeys.PlayerLoop, 0, int.MaxValue),
        (ProfileKeys.PlayerCash, 0, CashCap),
        (ProfileKeys.RevokeCount, 0, int.MaxValue),
    ];

    /// <summary>Clamps each stored value that is out of its range; absent keys keep their defaults. Answers how many were corrected.</summary>
    public static int Clamp(PersistentStore store, Logger log)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(log);
        var corrected = 0;
        foreach (var (key, lowest, highest) in Ranges)
        {
            if (!store.HasKey(key))
            {
                continue;
            }

            var stored = store.GetInt(key, lowest);
            var clamped = Math.Clamp(stored, lowest, highest);
            if (clamped == stored)
            {
                continue;
            }

            store.SetInt(key, clamped);
            corrected++;
            log.Warning(string.Create(CultureInfo.InvariantCulture,
                $"profile: \"{key}\" held {stored}, outside {lowest} to {highest}; corrected to {clamped}"));
        }

        if (corrected > 0)
        {
            store.Flush();
        }

        return corrected;
    }
}
