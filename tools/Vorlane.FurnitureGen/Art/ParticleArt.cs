/*
 * Paints two 64 by 64 particle pictures whose shape lies mostly in the alpha channel. Each sets
 * every pixel from its offset to the centre, with a fade scaled to 30 px so it dies out near the
 * border at 32.
 */
using System.Numerics;
using Vorlane.Engine.Rendering;

namespace Vorlane.FurnitureGen.Art;

/// <summary>Particle pictures: a four-pointed glint with a soft halo, and a soft round puff of smoke.</summary>
public static class ParticleArt
{
    public static Texture Glint()
    {
        var raster = new Raster(64, 64);
        var c = new Vector2(32f, 32f);
        raster.Paint(p =>
        {
            var d = p - c;
            var halo = MathF.Max(0f, 1f - (d.Length() / 30f));
            // Swapping the axes gives the second pair of points, and the maximum keeps the
            // crossing from adding up.
            var rays = MathF.Max(Ray(d.X, d.Y), Ray(d.Y, d.X));
            var alpha = Math.Clamp((halo * halo * 0.55f) + rays, 0f, 1f);
            return new Color(1f, 1f, 1f, alpha);
        });
        return raster.ToTexture("glint");

        // Bright along one axis, thinning to a point at the ends.
        static float Ray(float along, float across)
        {
            var reach = MathF.Max(0f, 1f - (MathF.Abs(along) / 30f));
            // The width goes from 4 at the centre to 0.6 at the tip, so the division below never
            // meets zero.
            var width = 0.6f + (3.4f * reach * reach);
            return MathF.Max(0f, 1f - (MathF.Abs(across) / width)) * reach;
        }
    }

    public static Texture Puff()
    {
        var raster = new Raster(64, 64);
        var c = new Vector2(32f, 32f);
        raster.Paint(p =>
        {
            var d = Vector2.Distance(p, c) / 30f;
            // Shifts the distance by up to 0.125 either way, which makes the outline uneven; the
            // fixed seed repeats it on each run.
            var wobble = (Noise.Value(p.X / 9f, p.Y / 9f, 31) - 0.5f) * 0.25f;
            var alpha = Math.Clamp(1f - ((d + wobble) * (d + wobble)), 0f, 1f);
            var shade = 0.92f + (0.08f * (1f - d));
            return new Color(shade, shade, shade, alpha * 0.9f);
        });
        return raster.ToTexture("puff");
    }
}
