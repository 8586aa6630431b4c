using System.Globalization;
using System.Numerics;
using Vorlane.Engine;
using Vorlane.Game.Level.Files;
using static Vorlane.LevelGen.Room.ShapePieces;

namespace Vorlane.LevelGen.Room;

/// <summary>
/// Dresses the room around a level's furniture: floor, wall with its wallpaper and skirting, a rug, ornaments on
/// the units' tops, on the wall and on the floor beside them. Ornaments keep off the furniture's front and out of
/// its width, so none comes between a close-up camera and its wardrobe; shapes carry no colliders, so none takes a tap.
/// Placement varies from level to level by a seed of the level's number.
/// </summary>
public sealed class RoomDecor(LevelPlan level, RoomTheme theme, FurnitureLayout layout)
{
    private readonly GameRandom random = new((level.Seed * 7919) + 17);

    private readonly List<LevelPiece> pieces = new();

    /// <summary>Where the princess sign hangs, and the shoe box under it (which hides it while looked into), if any.</summary>
    public static (Vector3 At, int? Under) SignSpot(FurnitureLayout layout)
    {
        var unit = layout.Tallest;
        var under = layout.OnTop.Where(b => MathF.Abs(b.At.X - unit.CentreX) < (b.Piece.Length / 2f) + Hangings.SignHalfWidth && b.At.Y > unit.Top)
            .Select(b => (int?)b.Piece.First).FirstOrDefault();
        var floor = under is null ? unit.Top : unit.Top + 1.12f + 0.3f;
        return (new Vector3(unit.CentreX, floor + Hangings.SignLift, unit.Front + 0.6f), under);
    }

    public List<LevelPiece> Build(LevelCamera overview, LevelCamera start)
    {
        var (seenMin, seenMax) = PortraitFrame.SeenAt(start, layout.WallZ);
        var left = seenMin.X - 3f;
        var right = seenMax.X + 3f;
        var height = seenMax.Y + 3f;
        var width = right - left;
        var wallZ = layout.WallZ;

        pieces.Add(Grained(Box("Floor", width + 40f, 0.2f, 120f, new Vector3(0f, -0.1f, wallZ - 60f), theme.Floor)));
        pieces.Add(Box("Wall", width, height, 0.3f, new Vector3(0f, height / 2f, wallZ + 0.15f), theme.Wall));
        Wallpaper(left, right, height);
        pieces.Add(Box("Skirting", width, 0.35f, 0.12f, new Vector3(0f, 0.175f, wallZ - 0.06f), "#FFF8F0"));
        Rug();

        var (sign, _) = SignSpot(layout);
        var taken = new List<(Vector2 Min, Vector2 Max)>();
        foreach (var unit in layout.Units)
        {
            taken.Add((new Vector2(unit.Left - 0.5f, -1f), new Vector2(unit.Right + 0.5f, unit.Top + FurnitureLayout.OrnamentRoom + 0.4f)));
        }

        foreach (var (piece, at) in layout.OnTop)
        {
            taken.Add((new Vector2(at.X - (piece.Length / 2f) - 0.4f, at.Y), new Vector2(at.X + (piece.Length / 2f) + 0.4f, at.Y + 1f)));
        }

        if (level.Showcase is { } showcase)
        {
            taken.Add(ShowcaseSpot.Taken(layout, showcase));
        }

        if (level.Princess)
        {
            pieces.Add(Hangings.PrincessSign(sign));
            taken.Add((new Vector2(sign.X - 2f, sign.Y - 1f), new Vector2(sign.X + 2f, sign.Y + 1.6f)));
        }

        OnTops(sign);
        InNiches();
        Beside(overview, taken);
        OnWall(overview, taken);
        return pieces;
    }

    private void Wallpaper(float left, float right, float height)
    {
        var wallZ = layout.WallZ;
        var paper = new List<LevelPiece>();
        var bottom = 0f;
        if (theme.Dado is { } dado)
        {
            // A painted lower panel with a moulding on it, the paper above.
            bottom = 3.2f;
            pieces.Add(Box("Dado", right - left, bottom, 0.04f, new Vector3(0f, bottom / 2f, wallZ - 0.02f), dado));
            pieces.Add(Box("DadoRail", right - left, 0.16f, 0.1f, new Vector3(0f, bottom, wallZ - 0.05f), "#FFF8F0"));
        }

        var tall = height - bottom;
        var middle = bottom + (tall / 2f);
        var n = 0;
        string Next() => "P" + (++n).ToString(CultureInfo.InvariantCulture);
        switch (theme.Pattern)
        {
            case WallPattern.Stripes:
            case WallPattern.WideStripes:
                {
                    var (pitch, band) = theme.Pattern == WallPattern.Stripes ? (2f, 0.55f) : (3f, 1.3f);
                    for (var x = MathF.Floor(left / pitch) * pitch; x <= right; x += pitch)
                    {
                        paper.Add(Sheet(Next(), band, tall, new Vector3(x, middle, 0f), theme.Paper));
                    }

                    break;
                }

            case WallPattern.Dots:
            case WallPattern.Diamonds:
                {
                    const float pitch = 2.4f;
                    var row = 0;
                    for (var y = bottom + (pitch / 2f); y < height; y += pitch, row++)
                    {
                        var shift = row % 2 == 0 ? 0f : pitch / 2f;
                        for (var x = (MathF.Floor(left / pitch) * pitch) + shift; x <= right; x += pitch)
                        {
                            paper.Add(theme.Pattern == WallPattern.Dots
                                ? Cylinder(Next(), 0.5f, 0.01f, new Vector3(x, y, 0f), theme.Paper, new Vector3(90f, 0f, 0f))
                                : Box(Next(), 0.5f, 0.5f, 0.01f, new Vector3(x, y, 0f), theme.Paper, new Vector3(0f, 0f, 45f)));
                        }
                    }

                    break;
                }
        }

        pieces.Add(Group("Wallpaper", new Vector3(0f, 0f, wallZ - 0.01f), paper));
    }

    private void Rug()
    {
        var front = layout.Units.Min(unit => unit.Front);
        var span = layout.Right - layout.Left;
        var across = Math.Clamp(span * 1.15f, 9f, 26f);
        var z = front - 1.4f;
        pieces.Add(Cylinder("Rug", across, 0.04f, new Vector3(0f, 0.02f, z), theme.Rug, null, new Vector3(1f, 1f, 0.36f)));
        pieces.Add(Torus("RugRim", across + 0.2f, 0.25f, new Vector3(0f, 0.04f, z), theme.RugRim, null, new Vector3(1f, 0.3f, 0.36f)));
    }

    // Ornaments side by side on the free stretches of the units' tops, leaving the sign's place in a princess room.
    private void OnTops(Vector3 sign)
    {
        var choices = TopOrnaments.For(theme);
        var shelves = layout.FreeTops();
        if (level.Princess)
        {
            shelves = shelves.SelectMany(s => Cut(s, sign.X - Hangings.SignHalfWidth - 0.2f, sign.X + Hangings.SignHalfWidth + 0.2f)).ToList();
        }

        var start = random.Next(0, choices.Length);
        var count = 0;
        foreach (var shelf in shelves)
        {
            var fitting = choices.Where(o => o.Width <= shelf.Width).ToList();
            if (fitting.Count == 0)
            {
                continue;
            }

            // One ornament at each end of a long stretch, one in the middle of a short one.
            var first = fitting[(start + count) % fitting.Count];
            if (shelf.Width < (first.Width * 2f) + 2f)
            {
                Place(first, new Vector3((shelf.Left + shelf.Right) / 2f, shelf.Y, shelf.Z), ref count);
                continue;
            }

            Place(first, new Vector3(shelf.Left + (first.Width / 2f) + random.Range(0.1f, 0.6f), shelf.Y, shelf.Z), ref count);
            var second = fitting[(start + count) % fitting.Count];
            Place(second, new Vector3(shelf.Right - (second.Width / 2f) - random.Range(0.1f, 0.6f), shelf.Y, shelf.Z), ref count);
        }
    }

    // Small ornaments in the open spaces beside narrow pieces, standing back from the unit's front.
    private void InNiches()
    {
        var choices = TopOrnaments.For(theme);
        var count = 0;
        foreach (var niche in layout.Units.SelectMany(unit => unit.Niches()))
        {
            var fitting = choices.Where(o => o.Width <= niche.Width - 0.3f && o.Height <= niche.Height - 0.15f && o.Depth <= niche.Depth - 0.1f).ToList();
            if (fitting.Count == 0)
            {
                continue;
            }

            var ornament = fitting[random.Next(0, fitting.Count)];
            count++;
            pieces.Add(ornament.Make(ornament.Name + "InNiche" + count.ToString(CultureInfo.InvariantCulture),
                new Vector3((niche.Left + niche.Right) / 2f, niche.Floor, niche.Z)));
        }
    }

    private void Place(Ornament ornament, Vector3 at, ref int count)
    {
        count++;
        pieces.Add(ornament.Make(ornament.Name + count.ToString(CultureInfo.InvariantCulture), at));
    }

    private static IEnumerable<UnitShelf> Cut(UnitShelf shelf, float from, float to)
    {
        if (to <= shelf.Left || from >= shelf.Right)
        {
            yield return shelf;
            yield break;
        }

        if (from - shelf.Left > 0.6f)
        {
            yield return shelf with { Right = from };
        }

        if (shelf.Right - to > 0.6f)
        {
            yield return shelf with { Left = to };
        }
    }

    // Floor ornaments to the left and right of the furniture, where the overview shows them whole.
    private void Beside(LevelCamera overview, List<(Vector2 Min, Vector2 Max)> taken)
    {
        var choices = FloorOrnaments.For(theme);
        var front = layout.Units.Min(unit => unit.Front);
        var pick = random.Next(0, choices.Length);
        // The showcase takes the left side's place.
        foreach (var side in level.Showcase is null ? new[] { -1f, 1f } : [1f])
        {
            // The one chosen for this side, else a smaller one that fits, else a plant from a unit's top.
            var edge = side < 0f ? layout.Left : layout.Right;
            var gap = random.Range(0.4f, 0.9f);
            var depth = front - random.Range(0.4f, 1.2f);
            var tried = choices.Skip(pick % choices.Length).Concat(choices.Take(pick % choices.Length)).Concat(TopOrnaments.For(theme).Where(o => o.Name is "Plant" or "Vase")).ToList();
            pick++;
            foreach (var ornament in tried)
            {
                var at = new Vector3(edge + (side * ((ornament.Width / 2f) + gap)), 0f, depth);
                var corners = new[]
                {
                    at + new Vector3(-ornament.Width / 2f, 0f, -0.5f), at + new Vector3(ornament.Width / 2f, 0f, -0.5f),
                    at + new Vector3(-ornament.Width / 2f, ornament.Height, 0.5f), at + new Vector3(ornament.Width / 2f, ornament.Height, 0.5f),
                };
                if (corners.Select(c => PortraitFrame.Project(overview, c)).All(s => MathF.Abs(s.X) <= 0.97f && s.Y <= PortraitFrame.BandTop))
                {
                    pieces.Add(ornament.Make(ornament.Name + (side < 0f ? "Left" : "Right"), at));
                    taken.Add((new Vector2(at.X - (ornament.Width / 2f) - 0.3f, -1f), new Vector2(at.X + (ornament.Width / 2f) + 0.3f, ornament.Height + 0.6f)));
                    break;
                }
            }
        }
    }

    // A garland over the tallest unit when there is room, then pictures and clocks on the free wall the overview shows.
    private void OnWall(LevelCamera overview, List<(Vector2 Min, Vector2 Max)> taken)
    {
        var (seenMin, seenMax) = PortraitFrame.SeenAt(overview, layout.WallZ);
        var top = TopOfBand(overview, seenMax.Y, layout.WallZ);
        var wallZ = layout.WallZ - 0.12f;
        var tallest = layout.Tallest;
        var above = taken.Where(t => t.Max.X > tallest.Left && t.Min.X < tallest.Right).Max(t => t.Max.Y);
        if (top - above > 1.6f)
        {
            var span = Math.Min(tallest.OuterWidth, 9f);
            var at = new Vector3(tallest.CentreX, above + 0.9f, layout.WallZ - 0.2f);
            pieces.Add(Hangings.Garland(theme, span, at));
            taken.Add((new Vector2(at.X - (span / 2f) - 0.3f, at.Y - 0.9f), new Vector2(at.X + (span / 2f) + 0.3f, at.Y + 0.4f)));
        }

        var choices = WallOrnaments.For(theme).OrderBy(_ => random.Value).ToList();
        var cells = new List<Vector2>();
        const float step = 0.4f;
        for (var y = 3.4f; y < top; y += step)
        {
            for (var x = seenMin.X + 1.5f; x < seenMax.X - 1.5f; x += step)
            {
                cells.Add(new Vector2(x, y));
            }
        }

        var placed = 0;
        var hung = new HashSet<string>(StringComparer.Ordinal);
        foreach (var cell in cells.OrderBy(_ => random.Value))
        {
            if (placed >= 6)
            {
                break;
            }

            // The next ornament in turn that fits here and is not on the wall yet, so that a wall shows different ones.
            foreach (var ornament in choices.Skip(placed % choices.Count).Concat(choices.Take(placed % choices.Count)).Where(o => !hung.Contains(o.Name)))
            {
                var half = new Vector2(ornament.Width / 2f, ornament.Height / 2f);
                var box = (Min: cell - half - new Vector2(0.3f), Max: cell + half + new Vector2(0.3f));
                var inside = cell.X - half.X > seenMin.X + 0.6f && cell.X + half.X < seenMax.X - 0.6f && cell.Y + half.Y < top && cell.Y - half.Y > 3.2f;
                if (!inside || taken.Any(t => box.Min.X < t.Max.X && box.Max.X > t.Min.X && box.Min.Y < t.Max.Y && box.Max.Y > t.Min.Y))
                {
                    continue;
                }

                pieces.Add(ornament.Make(ornament.Name + "OnWall" + (placed + 1).ToString(CultureInfo.InvariantCulture), new Vector3(cell.X, cell.Y, wallZ)));
                taken.Add(box);
                hung.Add(ornament.Name);
                placed++;
                break;
            }
        }
    }

    // The wall's height that shows at the top of the band, under the top bar.
    private static float TopOfBand(LevelCamera overview, float seenTop, float wallZ)
    {
        var y = seenTop;
        while (y > 0f && PortraitFrame.Project(overview, new Vector3(overview.Position.X, y, wallZ)).Y > 0.9f)
        {
            y -= 0.1f;
        }

        return y;
    }
}
