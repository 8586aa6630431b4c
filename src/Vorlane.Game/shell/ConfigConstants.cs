namespace Vorlane.Game.Shell;

/// <summary>Switches of the table lookups.</summary>
public static class ConfigConstants
{
    /// <summary>When set and a table has this language key, lookups try it before the UI language. Nothing in the game sets it.</summary>
    public static string customKey = string.Empty;

    internal static void ResetStatics() => customKey = string.Empty;
}
