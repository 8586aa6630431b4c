/*
 * Paints the surface pictures, each on a fresh Raster that becomes a named Texture. The grain,
 * weave, wicker and tape compute a shade for each pixel, while the banknote and the clock stack
 * Sdf shapes, where later fills cover earlier ones. Noise is called with fixed seeds, so repeated
 * runs give the same pixels.
 */
using System.Numerics;
using Vorlane.Engine.Rendering;

namespace Vorlane.FurnitureGen.Art;

/// <summary>
/// Near-white surface pictures that the material colour tints: wood grain, fabric weave, wicker, tape.
/// They tile, and their lines run along u, so boards stretched along their length keep their grain.
/// </summary>
public static class SurfaceTextures
{
    public static Texture WoodGrain()
    {
        var raster = new Raster(256, 128);
        raster.Paint(p =>
        {
            var u = p.X / 256f;
            // The period of 6 equals the number of noise cells across the width, so the right edge
            // meets the left without a seam. The same holds for the 48 cells of the flecks below;
            // change each pair together.
            var warp = Noise.Value(u * 6f, p.Y / 16f, 11, 6) * 9f;
            // Seven whole waves fit the height of 128, and the warp shifts them by up to 9 px so
            // the lines wander.
            var rings = MathF.Sin(((p.Y + warp) / 128f) * MathF.Tau * 7f);
            var fleck = Noise.Value(u * 48f, p.Y / 2f, 12, 48) * 0.05f;
            var shade = 0.93f + (0.05f * rings) - fleck;
            return new Color(shade, shade * 0.985f, shade * 0.965f);
        });
        return raster.ToTexture("wood_grain");
    }

    public static Texture FabricWeave()
    {
        var raster = new Raster(64, 64);
        raster.Paint(p =>
        {
            var x = (int)p.X;
            var y = (int)p.Y;
            // Cells of 4 px alternate like a chessboard between threads running up and threads
            // running across. The 16 cells per side are an even number, so the pattern carries on
            // over the edges.
            var over = ((x / 4) + (y / 4)) % 2 == 0;
            // The sine runs across the thread, brightest in its middle and dark where it meets the
            // next one.
            var thread = over ? MathF.Sin((p.X % 4f) / 4f * MathF.PI) : MathF.Sin((p.Y % 4f) / 4f * MathF.PI);
            var shade = 0.9f + (0.08f * thread) + ((Noise.Hash(x, y, 21) - 0.5f) * 0.03f);
            return new Color(shade, shade, shade);
        });
        return raster.ToTexture("fabric_weave");
    }

    public static Texture Wicker()
    {
        var raster = new Raster(128, 128);
        raster.Paint(p =>
        {
            var cellX = (int)(p.X / 16f);
            var cellY = (int)(p.Y / 16f);
            var horizontal = (cellX + cellY) % 2 == 0;
            // Position across the strand, from 0 to 1; it swaps axes with along from one cell to
            // the next, which makes the strands cross.
            var across = horizontal ? (p.Y % 16f) / 16f : (p.X % 16f) / 16f;
            var along = horizontal ? (p.X % 16f) / 16f : (p.Y % 16f) / 16f;
            var strand = MathF.Sin(across * MathF.PI);
            // Darkens a strand to 0.85 at both ends of its cell, where it seems to pass under its
            // neighbour. With the strand's own shading the result lies between about 0.6 and 1.
            var dip = 0.85f + (0.15f * MathF.Sin(along * MathF.PI));
            var shade = (0.7f + (0.3f * strand)) * dip;
            return new Color(shade, shade * 0.97f, shade * 0.92f);
        });
        return raster.ToTexture("wicker");
    }

    /// <summary>Sticky tape: pale with soft diagonal stripes and torn-looking ends left to the mesh.</summary>
    public static Texture Tape()
    {
        var raster = new Raster(128, 32);
        raster.Paint(p =>
        {
            // Adding x and y makes the stripes diagonal. They repeat every 24 px, and the
            // threshold of 0.35 keeps the dark part to roughly 9 of those.
            var stripe = MathF.Sin((p.X + p.Y) / 12f * MathF.PI) > 0.35f;
            var edge = p.Y < 3f || p.Y > 29f;
            // The edge wins over the stripe, so the 3 rows at the top and bottom stay evenly dark.
            var shade = edge ? 0.82f : stripe ? 0.9f : 1f;
            return new Color(shade, shade, shade, 1f);
        });
        return raster.ToTexture("tape");
    }

    /// <summary>A banknote face: pale border, an oval with a star, corner dots.</summary>
    public static Texture Banknote()
    {
        var raster = new Raster(256, 128, Color.White);
        var center = new Vector2(128f, 64f);
        raster.Fill(Sdf.Ring(center, 1000f, 1f), Color.White);
        // The smaller rectangle cuts the larger one down to a frame 10 px wide, with 6 px of white
        // left outside it.
        raster.Fill(Sdf.Subtract(Sdf.RoundedRect(center, new Vector2(122f, 58f), 10f), Sdf.RoundedRect(center, new Vector2(112f, 48f), 6f)), new Color(0.78f, 0.9f, 0.8f));
        raster.Fill(Sdf.Circle(center, 34f), new Color(0.82f, 0.93f, 0.84f));
        // This ring covers 32 to 36 px from the centre and so hides the edge of the disc painted
        // before it.
        raster.Fill(Sdf.Ring(center, 34f, 4f), new Color(0.62f, 0.8f, 0.66f));
        raster.Fill(Sdf.Polygon(Star(center, 22f, 9f)), new Color(0.56f, 0.76f, 0.6f));
        foreach (var corner in new[] { new Vector2(34f, 30f), new Vector2(222f, 30f), new Vector2(34f, 98f), new Vector2(222f, 98f) })
        {
            raster.Fill(Sdf.Circle(corner, 10f), new Color(0.66f, 0.83f, 0.7f));
        }

        return raster.ToTexture("banknote");
    }

    /// <summary>A clock dial: cream face, rim, twelve ticks and hands at ten past ten.</summary>
    public static Texture ClockFace()
    {
        var raster = new Raster(128, 128);
        var c = new Vector2(64f, 64f);
        raster.Fill(Sdf.Circle(c, 62f), new Color(0.98f, 0.62f, 0.55f));
        raster.Fill(Sdf.Circle(c, 52f), new Color(1f, 0.98f, 0.94f));
        for (var i = 0; i < 12; i++)
        {
            var angle = i / 12f * MathF.Tau;
            // Step 0 points up because y runs down, and the steps go clockwise: i = 3 gives (1,
            // 0), three o'clock.
            var direction = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
            // Quarter-hour ticks start further in and are thicker, while all twelve end at 47,
            // inside the cream face of radius 52.
            var inner = i % 3 == 0 ? 38f : 42f;
            raster.Fill(Sdf.Segment(c + (direction * inner), c + (direction * 47f), i % 3 == 0 ? 3f : 2f), new Color(0.45f, 0.38f, 0.5f));
        }

        var ink = new Color(0.42f, 0.35f, 0.48f);
        // The short hand at 300 degrees points to ten, and the long one at 60 degrees to ten
        // minutes past.
        raster.Fill(Sdf.Segment(c, c + (Direction(300f) * 26f), 4f), ink);
        raster.Fill(Sdf.Segment(c, c + (Direction(60f) * 36f), 3f), ink);
        // Painted last so that it covers the place where the hands meet.
        raster.Fill(Sdf.Circle(c, 6f), new Color(0.98f, 0.62f, 0.55f));
        return raster.ToTexture("clock_face");
    }

    /// <summary>
    /// Returns ten corners, 36 degrees apart, that alternate between the outer and inner radius and
    /// so form five points.
    /// </summary>
    public static Vector2[] Star(Vector2 center, float outer, float inner)
    {
        var corners = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Taking off a quarter turn puts corner 0, an outer one, straight above the centre.
            var angle = (i / 10f * MathF.Tau) - (MathF.PI / 2f);
            var radius = i % 2 == 0 ? outer : inner;
            corners[i] = center + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
        }

        return corners;
    }

    // Clock-face direction for an angle in degrees from twelve o'clock, on a picture whose y runs down.
    private static Vector2 Direction(float degrees)
    {
        // For example, 60 degrees gives about (0.87, -0.5), which is right and up, towards two
        // o'clock.
        var radians = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Sin(radians), -MathF.Cos(radians));
    }
}
