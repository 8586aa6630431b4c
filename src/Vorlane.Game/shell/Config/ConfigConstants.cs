namespace Vorlane.Game.Shell.Config;

/// <summary>Switches of the table lookups.</summary>
public static class ConfigConstants
{
    /// <summary>When set and a table has this language key, lookups try it before the UI language. Nothing in the game sets it.</summary>
    public static string customKey
    {
        get => Run.customKey;
        set => Run.customKey = value;
    }

    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public string customKey = string.Empty;
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
