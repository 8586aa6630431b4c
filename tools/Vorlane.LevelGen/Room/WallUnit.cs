using System.Globalization;
using System.Numerics;
using Vorlane.Game.Level.Files;

namespace Vorlane.LevelGen.Room;

/// <summary>
/// A tall open wall unit: a carcass (sides, back panel, base on feet, crown and cornice) around a stack of
/// pieces, the lowest on its base; its back stands against the wall, and every piece's front is flush with its own.
/// </summary>
public sealed class WallUnit(IReadOnlyList<StandingPiece> pieces)
{
    public const float Board = 0.14f;

    /// <summary>Height of the inside's floor: the feet and the base board under it.</summary>
    public const float InsideFloor = 0.42f;

    // Crown and cornice over the inside.
    private const float Head = 0.26f;

    public IReadOnlyList<StandingPiece> Pieces { get; } = pieces;

    public float CentreX { get; set; }

    /// <summary>Depth of the unit's centre; the backs of all units meet the wall.</summary>
    public float CentreZ { get; set; }

    public float InnerWidth => Pieces.Max(piece => piece.Length);

    public int Depth => Pieces.Max(piece => piece.Depth);

    public float InnerDepth => Depth + 0.2f;

    public float InnerHeight => Pieces.Sum(piece => piece.Height) + (StandingPiece.Spacing * (Pieces.Count - 1)) + 0.04f;

    public float OuterWidth => InnerWidth + (2f * Board) + 0.24f;

    public float Top => InsideFloor + InnerHeight + Head;

    public float Left => CentreX - (OuterWidth / 2f);

    public float Right => CentreX + (OuterWidth / 2f);

    public float Front => CentreZ - (InnerDepth / 2f) - 0.1f;

    public float Back => CentreZ + (InnerDepth / 2f) + 0.1f;

    /// <summary>Where each compartment stands, by its index in the level's wardrobe list.</summary>
    public IEnumerable<(int Index, Vector3 Position)> Stand()
    {
        var y = InsideFloor + 0.02f;
        foreach (var piece in Pieces)
        {
            var z = CentreZ + ((piece.Depth - Depth) / 2f);
            for (var part = 0; part < piece.Parts.Count; part++)
            {
                var height = piece.Parts[part].Height;
                y += StandingPiece.Below(piece.Plan);
                yield return (piece.First + part, new Vector3(CentreX, y + (height / 2f), z));
                y += height + StandingPiece.Above(piece.Plan) + StandingPiece.Spacing;
            }
        }
    }

    /// <summary>The spaces beside the pieces narrower than the unit, in level coordinates, each at least a unit wide.</summary>
    public List<UnitNiche> Niches()
    {
        var niches = new List<UnitNiche>();
        var y = InsideFloor + 0.02f;
        var inside = InnerWidth / 2f;
        StandingPiece? below = null;
        foreach (var piece in Pieces)
        {
            var spare = (InnerWidth - piece.Length) / 2f;
            if (spare >= 1f)
            {
                // The piece under it (or the unit's floor) holds a niche when it reaches the unit's side.
                var held = below is null || below.Length >= InnerWidth - 0.05f;
                foreach (var side in new[] { -1f, 1f })
                {
                    var outer = CentreX + (side * inside);
                    var inner = CentreX + (side * (piece.Length / 2f));
                    niches.Add(new UnitNiche(MathF.Min(outer, inner), MathF.Max(outer, inner), y, piece.Height, CentreZ, InnerDepth, !held));
                }
            }

            y += piece.Height + StandingPiece.Spacing;
            below = piece;
        }

        return niches;
    }

    /// <summary>The carcass, as one group of shapes under the level's furniture.</summary>
    public LevelPiece Body(int number, RoomTheme theme)
    {
        var (w, d, h) = (InnerWidth, InnerDepth, InnerHeight);
        var side = (w / 2f) + (Board / 2f);
        var mid = InsideFloor + (h / 2f);
        var parts = new List<LevelPiece>
        {
            ShapePieces.Box("left", Board, h, d + 0.04f, new Vector3(-side, mid, -0.02f), theme.Carcass),
            ShapePieces.Box("right", Board, h, d + 0.04f, new Vector3(side, mid, -0.02f), theme.Carcass),
            ShapePieces.Box("back", w, h, 0.08f, new Vector3(0f, mid, (d / 2f) + 0.04f), theme.Carcass),
            ShapePieces.Box("base", w + (2f * Board) + 0.06f, 0.16f, d + 0.14f, new Vector3(0f, InsideFloor - 0.08f, -0.02f), theme.Trim),
            ShapePieces.Box("crown", w + (2f * Board) + 0.1f, 0.16f, d + 0.16f, new Vector3(0f, InsideFloor + h + 0.08f, -0.02f), theme.Trim),
            ShapePieces.Rounded("cornice", w + (2f * Board) + 0.24f, 0.1f, d + 0.3f, 0.03f, new Vector3(0f, InsideFloor + h + 0.21f, -0.04f), theme.Trim),
        };

        // Round feet at the corners, and one more under the middle of a long unit.
        var feetX = w > 7f ? new[] { -side, 0f, side } : [-side, side];
        foreach (var (x, i) in feetX.Select((x, i) => (x, i)))
        {
            foreach (var (z, front) in new[] { ((-d / 2f) + 0.12f, "f"), ((d / 2f) - 0.12f, "b") })
            {
                parts.Add(ShapePieces.Cylinder("foot_" + front + i.ToString(CultureInfo.InvariantCulture), 0.3f, 0.26f, new Vector3(x, 0.13f, z), theme.Feet));
            }
        }

        // Fixed boards under the niches nothing else holds.
        var boards = Niches().Where(niche => niche.Board).ToList();
        for (var i = 0; i < boards.Count; i++)
        {
            var niche = boards[i];
            parts.Add(ShapePieces.Box("niche" + (i + 1).ToString(CultureInfo.InvariantCulture), niche.Width, 0.08f, d - 0.04f,
                new Vector3(((niche.Left + niche.Right) / 2f) - CentreX, niche.Floor - 0.04f, 0f), theme.Trim));
        }

        return ShapePieces.Group("Unit" + number.ToString(CultureInfo.InvariantCulture), new Vector3(CentreX, 0f, CentreZ), parts);
    }
}
