namespace Vorlane.Game.Level.Files;

/// <summary>What a hint tells the player.</summary>
public enum HintKind
{
    /// <summary>Every item is in.</summary>
    Done,

    /// <summary>Where the selected basket's next item goes (<see cref="LevelHintAnswer.Place"/>).</summary>
    Place,

    /// <summary>Which basket to pick next (<see cref="LevelHintAnswer.Basket"/>).</summary>
    PickBasket,

    /// <summary>The level can no longer be finished: which placed item to take back (<see cref="LevelHintAnswer.TakeBack"/>).</summary>
    TakeBack,

    /// <summary>The solver ran out of its budget before it knew.</summary>
    Unknown,
}
