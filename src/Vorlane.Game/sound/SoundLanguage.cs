using Vorlane.Engine.Core;
using Vorlane.Engine.Platform;

namespace Vorlane.Game.Sound;

/// <summary>
/// The UI language as the sound code names it: the language enumeration's name ("English", "Chinese", ...).
/// The boot sets it from the settings; until then it follows the system language.
/// </summary>
public static class SoundLanguage
{
    private static string? configured
    {
        get => Run.configured;
        set => Run.configured = value;
    }

    public static string Name
    {
        get => configured ?? FromSystem();
        set => configured = value;
    }

    /// <summary>The key the tables file their rows under: the name in lower case.</summary>
    public static string TableKey => Name.ToLowerInvariant();

    private static string FromSystem()
    {
        // The settings know one plain Chinese; the system's simplified variant maps onto it.
        var language = World.Current.Device.SystemLanguage;
        return language == SystemLanguage.ChineseSimplified ? "Chinese" : language.ToString();
    }

    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public string? configured;
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
