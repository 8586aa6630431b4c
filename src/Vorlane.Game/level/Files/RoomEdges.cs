namespace Vorlane.Game.Level.Files;

/// <summary>
/// A level's room is dressed for the 1:2 portrait screen; a wide window sees past its side walls and a narrow one
/// over its wall's top. The plain wall, its skirting and dado run on to each side and the wall up (a striped
/// paper's stripes with it); the floor, whose grain a stretch would smear, is laid again beside itself.
/// </summary>
public static class RoomEdges
{
    /// <summary>How many times as wide the wall runs: a 21:9 window sees about 4.7 times the portrait view's width.</summary>
    public const float Widen = 5f;

    /// <summary>How many times as tall the wall stands: a 400x1300 window sees about 1.6 times the portrait view's height.</summary>
    public const float Heighten = 2f;

    private static readonly string[] Running = ["Wall", "Skirting", "Dado", "DadoRail"];

    public static IEnumerable<LevelPiece> Extended(IEnumerable<LevelPiece> decor)
    {
        foreach (var piece in decor)
        {
            if (piece.Shape == "box" && piece.Size.Length == 3 && piece.Texture is null && Running.Contains(piece.Name))
            {
                var tall = piece.Name == "Wall" ? piece.Size[1] * Heighten : piece.Size[1];
                var bottom = piece.Position.Y - (piece.Size[1] / 2f);
                yield return Copy(piece, piece.Name, [piece.Size[0] * Widen, tall, piece.Size[2]], piece.Position with { Y = bottom + (tall / 2f) });
                continue;
            }

            if (piece.Name == "Wallpaper" && piece.Shape is null)
            {
                yield return TallerStripes(piece);
                continue;
            }

            yield return piece;
            if (piece.Shape == "box" && piece.Size.Length == 3 && piece.Name == "Floor")
            {
                var sides = (int)(Widen / 2f);
                for (var step = 1; step <= sides; step++)
                {
                    foreach (var sign in new[] { -1f, 1f })
                    {
                        var at = piece.Position with { X = piece.Position.X + (sign * step * piece.Size[0]) };
                        yield return Copy(piece, $"Floor{(sign < 0f ? "Left" : "Right")}{step}", piece.Size, at);
                    }
                }
            }
        }
    }

    // A striped paper's plain stripes run up the taller wall too; a paper of dots or diamonds stops where it did.
    private static LevelPiece TallerStripes(LevelPiece paper)
    {
        if (paper.Children.Count == 0 || !paper.Children.All(c => c.Shape == "plane" && c.Size.Length == 2 && c.Texture is null && c.Children.Count == 0))
        {
            return paper;
        }

        var stripes = paper.Children.Select(c => Copy(c, c.Name, [c.Size[0], c.Size[1] * Heighten], c.Position with { Y = c.Position.Y + (c.Size[1] * (Heighten - 1f) / 2f) })).ToList();
        var taller = Copy(paper, paper.Name, paper.Size, paper.Position);
        taller.Children.AddRange(stripes);
        return taller;
    }

    private static LevelPiece Copy(LevelPiece piece, string name, float[] size, System.Numerics.Vector3 at) => new()
    {
        Name = name,
        Shape = piece.Shape,
        Size = size,
        Round = piece.Round,
        Material = piece.Material,
        Color = piece.Color,
        Texture = piece.Texture,
        Unlit = piece.Unlit,
        Position = at,
        Rotation = piece.Rotation,
        Scale = piece.Scale,
    };
}
