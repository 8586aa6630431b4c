namespace Vorlane.LevelGen.Room;

/// <summary>
/// The open space in a unit beside a piece narrower than the unit, from <see cref="Left"/> to <see cref="Right"/>,
/// <see cref="Floor"/> up to the piece's top; <see cref="Board"/> when nothing under it holds what stands there.
/// </summary>
public sealed record UnitNiche(float Left, float Right, float Floor, float Height, float Z, float Depth, bool Board)
{
    public float Width => Right - Left;
}
