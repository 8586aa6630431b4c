/*
 * Registers a texture factory for each finished-level picture and paints the picture from a seed
 * when it is asked for. Register walks the resource paths and gives each a seed and a kind of
 * furniture; Add skips a path that already has a PNG and otherwise wraps Paint in a lazy value.
 * Paint works from back to front: wallpaper and floor, the furniture's body, its shelves filled by
 * Dresses or Folded, then sparkles. Variety comes from Hash, which turns the seed and a salt into
 * a repeatable number, so nothing here keeps state between pictures.
 */
using System.Globalization;
using System.Numerics;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Resources;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow.Art;

/// <summary>
/// The pictures the doors open on when a level is finished: the level's furniture, tidy and full, against its
/// room's wallpaper. The picture is shown as a square as tall as the screen, so what matters stays in its middle
/// half. Each level's picture differs in wallpaper, furniture and the colours of what stands in it.
/// </summary>
internal static class CompletionArt
{
    /// <summary>
    /// The painting code also holds fixed positions that suit 512, such as the floor from y 440
    /// down and the furniture's centre at y 282, so changing this alone would pull the room apart.
    /// </summary>
    public const int Side = 512;
    public const int MainPictures = 30;
    public const int PrincessPictures = 7;
    public const int SpecialPictures = 7;

    /// <summary>
    /// Picked by seed modulo the length, so seed 7 gives index 2, Mint. Adding or reordering
    /// entries here or in ClothColours repaints existing pictures in other colours.
    /// </summary>
    private static readonly Swatch[] Walls = [Swatch.Pink, Swatch.Sky, Swatch.Mint, Swatch.Lavender, Swatch.Peach];
    private static readonly int[] ClothColours = [0xFF8FB1, 0xFFB27A, 0xFFE38A, 0x7FD9B3, 0x8FCBF5, 0xB59CF2, 0xF58FAB, 0xFFFFFF];

    public static void Register(ResourceStore resources)
    {
        for (var m = 1; m <= MainPictures; m++)
        {
            Add(resources, Format("UI/TextureB/{0}_b", m), m, Furniture.Cabinet);
        }

        // Seed 4 is also used by the fourth cabinet picture, so both get the same wallpaper, shelf
        // count and sparkles, and differ in the furniture. The offsets of 100 and 200 below keep
        // the other sets' seeds apart from the main ones.
        Add(resources, "UI/TextureD/4_d", 4, Furniture.Dresser);
        for (var k = 1; k <= PrincessPictures; k++)
        {
            Add(resources, Format("UI/Princess/D{0}", k), 100 + k, Furniture.Princess);
        }

        for (var n = 1; n <= SpecialPictures; n++)
        {
            Add(resources, Format("UI/TextureSpecial/{0}_sp", n), 200 + n, Furniture.Dresser);
        }
    }

    /// <summary>
    /// The kind decides the body's colour and what it may hold: a Dresser has only folded stacks,
    /// while the other two may hang dresses on the top shelf. Princess also fixes the wall to
    /// Lavender and adds the crown.
    /// </summary>
    private enum Furniture
    {
        Cabinet,
        Dresser,
        Princess,
    }

    private static void Add(ResourceStore resources, string path, int seed, Furniture kind)
    {
        // A picture rendered from the finished level ships as a file; the painted one only stands in where none does.
        if (resources.ContentFile(path + ".png") is { } file && File.Exists(file))
        {
            return;
        }

        // Painting waits until the factory is first called, and later calls return that same
        // texture, so registering all the paths paints nothing.
        var picture = new Lazy<Texture>(() => Paint(path, seed, kind));
        resources.Register(path, () => picture.Value);
    }

    private static Texture Paint(string path, int seed, Furniture kind)
    {
        var painter = new Painter(Side, Side);
        var wall = kind == Furniture.Princess ? Swatch.Lavender : Walls[seed % Walls.Length];
        Wallpaper(painter, wall, seed);
        var body = kind == Furniture.Princess ? Swatch.Pink : kind == Furniture.Dresser ? Swatch.Peach : Swatch.Cream;
        // With these numbers the body covers x 138 to 374, inside the middle half of the picture
        // (128 to 384), and y 114 to 450, so its foot stands just below the floor's top edge at
        // 440.
        var center = new Vector2(Side / 2f, 282f);
        var half = new Vector2(118f, 168f);
        painter.Fill(Painter.RoundedBox(center + new Vector2(0f, 12f), half + new Vector2(10f, 4f), 26f), new Vector4(0.36f, 0.18f, 0.3f, 0.25f), softness: 16f);
        ArtKit.Plate(painter, center, half, 24f, body);
        if (kind == Furniture.Princess)
        {
            Crown(painter, new Vector2(center.X, center.Y - half.Y - 18f));
        }

        var inner = half - new Vector2(16f, 18f);
        var top = center.Y - inner.Y;
        // Two or three shelves share the inner height of 300 pixels: 150 each for two, 100 each
        // for three. The 5 taken from each cell's half height below leaves a 10 pixel board
        // between neighbours.
        var shelves = 2 + (Hash(seed, 1) % 2);
        var height = inner.Y * 2f / shelves;
        for (var s = 0; s < shelves; s++)
        {
            var cellCenter = new Vector2(center.X, top + (height * (s + 0.5f)));
            var cellHalf = new Vector2(inner.X, (height / 2f) - 5f);
            painter.Fill(Painter.RoundedBox(cellCenter, cellHalf, 10f), Painter.Vertical(Painter.Rgb(0xFFF7F2), Painter.Rgb(0xF3E3DA), cellCenter.Y - cellHalf.Y, cellCenter.Y + cellHalf.Y));
            // Only the top shelf can have a rail, and a hash divisible by 3 leaves even that one
            // folded.
            var hanging = s == 0 && (kind != Furniture.Dresser) && Hash(seed, 2) % 3 != 0;
            if (hanging)
            {
                Dresses(painter, cellCenter, cellHalf, seed);
            }
            else
            {
                // Adding the shelf number to the seed gives each shelf its own stacks; with the
                // bare seed they would repeat down the furniture.
                Folded(painter, cellCenter, cellHalf, seed + s);
            }
        }

        Sparkles(painter, seed);
        return painter.ToTexture(path);
    }

    private static void Wallpaper(Painter painter, Swatch wall, int seed)
    {
        painter.Fill(PaintShape.Everywhere, Painter.Vertical(wall.Top, Vector4.Lerp(wall.Top, wall.Bottom, 0.45f), 0f, Side));
        var dot = Vector4.Lerp(wall.Top, Vector4.One, 0.6f);
        var striped = Hash(seed, 3) % 2 == 0;
        // Eleven columns, at x 16 to 496, carry either full-height stripes or dots. The dots stop
        // at y 408, and every second row is shifted by 24, half the spacing, to stagger them.
        for (var x = 16; x < Side; x += 48)
        {
            if (striped)
            {
                painter.Fill(Painter.RoundedBox(new Vector2(x, Side / 2f), new Vector2(9f, Side / 2f), 0f), dot with { W = 0.45f });
                continue;
            }

            for (var y = 24; y < 420; y += 48)
            {
                var offset = (y / 48) % 2 == 0 ? 0f : 24f;
                painter.Fill(Painter.Circle(new Vector2(x + offset, y), 6f), dot with { W = 0.7f });
            }
        }

        // The floor is painted after the wall pattern because the stripes run the full height and
        // must be covered from y 440 down. The pale strip then hides the join.
        painter.Fill(Painter.RoundedBox(new Vector2(Side / 2f, 476f), new Vector2(Side / 2f, 36f), 0f), Painter.Vertical(Painter.Rgb(0xE9C9B0), Painter.Rgb(0xD7AE92), 440f, Side));
        painter.Fill(Painter.RoundedBox(new Vector2(Side / 2f, 442f), new Vector2(Side / 2f, 4f), 0f), Painter.Rgb(0xFFFFFF, 0.7f));
    }

    private static void Dresses(Painter painter, Vector2 center, Vector2 half, int seed)
    {
        var rail = center.Y - half.Y + 12f;
        painter.Fill(Painter.Stroke(new Vector2(center.X - half.X + 8f, rail), new Vector2(center.X + half.X - 8f, rail), 3f), Swatch.Gold.Rim);
        const int Count = 5;
        // For the usual half width of 102 this is (204 - 20) / 5 = 36.8 pixels a dress. The hem
        // takes 0.46 of a step to each side, so neighbouring dresses do not overlap.
        var step = (half.X * 2f - 20f) / Count;
        for (var i = 0; i < Count; i++)
        {
            var x = center.X - half.X + 10f + (step * (i + 0.5f));
            var colour = Painter.Rgb(ClothColours[Hash(seed, 10 + i) % ClothColours.Length]);
            var bottom = center.Y + half.Y - 8f;
            var dress = ArtShapes.Polygon([new Vector2(x - 9f, rail + 8f), new Vector2(x + 9f, rail + 8f), new Vector2(x + (step * 0.46f), bottom), new Vector2(x - (step * 0.46f), bottom)], 4f);
            // A darker copy grown by 2 pixels goes down first, and the dress painted over it
            // leaves only an outline showing. Folded and Crown use the same order.
            painter.Fill(ArtKit.Grow(dress, 2f), Vector4.Lerp(colour, new Vector4(0.4f, 0.2f, 0.3f, 1f), 0.35f));
            painter.Fill(dress, Painter.Vertical(Vector4.Lerp(colour, Vector4.One, 0.35f), colour, rail, bottom));
            painter.Fill(Painter.Circle(new Vector2(x, rail + 2f), 4f), Swatch.Gold.Rim);
        }
    }

    private static void Folded(Painter painter, Vector2 center, Vector2 half, int seed)
    {
        const int Stacks = 3;
        var width = (half.X * 2f - 24f) / Stacks;
        for (var i = 0; i < Stacks; i++)
        {
            var x = center.X - half.X + 12f + (width * (i + 0.5f));
            var thickness = 15f;
            // A cell of half height 70 gives (140 - 14) / 15, cut to 8 layers, and the hash may
            // take one away so the stacks differ in height. The minimum of 2 keeps a very low cell
            // from being empty.
            var layers = Math.Max(2, (int)((half.Y * 2f - 14f) / thickness) - (Hash(seed, 20 + i) % 2));
            for (var l = 0; l < layers; l++)
            {
                // Layers are counted up from the shelf's floor, so a shorter stack leaves its gap
                // at the top.
                var y = center.Y + half.Y - 6f - (thickness * (l + 0.5f));
                var colour = Painter.Rgb(ClothColours[Hash(seed, 30 + (i * 5) + l) % ClothColours.Length]);
                var cloth = Painter.RoundedBox(new Vector2(x, y), new Vector2((width / 2f) - 5f, (thickness / 2f) - 1f), 5f);
                painter.Fill(ArtKit.Grow(cloth, 1.5f), Vector4.Lerp(colour, new Vector4(0.4f, 0.2f, 0.3f, 1f), 0.3f));
                painter.Fill(cloth, Painter.Vertical(Vector4.Lerp(colour, Vector4.One, 0.3f), colour, y - (thickness / 2f), y + (thickness / 2f)));
            }
        }
    }

    private static void Crown(Painter painter, Vector2 at)
    {
        painter.Fill(ArtKit.Grow(HudIcons.Crown(at, 70f), 3f), Swatch.Gold.Rim);
        painter.Fill(HudIcons.Crown(at, 70f), Painter.Vertical(Swatch.Gold.Top, Swatch.Gold.Bottom, at.Y - 30f, at.Y + 30f));
    }

    private static void Sparkles(Painter painter, int seed)
    {
        for (var i = 0; i < 6; i++)
        {
            // The remainders keep each star's centre at x 150 to 361 and y 60 to 149, around the
            // top of the furniture. Separate salt ranges keep place and size independent.
            var x = 150f + (Hash(seed, 40 + i) % 212);
            var y = 60f + (Hash(seed, 50 + i) % 90);
            var size = 8f + (Hash(seed, 60 + i) % 8);
            painter.Fill(ArtShapes.Star(new Vector2(x, y), size, size * 0.3f, 4), Painter.Rgb(0xFFF2B8));
        }
    }

    // A small fixed mix, so every picture is the same on every run.
    private static int Hash(int seed, int salt)
    {
        // The products are meant to wrap: seed 30 already passes the int range, and a checked
        // build would throw. The final mask clears the sign bit, so callers can use the remainder
        // as an array index.
        unchecked
        {
            var h = (uint)((seed * 73856093) ^ (salt * 19349663));
            h ^= h >> 13;
            h *= 0x5bd1e995;
            h ^= h >> 15;
            return (int)(h & 0x7FFFFFFF);
        }
    }

    /// <summary>
    /// The invariant culture keeps the resource paths the same whatever the machine's regional
    /// settings.
    /// </summary>
    private static string Format(string format, int number) => string.Format(CultureInfo.InvariantCulture, format, number);
}
