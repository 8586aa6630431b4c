/*
 * Turns a print and two colours into a square texture by measuring how much print covers each
 * pixel. Paint walks the pixels and asks Coverage about 16 points in each, then blends ground
 * towards print by the average. Coverage picks a formula per pattern, built from Frac, Triangle
 * and Band for lines, or from Cells, which hands a motif function coordinates centred on its grid
 * cell. The helpers are pure functions of their arguments and share no state, so a new print needs
 * an enum member, a Coverage arm and perhaps a motif.
 */
using System.Numerics;
using Vorlane.Engine.Rendering;

namespace Vorlane.ContentGen.Looks;

/// <summary>
/// Paints one seamless tile of a print: every pattern is a coverage function on the unit square that wraps at its
/// edges, sampled 4 × 4 per pixel so edges come out soft.
/// </summary>
public static class PatternPainter
{
    /// <summary>
    /// Side of the tile in pixels. The patterns are defined on the unit square, so changing this
    /// alters sharpness and not how often a motif repeats.
    /// </summary>
    public const int TileSize = 64;
    /// <summary>
    /// Samples along one axis, so a pixel takes the square of this. With 16 samples, a print that
    /// returns just 0 or 1 can blend at 17 levels along its edges.
    /// </summary>
    private const int Samples = 4;

    public static Texture Paint(Pattern pattern, Color ground, Color print, string name)
    {
        var texture = new Texture(TileSize, TileSize, name);
        var pixels = new Color32[TileSize * TileSize];
        for (var y = 0; y < TileSize; y++)
        {
            for (var x = 0; x < TileSize; x++)
            {
                var sum = 0f;
                for (var sy = 0; sy < Samples; sy++)
                {
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        // The half offset puts samples mid-way in their sub-cells, so u stays
                        // strictly inside the tile: pixel 0, sample 0 gives 0.125 / 64 = 0.002,
                        // and pixel 63, sample 3 gives 63.875 / 64 = 0.998.
                        var u = (x + ((sx + 0.5f) / Samples)) / TileSize;
                        // Row 0 is the top of the picture, where v is 1.
                        var v = 1f - ((y + ((sy + 0.5f) / Samples)) / TileSize);
                        sum += Coverage(pattern, u, v);
                    }
                }

                // Dividing by the sample count turns the sum into an average, so 4 covered samples
                // of 16 give t = 0.25, a quarter of the way from ground to print.
                var t = sum / (Samples * Samples);
                pixels[(y * TileSize) + x] = Color.Lerp(ground, print, t);
            }
        }

        texture.SetPixels(pixels);
        return texture;
    }

    /// <summary>How much of the print covers the point (u, v) of the tile, 0 to 1.</summary>
    public static float Coverage(Pattern pattern, float u, float v) => pattern switch
    {
        Pattern.Plain => 0f,
        Pattern.Stripes => Band(Frac(u * 2f), 0.5f),
        Pattern.Pinstripes => Band(Frac(u * 4f), 0.16f),
        Pattern.Dots => DotGrid(u, v, 2, 0.26f, staggered: true),
        Pattern.SmallDots => DotGrid(u, v, 4, 0.24f, staggered: true),
        Pattern.Checks => (Band(Frac(u * 2f), 0.5f) + Band(Frac(v * 2f), 0.5f)) % 2f,
        Pattern.Gingham => Math.Clamp((Band(Frac(u * 2f), 0.5f) * 0.55f) + (Band(Frac(v * 2f), 0.5f) * 0.55f), 0f, 1f),
        Pattern.Plaid => Math.Clamp((Band(Frac(u), 0.3f) * 0.6f) + (Band(Frac(v), 0.3f) * 0.6f) + Band(Frac(u + 0.6f), 0.05f) + Band(Frac(v + 0.6f), 0.05f), 0f, 1f),
        Pattern.Hearts => Cells(u, v, 2, staggered: true, (x, y) => Heart(x, y, 0.36f)),
        Pattern.Stars => Cells(u, v, 2, staggered: true, (x, y) => Star(x, y, 0.36f, 0.15f, 5)),
        Pattern.Flowers => Cells(u, v, 2, staggered: true, Flower),
        Pattern.Zigzag => Band(Frac((v * 3f) + (0.5f * Triangle(u * 4f))), 0.4f),
        Pattern.Argyle => Argyle(u, v),
        Pattern.Waves => Band(Frac((v * 3f) + (0.12f * MathF.Sin(u * MathF.Tau * 2f))), 0.35f),
        Pattern.Sparkle => Cells(u, v, 3, staggered: true, (x, y) => Star(x, y, 0.42f, 0.07f, 4)),
        Pattern.Lace => Lace(u, v),
        Pattern.Diagonal => Band(Frac((u + v) * 3f), 0.45f),
        Pattern.Spots => Spots(u, v),
        Pattern.Bands => Band(Frac(v), 0.18f) + Band(Frac(v + 0.24f), 0.06f),
        Pattern.Twill => Band(Frac((u * 8f) + (v * 8f)), 0.35f) * 0.6f,
        Pattern.Scales => Scales(u, v),
        Pattern.Rings => Cells(u, v, 2, staggered: true, (x, y) => Ring(x, y, 0.32f, 0.08f)),
        Pattern.Clouds => Cells(u, v, 2, staggered: true, Cloud),
        Pattern.Knit => Knit(u, v),
        _ => 0f,
    };

    /// <summary>
    /// Floor rounds down rather than towards zero, so negative input wraps too: -0.25 gives 0.75.
    /// Argyle relies on this, since u - v can be below zero.
    /// </summary>
    private static float Frac(float x) => x - MathF.Floor(x);

    /// <summary>
    /// Falls from 1 at whole numbers to 0 at halves and back, so 0.25 gives 0.5. Both ends of a
    /// period meet at 1, which keeps the zigzag unbroken.
    /// </summary>
    private static float Triangle(float x) => MathF.Abs((Frac(x) * 2f) - 1f);

    // 1 for the first `width` of every period.
    private static float Band(float phase, float width) => phase < width ? 1f : 0f;

    // Motifs drawn in a grid of n × n cells on the tile, every second row shifted by half a cell.
    private static float Cells(float u, float v, int n, bool staggered, Func<float, float, float> motif)
    {
        // Rows are counted from the bottom, as v grows upwards. With n = 2, v = 0.75 gives cy =
        // 1.5, so row 1, which is odd and gets the half-cell shift.
        var cy = v * n;
        var row = (int)MathF.Floor(cy);
        var shift = staggered && (row & 1) == 1 ? 0.5f : 0f;
        var cx = (u * n) + shift;
        // Motifs see coordinates from -0.5 up to 0.5 with the cell's middle at zero. A motif
        // reaching beyond that range would be cut off at the cell border.
        var x = Frac(cx) - 0.5f;
        var y = Frac(cy) - 0.5f;
        return motif(x, y);
    }

    /// <summary>
    /// The radius is in cell units: 0.26 with n = 2 is 0.13 of the tile. Comparing squares gives
    /// the same answer as comparing distances, without a square root.
    /// </summary>
    private static float DotGrid(float u, float v, int n, float radius, bool staggered) =>
        Cells(u, v, n, staggered, (x, y) => (x * x) + (y * y) < radius * radius ? 1f : 0f);

    private static float Heart(float x, float y, float size)
    {
        // The classic implicit heart, point down.
        var px = x / size * 1.2f;
        // The curve rises further above its origin than it falls below it, so the 0.15 offset
        // lowers the heart to sit nearer the cell's middle.
        var py = (y / size * 1.2f) + 0.15f;
        var a = (px * px) + (py * py) - 1f;
        return (a * a * a) - (px * px * py * py * py) < 0f ? 1f : 0f;
    }

    private static float Star(float x, float y, float outer, float inner, int points)
    {
        var r = MathF.Sqrt((x * x) + (y * y));
        var angle = MathF.Atan2(x, -y);
        var sector = MathF.Tau / points;
        // Measures how close the direction is to a tip: 1 on a multiple of the sector, 0 half-way
        // between two. Adding the sector before the second remainder handles negative angles: with
        // 5 points, -100° becomes -28°, then 44°, and |44 - 36| / 36 = 0.22.
        var local = MathF.Abs(((angle % sector) + sector) % sector - (sector / 2f)) / (sector / 2f);
        // The exponent above 1 pulls the edge inwards between tip and valley, which makes slender
        // points: half-way there, 0.5 to the power 1.6 is about 0.33, not 0.5.
        var edge = inner + ((outer - inner) * MathF.Pow(local, 1.6f));
        return r < edge ? 1f : 0f;
    }

    private static float Flower(float x, float y)
    {
        var r = MathF.Sqrt((x * x) + (y * y));
        var angle = MathF.Atan2(y, x);
        // The cosine repeats five times round the circle, giving five petals whose edge swings
        // between 0.10 and 0.34. The centre's 0.08 radius stays below that minimum, so it lies
        // wholly inside the flower.
        var petals = 0.22f + (0.12f * MathF.Cos(5f * angle));
        if (r < 0.08f)
        {
            return 0.45f;
        }

        return r < petals ? 1f : 0f;
    }

    private static float Ring(float x, float y, float radius, float width)
    {
        var r = MathF.Sqrt((x * x) + (y * y));
        return MathF.Abs(r - radius) < width / 2f ? 1f : 0f;
    }

    private static float Cloud(float x, float y)
    {
        static float Blob(float x, float y, float cx, float cy, float r) => ((x - cx) * (x - cx)) + ((y - cy) * (y - cy)) < r * r ? 1f : 0f;
        // Taking the maximum merges the three overlapping circles at full coverage, where a sum
        // would go above 1.
        var body = Math.Max(Blob(x, y, -0.14f, 0.05f, 0.15f), Math.Max(Blob(x, y, 0.12f, 0.05f, 0.16f), Blob(x, y, 0f, -0.07f, 0.19f)));
        return y < 0.2f ? body : 0f;
    }

    private static float Argyle(float u, float v)
    {
        var x = Frac(u) - 0.5f;
        var y = Frac(v) - 0.5f;
        var diamond = MathF.Abs(x) + MathF.Abs(y) < 0.5f ? 0.6f : 0f;
        // Adding and removing 0.5 around Frac makes the result zero where u + v or u - v is a
        // whole number. The thin lines thus follow the tile's two diagonals and meet in its
        // middle.
        var line = MathF.Abs(Frac(u + v + 0.5f) - 0.5f) < 0.02f || MathF.Abs(Frac(u - v + 0.5f) - 0.5f) < 0.02f ? 1f : 0f;
        return MathF.Max(diamond, line);
    }

    private static float Lace(float u, float v)
    {
        // The ring's inner edge is at 0.265 and the dot below has a radius of about 0.11, so
        // ground shows between them.
        var scallop = Cells(u, v, 2, staggered: true, (x, y) => Ring(x, y, 0.3f, 0.07f));
        var holes = Cells(u, v, 2, staggered: true, (x, y) => (x * x) + (y * y) < 0.012f ? 1f : 0f);
        return MathF.Max(scallop, holes);
    }

    private static float Spots(float u, float v)
    {
        // A fixed scatter of soft blobs, wrapped so the tile repeats.
        ReadOnlySpan<Vector3> blobs =
        [
            new(0.15f, 0.2f, 0.11f), new(0.6f, 0.12f, 0.08f), new(0.4f, 0.55f, 0.12f),
            new(0.85f, 0.5f, 0.09f), new(0.2f, 0.8f, 0.08f), new(0.7f, 0.85f, 0.1f),
        ];
        foreach (var blob in blobs)
        {
            var dx = MathF.Abs(u - blob.X);
            var dy = MathF.Abs(v - blob.Y);
            // Takes the shorter way round the tile, so a blob near one edge continues at the
            // opposite one: u = 0.98 against X = 0.15 differs by 0.83, which becomes 0.17.
            dx = MathF.Min(dx, 1f - dx);
            dy = MathF.Min(dy, 1f - dy);
            var d = MathF.Sqrt((dx * dx) + (dy * dy * 1.3f));
            if (d < blob.Z)
            {
                // The outer part of a blob gets full print and the core a faint 0.35. For a radius
                // of 0.11 the core ends at about 0.06. Returning here lets the first matching blob
                // win.
                return d > blob.Z * 0.55f ? 1f : 0.35f;
            }
        }

        return 0f;
    }

    private static float Scales(float u, float v)
    {
        var cy = v * 3f;
        var row = (int)MathF.Floor(cy);
        var cx = (u * 3f) + ((row & 1) == 1 ? 0.5f : 0f);
        var x = Frac(cx) - 0.5f;
        // Unlike x, y is not centred, so the circle's middle lies on the cell's lower edge and
        // just its upper half shows, as an arch touching both sides of the cell.
        var y = Frac(cy);
        var r = MathF.Sqrt((x * x) + (y * y));
        return MathF.Abs(r - 0.5f) < 0.06f ? 1f : 0f;
    }

    private static float Knit(float u, float v)
    {
        var column = Frac(u * 4f);
        // The phase shift grows from 0 at the column's middle to 0.4 at both sides, which bends
        // the bands into chevrons that join up where columns meet.
        var stitch = Frac((v * 6f) + (MathF.Abs(column - 0.5f) * 0.8f));
        return stitch < 0.22f ? 0.7f : (column < 0.08f ? 0.5f : 0f);
    }
}
