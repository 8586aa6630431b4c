namespace Vorlane.FurnitureGen.Pieces;

/// <summary>Thicknesses shared by the pieces, in world units; the end boards match the thin end colliders.</summary>
public static class Board
{
    public const float Side = 0.1f;
    public const float Back = 0.08f;
    public const float Top = 0.1f;
    public const float Front = 0.05f;

    /// <summary>How far top boards reach past the sides and front, so no two faces lie in one plane.</summary>
    public const float Overhang = 0.03f;
}
