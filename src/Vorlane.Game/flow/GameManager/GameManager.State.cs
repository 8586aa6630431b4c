using Vorlane.Game.Base;

namespace Vorlane.Game.Flow;

// The state that lives for the whole process and carries the level, the loop and the switches across scene loads.
public sealed partial class GameManager
{
    /// <summary>Levels a later pass has: it starts again at level 3.</summary>
    public const int LoopLength = levelCount + princessLevelCount - 3;

    /// <summary>The player has tapped to start at least once in this process.</summary>
    public static bool inGame
    {
        get => Run.inGame;
        set => Run.inGame = value;
    }

    /// <summary>The consent overlay ended the level; the next tap to start marks a new level as started.</summary>
    public static bool jumpGdpr
    {
        get => Run.jumpGdpr;
        set => Run.jumpGdpr = value;
    }

    public static int showSpecialLevel
    {
        get => Run.showSpecialLevel;
        set => Run.showSpecialLevel = value;
    }

    public static int lastShowStoreLevel
    {
        get => Run.lastShowStoreLevel;
        set => Run.lastShowStoreLevel = value;
    }

    /// <summary>The level number the label shows: later passes count on from 36.</summary>
    public static int ShownLevel => level + (loop * LoopLength);

    /// <summary>The level number offers and the store are keyed on.</summary>
    public static int CurLevel => curSpecialLevel == 0
        ? level + (loop * LoopLength) + 1000
        : curSpecialLevel + (loop * 17) + ((int)MathF.Floor((level - 2) / 14f) * 7) + 3000;
}
