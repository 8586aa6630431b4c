using System.Globalization;

namespace Vorlane.Game.Shell;

/// <summary>The scenes of the game by name, and which one a saved level opens.</summary>
public static class SceneNames
{
    /// <summary>The first scene of the build: it only makes sure the framework is up and opens the application scene.</summary>
    public const string Start = "Start";

    public const string Application = "ApplicationScene";

    public const string Game = "GameScene";

    public const string Princess = "PrincessScene";

    public const string SpecialPrefix = "SpecialScene";

    public const string Gdpr = "GDPR";

    public const int SpecialSceneCount = 7;

    /// <summary>The main-sequence levels played in the princess scene.</summary>
    public static readonly IReadOnlyList<int> PrincessLevels = [2, 4, 6, 8, 10, 12, 14];

    public static string Special(int number) => SpecialPrefix + number.ToString(CultureInfo.InvariantCulture);

    public static bool IsPrincessLevel(int level) => level is 2 or 4 or 6 or 8 or 10 or 12 or 14;

    /// <summary>The scene of a saved level: the special scene while one is current, else the princess or the game scene.</summary>
    public static string ForLevel(int level, int currentSpecialLevel) =>
        currentSpecialLevel != 0 ? Special(currentSpecialLevel)
        : IsPrincessLevel(level) ? Princess
        : Game;
}
