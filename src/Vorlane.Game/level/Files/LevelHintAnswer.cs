namespace Vorlane.Game.Level.Files;

/// <summary>
/// A hint: for <see cref="HintKind.Place"/> the placement (wardrobe, cells, touch point) the selected basket's next
/// item may take with the level still finishable; for <see cref="HintKind.PickBasket"/> the basket; for
/// <see cref="HintKind.TakeBack"/> the index, in the placed items, of the one to take back.
/// </summary>
public sealed record LevelHintAnswer(HintKind Kind, SolverPlacement? Place = null, int Basket = -1, int TakeBack = -1)
{
    /// <summary>Placements the solver tried for this answer, its cost.</summary>
    public long Tried { get; init; }

    /// <summary>For a take-back: true when taking that one item back makes the level finishable again.</summary>
    public bool Proven { get; init; }
}
