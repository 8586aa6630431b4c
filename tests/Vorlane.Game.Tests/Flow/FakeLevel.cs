using Vorlane.Game.Flow;

namespace Vorlane.Game.Tests.Flow;

/// <summary>A level as the HUD sees it: a state, a total weight, maybe an open wardrobe, and a record of what was asked of it.</summary>
public sealed class FakeLevel : ILevelFlow
{
    public LevelPhase Phase { get; set; } = LevelPhase.Idle;

    public float Total { get; set; } = 100f;

    public float? OpenFillRate { get; set; }

    public int RecordedPlays { get; private set; }

    public int CameraReturns { get; private set; }

    public List<(bool MoveIn, float Duration)> BasketMoves { get; } = new();

    public bool? BasketsBlocked { get; private set; }

    public void SetState(LevelPhase phase) => Phase = phase;

    public float InitBaskets() => Total;

    public void RecordPlayingData() => RecordedPlays++;

    public void MoveBaskets(bool moveIn, float duration) => BasketMoves.Add((moveIn, duration));

    public void ReturnToOverview(float duration)
    {
        CameraReturns++;
        OpenFillRate = null;
    }

    public void BlockBaskets(bool block) => BasketsBlocked = block;
}
