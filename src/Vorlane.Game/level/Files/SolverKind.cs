namespace Vorlane.Game.Level.Files;

/// <summary>One item kind the solver still has to place: its size, where it may go, and the objects left of it.</summary>
internal sealed record SolverKind(string Name, ItemSize Size, List<(SolverWardrobe Target, int Opener)> Targets, List<(int Basket, string Object)> Objects)
{
    public int Left { get; set; } = Objects.Count;
}
