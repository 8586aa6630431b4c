namespace Vorlane.Game.Level.Files;

/// <summary>One basket of the row, left to right: its item kind, its objects by variant name (the last is placed first) and a trial skin.</summary>
public sealed class LevelBasket
{
    public string Kind { get; init; } = string.Empty;

    public List<string> Objects { get; init; } = new();

    /// <summary>A store skin shown as a 30-second trial at level start; 0 for none.</summary>
    public int TrialSkin { get; init; }
}
