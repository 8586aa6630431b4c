namespace Vorlane.Game.Flow;

/// <summary>
/// What the HUD asks of the built level: its state, the basket row, the open wardrobe and the
/// camera return. The level controller answers through an adapter; tests use a small fake.
/// </summary>
public interface ILevelFlow
{
    LevelPhase Phase { get; }

    void SetState(LevelPhase phase);

    /// <summary>Sets up the basket row and answers the level's total item weight.</summary>
    float InitBaskets();

    /// <summary>The open wardrobe's fill rate, averaged with its related wardrobes; null when none is open.</summary>
    float? OpenFillRate { get; }

    void RecordPlayingData();

    void MoveBaskets(bool moveIn, float duration);

    /// <summary>Closes the open wardrobe and moves the camera to the overview over <paramref name="duration"/> seconds.</summary>
    void ReturnToOverview(float duration);

    void BlockBaskets(bool block);
}
