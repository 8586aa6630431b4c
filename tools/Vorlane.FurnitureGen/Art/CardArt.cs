/*
 * Paints the card pictures by stacking signed-distance shapes from Sdf on a Raster and turning the
 * result into a named Texture. Fills blend over what is already there, so their order is the
 * drawing order: shadows and rims first, details last. Sizes are in pixels with y running down,
 * and gradients divide p.Y by the picture's height to go from 0 at the top to 1 at the bottom. The
 * methods share only the palette constants and the Lighter and Darker helpers.
 */
using System.Numerics;
using Vorlane.Engine.Rendering;

namespace Vorlane.FurnitureGen.Art;

/// <summary>The basket card pictures: card faces, hanger signs, the pointing arrow and the countdown parts.</summary>
public static class CardArt
{
    /// <summary>
    /// Card derives its centre, inset and gradient from these two sizes, but its corner radii, line
    /// widths and dot spacing are fixed pixels that do not scale along.
    /// </summary>
    public const int CardWidth = 430;
    public const int CardHeight = 530;

    private static readonly Color White = Color.FromHex("#FFFFFF");
    private static readonly Color Wood = Color.FromHex("#D9A574");
    private static readonly Color WoodDark = Color.FromHex("#B9835A");
    private static readonly Color Metal = Color.FromHex("#C3C9D3");
    private static readonly Color Coral = Color.FromHex("#FF9C8A");

    /// <summary>A rounded card with a soft top light, a white inner line and a light dot pattern.</summary>
    public static Texture Card(Color face, string name)
    {
        var raster = new Raster(CardWidth, CardHeight);
        var center = new Vector2(CardWidth / 2f, CardHeight / 2f);
        var half = new Vector2((CardWidth / 2f) - 8f, (CardHeight / 2f) - 8f);
        // The shadow is the card's own shape moved 6 px down. With the 8 px inset its lower edge
        // lands at 528 of 530, so a larger offset would be cut off.
        raster.Fill(Sdf.RoundedRect(center + new Vector2(0f, 6f), half, 48f), new Color(0.35f, 0.25f, 0.35f, 0.18f));
        var shade = Darker(face, 0.1f);
        raster.Fill(Sdf.RoundedRect(center, half, 48f), p => Color.Lerp(Lighter(face, 0.12f), shade, p.Y / CardHeight));
        raster.Fill(Sdf.Subtract(Sdf.RoundedRect(center, half - new Vector2(14f), 36f), Sdf.RoundedRect(center, half - new Vector2(22f), 30f)), White.WithAlpha(0.75f));
        var dots = Lighter(face, 0.25f).WithAlpha(0.55f);
        // The dots stay 40 px inside the card's edge, clear of the inner line, which ends at 22.
        raster.Fill(p => DotGrid(p, 34f, 4.5f, center, half - new Vector2(40f)), dots);
        return raster.ToTexture(name);
    }

    /// <summary>A wooden clothes hanger: hook, sloping shoulders and a bar; with clips for trousers.</summary>
    public static Texture Hanger(bool trousers, string name)
    {
        var raster = new Raster(300, 170);
        var hookTop = new Vector2(150f, 34f);
        // The triangle has its corner at the ring's centre and cuts out the lower left, which
        // opens the ring into a hook. The ring's bottom at (150, 56) stays, and the stem starts
        // there.
        raster.Fill(Sdf.Subtract(Sdf.Ring(hookTop, 22f, 9f), Sdf.Polygon(new(150f, 34f), new(100f, 80f), new(128f, 80f))), Metal);
        raster.Fill(Sdf.Segment(new Vector2(150f, 56f), new Vector2(150f, 78f), 5f), Metal);
        if (trousers)
        {
            raster.Fill(Sdf.Segment(new Vector2(40f, 110f), new Vector2(260f, 110f), 13f), Wood);
            raster.Fill(Sdf.Segment(new Vector2(150f, 78f), new Vector2(150f, 100f), 7f), Wood);
            // The clips sit 88 px to either side of the middle at x 150.
            foreach (var x in new[] { 62f, 238f })
            {
                raster.Fill(Sdf.RoundedRect(new Vector2(x, 132f), new Vector2(16f, 22f), 6f), Metal);
                raster.Fill(Sdf.RoundedRect(new Vector2(x, 128f), new Vector2(9f, 10f), 3f), White.WithAlpha(0.6f));
            }
        }
        else
        {
            var shoulders = Sdf.Union(
                Sdf.Segment(new Vector2(150f, 80f), new Vector2(28f, 132f), 11f),
                Sdf.Segment(new Vector2(150f, 80f), new Vector2(272f, 132f), 11f),
                Sdf.Segment(new Vector2(40f, 140f), new Vector2(260f, 140f), 8f));
            // The grown shape goes down first, so the lighter fill over it leaves a dark outline
            // about 2 px wide.
            raster.Fill(Sdf.Grow(shoulders, 2f), WoodDark);
            raster.Fill(shoulders, p => Color.Lerp(Lighter(Wood, 0.15f), Wood, p.Y / 170f));
        }

        return raster.ToTexture(name);
    }

    /// <summary>A chunky arrow pointing down, coral with a white rim.</summary>
    public static Texture Arrow(string name)
    {
        var raster = new Raster(160, 200);
        var shape = Sdf.Polygon(new(56f, 14f), new(104f, 14f), new(104f, 96f), new(146f, 96f), new(80f, 186f), new(14f, 96f), new(56f, 96f));
        // White grows by 9 and coral by 3, leaving a 6 px rim. The tip at y 186 then reaches 195,
        // still inside the 200 px picture.
        raster.Fill(Sdf.Grow(shape, 9f), White);
        raster.Fill(Sdf.Grow(shape, 3f), p => Color.Lerp(Lighter(Coral, 0.15f), Coral, p.Y / 200f));
        return raster.ToTexture(name);
    }

    /// <summary>A pill for the countdown bar's track or fill.</summary>
    public static Texture Pill(int width, int height, Color top, Color bottom, string name)
    {
        var raster = new Raster(width, height);
        var center = new Vector2(width / 2f, height / 2f);
        // The corner radius equals the half height, so the ends are half circles; this needs a
        // width no smaller than the height. At height 40 both are 18, leaving 2 px for the soft
        // edge.
        raster.Fill(Sdf.RoundedRect(center, new Vector2((width / 2f) - 2f, (height / 2f) - 2f), (height / 2f) - 2f), p => Color.Lerp(top, bottom, p.Y / height));
        return raster.ToTexture(name);
    }

    /// <summary>A stopwatch: round face with a crown and one hand.</summary>
    public static Texture Stopwatch(int size, string name)
    {
        var raster = new Raster(size, size);
        // Positions are laid out on a 100 by 100 grid and scaled by this factor, so each size
        // gives the same drawing.
        var s = size / 100f;
        var c = new Vector2(50f, 56f) * s;
        raster.Fill(Sdf.RoundedRect(new Vector2(50f, 10f) * s, new Vector2(10f, 6f) * s, 3f * s), Coral);
        // The top of this disc is at 56 - 40 = 16, just where the crown ends. The cream disc of
        // radius 31 then leaves a coral rim 9 units wide.
        raster.Fill(Sdf.Circle(c, 40f * s), Coral);
        raster.Fill(Sdf.Circle(c, 31f * s), Color.FromHex("#FFF8EE"));
        raster.Fill(Sdf.Segment(c, c + (new Vector2(12f, -18f) * s), 4f * s), Color.FromHex("#6B5A73"));
        raster.Fill(Sdf.Circle(c, 5f * s), Coral);
        return raster.ToTexture(name);
    }

    /// <summary>A disc, or a ring when <paramref name="thickness"/> is below the radius, for the edge indicator.</summary>
    public static Texture Disc(int size, float thickness, Color color, string name)
    {
        var raster = new Raster(size, size);
        var c = new Vector2(size / 2f);
        var radius = (size / 2f) - 2f;
        // Ring measures from the middle of its band, so half the thickness is taken off to keep
        // the outer edge at radius. Size 64 with thickness 6 gives a band from 24 to 30.
        raster.Fill(thickness >= radius ? Sdf.Circle(c, radius) : Sdf.Ring(c, radius - (thickness / 2f), thickness), color);
        return raster.ToTexture(name);
    }

    public static Color Lighter(Color c, float by) => Color.Lerp(c, Color.White, by);

    /// <summary>
    /// Moves towards a muted purple rather than black; 0 keeps the colour and 1 reaches the purple.
    /// </summary>
    public static Color Darker(Color c, float by) => Color.Lerp(c, new Color(0.35f, 0.25f, 0.35f), by);

    private static float DotGrid(Vector2 p, float spacing, float radius, Vector2 center, Vector2 half)
    {
        var inside = Sdf.RoundedRect(center, half, 20f)(p);
        // Rounding finds the nearest grid point, counted from the picture's corner and not from
        // center: x 50 at spacing 34 goes to 34. The larger of the two distances then keeps only
        // dots inside the rectangle.
        var cell = new Vector2(MathF.Round(p.X / spacing) * spacing, MathF.Round(p.Y / spacing) * spacing);
        return MathF.Max(Vector2.Distance(p, cell) - radius, inside);
    }
}
